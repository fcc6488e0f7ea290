using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The rifle scope drawn over the scoped view: a round lens a little wider than the screen, so
/// the portrait view is mostly glass, in a gunmetal ring; the glass darkens and turns blue
/// toward its rim and catches a glint at the top left. A duplex crosshair carries range ticks
/// and drop marks, a red centre dot, the hit marker a shot on a person flashes, and under the glass a tally of the villains down. None of it
/// takes the finger, so releasing anywhere over the scope fires.
/// </summary>
public static class ScopeOverlay
{
    private const float Lens = 1180f;
    private const float Ring = 1.05f;
    private const float Line = 3f;
    private const float Post = 16f;
    private const float Mark = 48f;
    private static readonly Color Ink = new(0.02f, 0.02f, 0.03f);
    private static readonly Color Dot = new(1f, 0.12f, 0.1f);
    private static readonly Lazy<Sprite> LensMask = new(() => ScopeLensPainter.Paint(512, Ring));

    /// <summary>Builds the overlay for a level of <paramref name="villains"/> targets, hidden; the level shows it while the rifle is raised.</summary>
    public static GameObject Build(int villains)
    {
        var root = RectTransform.Create("Scope overlay");
        root.GameObject.AddComponent(new Canvas { SortingOrder = 0 });
        Surround(root);
        Crosshair(root);
        ScopeHitMarker.Build(root);
        // in the black under the glass
        ScopeTally.Build(root, villains, (Lens * Ring / 2f) + 90f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static void Surround(RectTransform root)
    {
        float outer = Lens * Ring;
        Quiet(UiKit.Paint(UiKit.Rect(root, "Lens", UiKit.Center, Vector2.Zero, new Vector2(outer)), Color.White, LensMask.Value));
        // black beyond the ring, with room to spare for any window shape
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var bar = UiKit.Rect(root, "Surround", UiKit.Center, new Vector2(0f, side * (outer + 1600f) / 2f), new Vector2(4000f, 1600f));
            Quiet(UiKit.Paint(bar, Ink));
            var wing = UiKit.Rect(root, "Surround", UiKit.Center, new Vector2(side * (outer + 1600f) / 2f, 0f), new Vector2(1600f, outer));
            Quiet(UiKit.Paint(wing, Ink));
        }
    }

    private static void Crosshair(RectTransform root)
    {
        Bar(root, Vector2.Zero, new Vector2(Lens, Line));
        Bar(root, Vector2.Zero, new Vector2(Line, Lens));
        // thick posts from the rim leave the middle clear for aiming
        float post = Lens * 0.3f;
        float at = (Lens / 2f) - (post / 2f);
        Bar(root, new Vector2(at, 0f), new Vector2(post, Post));
        Bar(root, new Vector2(-at, 0f), new Vector2(post, Post));
        Bar(root, new Vector2(0f, -at), new Vector2(Post, post));
        Bar(root, new Vector2(0f, at), new Vector2(Post, post));
        RangeTicks(root);
        // holdover bars under the centre, shorter the farther they reach
        for (int i = 1; i <= 3; i++)
        {
            Bar(root, new Vector2(0f, -i * Mark * 1.5f), new Vector2(Mark * (1.6f - (i * 0.3f)), Line));
        }
        Quiet(UiKit.Icon(root, "Centre ring", Icons.Ring, UiKit.Center, Vector2.Zero, 40f, Dot.WithAlpha(0.85f)));
        Quiet(UiKit.Icon(root, "Centre dot", Icons.Circle, UiKit.Center, Vector2.Zero, 12f, Dot));
    }

    /// <summary>A tick across each line at every step out from the centre, every second one longer and numbered to the right and below.</summary>
    private static void RangeTicks(RectTransform root)
    {
        float reach = (Lens / 2f) - (Lens * 0.3f);
        for (int i = 1; i * Mark <= reach; i++)
        {
            float d = i * Mark, length = i % 2 == 0 ? 26f : 14f;
            foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            {
                Bar(root, new Vector2(side * d, 0f), new Vector2(Line, length));
                Bar(root, new Vector2(0f, side * d), new Vector2(length, Line));
            }
            if (i % 2 == 0)
            {
                Number(root, i, new Vector2(d, -30f));
                Number(root, i, new Vector2(30f, -d));
            }
        }
    }

    private static void Number(RectTransform root, int value, Vector2 centre)
    {
        var text = UiKit.Rect(root, "Range number", UiKit.Center, centre, new Vector2(40f, 30f)).GameObject.AddComponent<Text>();
        text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.FontSize = 24f;
        text.FontStyle = FontStyle.Bold;
        text.Color = Ink;
        text.RaycastTarget = false;
    }

    private static void Bar(RectTransform root, Vector2 centre, Vector2 size) =>
        Quiet(UiKit.Paint(UiKit.Rect(root, "Reticle", UiKit.Center, centre, size), Ink));

    private static void Quiet(Image image) => image.RaycastTarget = false;
}
