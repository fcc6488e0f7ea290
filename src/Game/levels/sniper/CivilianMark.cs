using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A red ring round each bystander who went down, a cross badge on its rim and "CIVILIAN!" over it,
/// kept on them through the scope and the overview alike, so a lost life says whom it was lost
/// on while the fallen person shows inside the ring. It sits over the scope's glass and the
/// popups, under the HUD, so the lose panel still covers it; when the bystanders have cost the
/// last life the word slams on again over the panel, above its card.
/// </summary>
public sealed class CivilianMark : Component
{
    public const string Word = "CIVILIAN!";

    /// <summary>How wide the ring is where the person lies, in metres: wide enough to hold them fallen.</summary>
    private const float WorldRing = 2.1f;

    /// <summary>The ring's width over the picture's, which leaves room for the badge.</summary>
    private const float RingShare = 0.8f;
    private const float MinSize = 210f;
    private const float MaxSize = 900f;
    private const float PopTime = 0.25f;
    private const int Slots = 4;
    private static readonly Vector3 OverHips = new(0f, 0.1f, 0f);
    private static readonly Color Red = new(0.92f, 0.08f, 0.06f);
    private static readonly Color Edge = new(0.25f, 0.02f, 0.02f);
    private static readonly Lazy<Sprite> MarkSprite = new(() => PaintMark(512));

    public Camera view = null!;
    public RectTransform canvas = null!;
    public RectTransform[] crosses = [];
    public Text[] words = [];

    /// <summary>The word over the lose panel.</summary>
    public SlamWord lost = null!;

    private readonly Transform?[] marked = new Transform?[Slots];
    private readonly float[] clocks = new float[Slots];
    private int next;

    public static CivilianMark Build(Camera view)
    {
        var canvas = RectTransform.Create("Civilian marks");
        // over the scope's glass and the popups, so the word is never behind an emoji; under the HUD and its panels
        canvas.GameObject.AddComponent(new Canvas { SortingOrder = FeedbackPopupsBuilder.SortingOrder + 1 });
        var crosses = new RectTransform[Slots];
        var words = new Text[Slots];
        for (int i = 0; i < Slots; i++)
        {
            crosses[i] = UiKit.Rect(canvas, "Civilian cross", UiKit.Center, Vector2.Zero, new Vector2(MinSize));
            crosses[i].Pivot = UiKit.Center;
            UiKit.Paint(crosses[i], Color.White, MarkSprite.Value).RaycastTarget = false;
            words[i] = UiKit.Label(canvas, "Civilian word", Word, 64f, Red, UiKit.Center, Vector2.Zero, new Vector2(560f, 120f));
            words[i].RectTransform.Pivot = UiKit.Center;
            words[i].RaycastTarget = false;
            crosses[i].GameObject.SetActive(false);
            words[i].GameObject.SetActive(false);
        }
        return canvas.GameObject.AddComponent(new CivilianMark { view = view, canvas = canvas, crosses = crosses, words = words, lost = LossWord.Build(Word, Red, LossWord.OverCard) });
    }

    /// <summary>The bystander now marked in each slot; empty slots are null.</summary>
    public ReadOnlySpan<Transform?> Marked => marked;

    /// <summary>Marks the person whose hips are <paramref name="person"/>; past the slots the oldest mark moves on to them.</summary>
    public void Show(Transform person)
    {
        if (Array.IndexOf(marked, person) >= 0)
        {
            return;
        }
        marked[next] = person;
        clocks[next] = 0f;
        next = (next + 1) % Slots;
    }

    protected override void LateUpdate()
    {
        // the lose panel tells the rest: a cross half seen behind it reads as a leftover
        var hud = UIManager.Current;
        bool panelUp = hud is { losePanel.ActiveInHierarchy: true };
        // only bystanders cost lives here, so a level lost with none left was lost on them
        if (panelUp && hud!.currentLivesCount <= 0 && !lost.Played)
        {
            lost.Play();
        }
        for (int i = 0; i < Slots; i++)
        {
            bool shown = !panelUp && marked[i] is { } person && Place(i, person.Position + OverHips);
            crosses[i].GameObject.SetActive(shown);
            words[i].GameObject.SetActive(shown);
        }
    }

    /// <summary>Rings the screen point of <paramref name="world"/>, sized to the person there; false when it is behind the view.</summary>
    private bool Place(int slot, Vector3 world)
    {
        var viewport = view.WorldToViewportPoint(world);
        if (viewport.Z <= 0f)
        {
            return false;
        }
        clocks[slot] += Time.DeltaTime;
        var area = canvas.Rect.Size;
        float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        float size = Math.Clamp(WorldRing / RingShare / (2f * viewport.Z * tanHalf) * area.Y, MinSize, MaxSize);
        float u = Mathx.Clamp01(clocks[slot] / PopTime);
        // snaps in large and settles
        size *= 1f + (0.4f * (1f - u));
        var at = new Vector2((viewport.X - 0.5f) * area.X, (viewport.Y - 0.5f) * area.Y);
        crosses[slot].AnchoredPosition = at;
        crosses[slot].SizeDelta = new Vector2(size);
        // the word shrinks with the ring in the overview, leaving the people beside it in view
        float word = Math.Clamp(size / 600f, 0.6f, 1f);
        words[slot].RectTransform.LocalScale = new Vector3(word, word, 1f);
        words[slot].RectTransform.AnchoredPosition = at + new Vector2(0f, (size * RingShare / 2f) + (40f * word));
        return true;
    }

    /// <summary>
    /// A thin red ring with a dark edge, hollow so the person shows through it, and on its upper
    /// right a red badge with a white cross. Every edge is a one-pixel ramp, so it scales smooth.
    /// </summary>
    private static Sprite PaintMark(int size)
    {
        var pixels = new byte[size * size * 4];
        float half = size / 2f, ring = size * RingShare / 2f, stroke = size * 0.015f, rim = size * 0.01f;
        var badge = new Vector2(ring * 0.7071f, -ring * 0.7071f);
        float badgeRadius = size * 0.1f;
        for (int i = 0; i < size * size; i++)
        {
            var p = new Vector2((i % size) + 0.5f - half, (i / size) + 0.5f - half);
            float across = MathF.Abs(p.Length() - ring);
            var b = p - badge;
            // most of the picture is clear: it is left as the zeroes it starts as
            if (across > stroke + rim + 1f && b.LengthSquared() > (badgeRadius + 1f) * (badgeRadius + 1f))
            {
                continue;
            }
            var (color, alpha) = Over((Red, Cover(stroke - across)), (Edge, Cover(stroke + rim - across)));
            float fromBadge = b.Length();
            float onCross = MathF.Abs(MathF.Abs(b.X) - MathF.Abs(b.Y)) / MathF.Sqrt(2f);
            float reach = Cover((badgeRadius * 0.5f) - ((MathF.Abs(b.X) + MathF.Abs(b.Y)) / MathF.Sqrt(2f)));
            var badgeColor = Color.Lerp(Red, Color.White, Cover((size * 0.02f) - onCross) * reach);
            // the badge's white rim, its fill and its cross lie over the ring
            var face = Color.Lerp(Color.White, badgeColor, Cover(badgeRadius - rim - fromBadge));
            float badgeAlpha = Cover(badgeRadius - fromBadge);
            color = Color.Lerp(color, face, badgeAlpha);
            alpha = badgeAlpha + (alpha * (1f - badgeAlpha));
            pixels[i * 4] = (byte)(color.R * 255f);
            pixels[(i * 4) + 1] = (byte)(color.G * 255f);
            pixels[(i * 4) + 2] = (byte)(color.B * 255f);
            pixels[(i * 4) + 3] = (byte)(alpha * 255f);
        }
        return new Sprite("civilian mark", size, size, pixels);
    }

    /// <summary>How much of a pixel lies inside an edge <paramref name="inside"/> pixels away.</summary>
    private static float Cover(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    /// <summary>A stroke over its dark edge: the colour where the stroke lies, the edge's beyond it.</summary>
    private static (Color Color, float Alpha) Over((Color Color, float Alpha) top, (Color Color, float Alpha) under) =>
        (Color.Lerp(under.Color, top.Color, top.Alpha), MathF.Max(top.Alpha, under.Alpha));
}
