using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The finished gun shown off where it was built: the whole model rises a little off its drawing
/// on the blueprint while the camera comes down over it, hovers there bobbing gently,
/// and a band of light sweeps along it again and again while glints twinkle round it. Everything
/// moves with the model, so it stays whole.
/// </summary>
public sealed class GunShowcase : Component
{
    private const float GlideTime = 0.4f;
    private const float Lift = 0.4f;
    private const float Bob = 0.12f;
    private const float BobPeriod = 3.2f;

    // the camera comes down until the gun fills this share of the screen's width, its middle this share of the height above the
    // screen's: under the title, with room below it for the win's grins
    private const float ZoomTime = 0.7f;
    private const float Fill = 0.72f;
    private const float Raise = 0.07f;

    // the lifted gun's near faces stand closer to the camera and look larger than its footprint
    private const float Perspective = 1.12f;

    // the first sweep is halfway along the gun a little after half a second: the win's first look has it
    private const float ShineStart = 0.2f;
    private const float ShineEvery = 1.7f;
    private const float ShineTime = 0.7f;
    private const float ShineWidth = 0.6f;
    private const float ShineStrength = 0.85f;

    /// <summary>Twinkles round the shown gun.</summary>
    public ParticleSystem? glints;

    /// <summary>A soft light under the shown gun, faded in as it rises.</summary>
    public SpriteRenderer? halo;

    private readonly List<MeshRenderer> found = [];
    private Transform? view;
    private Vector3 viewFrom;
    private Vector3 viewTo;
    private Transform? gun;
    private Vector3 from;
    private Vector3 to;
    private float clock;
    private float left;
    private float right;
    private MeshRenderer[] lit = [];
    private Color[] colours = [];

    public void Play(GunPrefabHolder finished)
    {
        gun = finished.Transform;
        from = gun.Position;
        clock = 0f;
        Collect(finished.puzzleItem);
        var box = Box();
        // it rises straight up off its drawing, which stays on the blueprint under it
        var centre = box.Center with { Y = 0f };
        to = from + new Vector3(0f, Lift, 0f);
        GunWinEmoji.Under(CloseUp(centre, box.Size));
        if (glints is not null)
        {
            glints.Transform.Position = centre + new Vector3(0f, Lift + 0.3f, 0f);
            glints.Play();
        }
        halo?.Transform.Position = centre + new Vector3(0f, 0.04f, 0f);
    }

    protected override void Update()
    {
        if (gun is null)
        {
            return;
        }
        clock += Time.DeltaTime;
        float u = Mathx.Clamp01(clock / GlideTime);
        // it bobs but never turns: its long straight edges stay square to the screen, clean of stair-steps
        float bob = MathF.Sin(clock / BobPeriod * MathF.Tau) * u;
        gun.Position = Vector3.Lerp(from, to, u * u * (3f - (2f * u))) + new Vector3(0f, bob * Bob, 0f);
        halo?.Color = new Color(1f, 0.95f, 0.7f, 0.55f * u);
        if (view is not null)
        {
            float z = Mathx.Clamp01(clock / ZoomTime);
            view.Position = Vector3.Lerp(viewFrom, viewTo, z * z * (3f - (2f * z)));
        }
        Shine();
    }

    /// <summary>The parts' own shapes, each with a colour of its own to brighten; the shadows are left as they are.</summary>
    private void Collect(Transform[] parts)
    {
        found.Clear();
        foreach (var part in parts)
        {
            part.GameObject.GetComponentsInChildren(found);
        }
        found.RemoveAll(static r => r.GameObject.Name == "Shadow");
        lit = [.. found];
        colours = new Color[lit.Length];
        left = float.MaxValue;
        right = float.MinValue;
        for (int i = 0; i < lit.Length; i++)
        {
            colours[i] = lit[i].Material.Color;
            float x = lit[i].Transform.Position.X - gun!.Position.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
    }

    /// <summary>The box round the gun's shapes.</summary>
    private Bounds Box()
    {
        var box = new Bounds(lit[0].Bounds.Center, Vector3.Zero);
        foreach (var r in lit)
        {
            box = box.Encapsulate(r.Bounds.Min).Encapsulate(r.Bounds.Max);
        }
        return box;
    }

    /// <summary>
    /// The camera, looking straight down, comes down over the gun's <paramref name="centre"/> until a gun <paramref name="size"/>
    /// big fills most of the screen's width, never further off than it was: the gun is the win's picture, the emptied tray mostly
    /// out of it. The gun's lowest edge on the screen then, as a share of the screen's height above its middle.
    /// </summary>
    private float CloseUp(Vector3 centre, Vector3 size)
    {
        if (Camera.Main is not { } camera)
        {
            return -0.5f;
        }
        view = camera.Transform;
        viewFrom = view.Position;
        float reach = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        float plane = Lift + GunModels.PartHeight;
        float away = MathF.Min(viewFrom.Y - plane, size.X / (Fill * 2f * reach * camera.Aspect));
        float high = 2f * away * reach;
        viewTo = new Vector3(centre.X, plane + away, centre.Z - (Raise * high));
        return Raise - (size.Z * Perspective / (2f * high));
    }

    /// <summary>The band of light runs from the stock to the muzzle; a shape brightens as the band crosses it.</summary>
    private void Shine()
    {
        float t = clock - ShineStart;
        float sweep = t < 0f ? -1f : Mathx.Repeat(t, ShineEvery) / ShineTime;
        float band = Mathx.LerpUnclamped(left - ShineWidth, right + ShineWidth, sweep);
        var centre = gun!.Position;
        for (int i = 0; i < lit.Length; i++)
        {
            float x = lit[i].Transform.Position.X - centre.X;
            float k = sweep is < 0f or > 1f ? 0f : MathF.Max(0f, 1f - (MathF.Abs(x - band) / ShineWidth));
            lit[i].Material.Color = Color.Lerp(colours[i], Color.White, k * ShineStrength).WithAlpha(colours[i].A);
        }
    }
}
