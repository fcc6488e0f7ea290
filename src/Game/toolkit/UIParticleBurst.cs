using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// A one-shot burst of pictures on the interface: emoji, stars, confetti. Each play throws
/// <see cref="count"/> of them out from the element's pivot; they pop up, fly, fall and fade.
/// The pictures are child images made once, so playing and flying allocate nothing.
/// </summary>
public sealed class UIParticleBurst : Component
{
    private const float PopShare = 0.15f;
    private const float FadeShare = 0.4f;
    private const float PopStartScale = 0.3f;

    public Sprite[] sprites = [];
    public Color[] colors = [Color.White];
    public int count = 8;
    public FloatRange lifetime = new(0.9f, 1.3f);

    /// <summary>Canvas units a second.</summary>
    public FloatRange speed = new(400f, 800f);
    public FloatRange size = new(80f, 120f);

    /// <summary>Half-angle in degrees around straight up that the pictures leave in; 180 is every way.</summary>
    public float spread = 60f;

    /// <summary>Canvas units a second squared, downward.</summary>
    public float gravity = 1400f;

    /// <summary>Degrees a second, either way.</summary>
    public float spin = 90f;
    public float endScale = 1f;
    public int randomSeed = 1;

    private Image[] images = [];
    private Vector2[] velocity = [];
    private float[] age = [];
    private float[] life = [];
    private float[] turnRate = [];
    private Color[] tint = [];
    private RandomSource? random;

    public bool IsPlaying { get; private set; }

    /// <summary>Pictures still flying.</summary>
    public int AliveCount { get; private set; }

    /// <summary>Throws a new burst from the start, cutting short one still flying.</summary>
    public void Play()
    {
        Prepare();
        for (int i = 0; i < images.Length; i++)
        {
            Launch(i);
        }
        AliveCount = images.Length;
        IsPlaying = AliveCount > 0;
    }

    /// <summary>Made at wake-up, so the first play in a level allocates nothing either.</summary>
    protected override void Awake() => Prepare();

    protected override void OnDisable() => Clear();

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        float dt = Time.DeltaTime;
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i].Enabled)
            {
                Advance(i, dt);
            }
        }
        IsPlaying = AliveCount > 0;
    }

    /// <summary>
    /// The pictures and the random source; a burst played before it woke makes them then, and a
    /// builder whose burst waits switched off until play calls this, so its first play allocates nothing.
    /// </summary>
    public void Prepare()
    {
        EnsureImages();
        random ??= new RandomSource(randomSeed);
    }

    private void EnsureImages()
    {
        if (images.Length == Math.Max(count, 0))
        {
            return;
        }
        images = new Image[Math.Max(count, 0)];
        velocity = new Vector2[images.Length];
        age = new float[images.Length];
        life = new float[images.Length];
        turnRate = new float[images.Length];
        tint = new Color[images.Length];
        for (int i = 0; i < images.Length; i++)
        {
            var rect = RectTransform.Create("Particle", Transform);
            images[i] = rect.GameObject.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true, Enabled = false });
        }
    }

    private void Launch(int i)
    {
        var r = random!;
        var image = images[i];
        var rect = image.RectTransform;
        float angle = r.Range(-spread, spread) * (MathF.PI / 180f);
        velocity[i] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * speed.Lerp(r.Value);
        age[i] = 0f;
        life[i] = MathF.Max(lifetime.Lerp(r.Value), 1e-3f);
        turnRate[i] = r.Range(-spin, spin);
        rect.SizeDelta = new Vector2(size.Lerp(r.Value));
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = new Vector3(PopStartScale, PopStartScale, 1f);
        image.Sprite = sprites.Length > 0 ? sprites[r.Range(0, sprites.Length)] : null;
        tint[i] = colors.Length > 0 ? colors[r.Range(0, colors.Length)] : Color.White;
        image.Color = tint[i];
        image.Enabled = true;
    }

    private void Advance(int i, float dt)
    {
        var image = images[i];
        age[i] += dt;
        if (age[i] >= life[i])
        {
            image.Enabled = false;
            AliveCount--;
            return;
        }
        var rect = image.RectTransform;
        velocity[i].Y -= gravity * dt;
        rect.AnchoredPosition += velocity[i] * dt;
        rect.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnRate[i] * dt * (MathF.PI / 180f));
        float u = age[i] / life[i];
        float scale = u < PopShare
            ? PopStartScale + ((1f - PopStartScale) * (u / PopShare))
            : 1f + ((endScale - 1f) * ((u - PopShare) / (1f - PopShare)));
        rect.LocalScale = new Vector3(scale, scale, 1f);
        float fade = Math.Clamp((1f - u) / FadeShare, 0f, 1f);
        image.Color = tint[i].WithAlpha(tint[i].A * fade);
    }

    private void Clear()
    {
        for (int i = 0; i < images.Length; i++)
        {
            images[i].Enabled = false;
        }
        AliveCount = 0;
        IsPlaying = false;
    }
}
