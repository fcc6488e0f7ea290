using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The rifle scope drawn over the scoped view: a round lens darkening at its rim inside a black
/// surround, a duplex crosshair with range dots and a red centre dot. None of it takes the finger,
/// so releasing anywhere over the scope fires.
/// </summary>
public static class ScopeOverlay
{
    private const float Lens = 1080f;
    private const float Line = 3f;
    private const float Post = 14f;
    private static readonly Color Ink = new(0.02f, 0.02f, 0.03f);
    private static readonly Color Dot = new(1f, 0.12f, 0.1f);
    private static readonly Lazy<Sprite> LensMask = new(() => PaintLens(512));

    /// <summary>Builds the overlay, hidden; the level shows it while the rifle is raised.</summary>
    public static GameObject Build()
    {
        var root = RectTransform.Create("Scope overlay");
        root.GameObject.AddComponent(new Canvas { SortingOrder = 0 });
        Surround(root);
        Crosshair(root);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static void Surround(RectTransform root)
    {
        Quiet(UiKit.Paint(UiKit.Rect(root, "Lens", UiKit.Center, Vector2.Zero, new Vector2(Lens)), Color.White, LensMask.Value));
        // black beyond the lens, with room to spare for any window shape
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var bar = UiKit.Rect(root, "Surround", UiKit.Center, new Vector2(0f, side * (Lens + 1600f) / 2f), new Vector2(4000f, 1600f));
            Quiet(UiKit.Paint(bar, Ink));
            var wing = UiKit.Rect(root, "Surround", UiKit.Center, new Vector2(side * (Lens + 1600f) / 2f, 0f), new Vector2(1600f, Lens));
            Quiet(UiKit.Paint(wing, Ink));
        }
    }

    private static void Crosshair(RectTransform root)
    {
        Bar(root, new Vector2(0f, 0f), new Vector2(Lens, Line));
        Bar(root, new Vector2(0f, 0f), new Vector2(Line, Lens));
        // thick posts from the rim leave the middle clear for aiming
        float post = Lens * 0.3f;
        float at = (Lens / 2f) - (post / 2f);
        Bar(root, new Vector2(at, 0f), new Vector2(post, Post));
        Bar(root, new Vector2(-at, 0f), new Vector2(post, Post));
        Bar(root, new Vector2(0f, -at), new Vector2(Post, post));
        for (int i = 1; i <= 3; i++)
        {
            float d = i * 60f;
            RangeDot(root, new Vector2(d, 0f));
            RangeDot(root, new Vector2(-d, 0f));
            RangeDot(root, new Vector2(0f, -d));
        }
        Quiet(UiKit.Icon(root, "Centre dot", Icons.Circle, UiKit.Center, Vector2.Zero, 16f, Dot));
    }

    private static void Bar(RectTransform root, Vector2 centre, Vector2 size) =>
        Quiet(UiKit.Paint(UiKit.Rect(root, "Reticle", UiKit.Center, centre, size), Ink));

    private static void RangeDot(RectTransform root, Vector2 centre) =>
        Quiet(UiKit.Icon(root, "Range dot", Icons.Circle, UiKit.Center, centre, 11f, Ink));

    private static void Quiet(Image image) => image.RaycastTarget = false;

    /// <summary>Black outside the circle, clear inside, with a soft dark ring just within the rim like a real eyepiece.</summary>
    private static Sprite PaintLens(int size)
    {
        var pixels = new byte[size * size * 4];
        float centre = size / 2f;
        float radius = centre - 1f;
        for (int i = 0; i < size * size; i++)
        {
            float dx = (i % size) + 0.5f - centre;
            float dy = (i / size) + 0.5f - centre;
            float d = MathF.Sqrt((dx * dx) + (dy * dy)) / radius;
            float rim = Math.Clamp((d - 0.82f) / 0.18f, 0f, 1f);
            float outside = Math.Clamp((d - 1f) * radius + 0.5f, 0f, 1f);
            pixels[(i * 4) + 3] = (byte)(MathF.Max(outside, rim * rim * 0.75f) * 255f);
        }
        return new Sprite("scope lens", size, size, pixels);
    }
}
