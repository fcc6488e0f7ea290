using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The keys and lives badges that pop up under the top bar when their counts change.</summary>
internal static class BadgesBuilder
{
    /// <summary>
    /// Row's spacing centres exactly three slots: a different count also needs a new offset there
    /// and a badge of another width.
    /// </summary>
    private const int Slots = 3;
    private static readonly Vector2 BadgeSize = new(330f, 112f);
    private static readonly Vector2 SlotSize = new(90f);

    public static void Build(Transform hud, UIManager ui)
    {
        ui.keysPanel = BuildKeys(hud, out ui.keysImages);
        ui.livesPanel = BuildLives(hud, out ui.livessprites);
    }

    /// <summary>
    /// Up and past its size in the first fifth, so the badge pops and is whole almost at once: a lost
    /// heart restarts the badge's clock a quarter second in, and a slow curve would show it tiny then.
    /// </summary>
    private static AnimationCurve PopCurve() => new(new Keyframe(0f, 0f), new Keyframe(0.14f, 1.15f), new Keyframe(0.26f, 1f), new Keyframe(1f, 1f));

    private static KeysUIEffects BuildKeys(Transform hud, out Image[] keys)
    {
        var badge = Badge(hud, "Keys", TopRight, new Vector2(-36f - (BadgeSize.X / 2f), -330f));
        var rays = Centered(badge, "Shine Rays", Center, Vector2.Zero, new Vector2(200f));
        Paint(rays, HudPalette.Gold.WithAlpha(0.85f), HudSprites.Rays).RaycastTarget = false;
        rays.GameObject.AddComponent(new UIRotateConstant { rectTransform = rays, speed = 45f });
        var slots = Row(badge, "Key Slot", (Icons.Key, Color.Black.WithAlpha(0.35f)), Icons.Key, HudPalette.Gold, out keys);
        foreach (var key in keys)
        {
            key.Enabled = false;
        }
        var panel = badge.GameObject.AddComponent(new KeysUIEffects { curve = PopCurve(), shineRays = rays, keysTransforms = slots });
        badge.GameObject.SetActive(false);
        return panel;
    }

    private static HeartUIEffect BuildLives(Transform hud, out Image[] hearts)
    {
        var badge = Badge(hud, "Lives", Top, new Vector2(0f, -300f));
        var slots = Row(badge, "Heart Slot", (Icons.EmptyHeart, new Color(0.75f, 0.78f, 0.9f, 0.7f)), Icons.Heart, HudPalette.Red, out hearts);
        var lost = Icon(badge, "Lost Heart", Icons.BrokenHeart, Center, Vector2.Zero, SlotSize.X, HudPalette.Red);
        lost.GameObject.SetActive(false);
        var sway = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f));
        var panel = badge.GameObject.AddComponent(new HeartUIEffect { curve = PopCurve(), HeartsTransforms = slots, lossLifeImage = lost, lossHeartCurve = sway });
        badge.GameObject.SetActive(false);
        return panel;
    }

    private static RectTransform Badge(Transform hud, string name, Vector2 anchor, Vector2 centre)
    {
        var badge = Centered(hud, name, anchor, centre, BadgeSize);
        // a badge only tells; it pops up over the level and must not catch its taps
        Dress(badge, HudPalette.Ink.WithAlpha(0.85f), Pill(BadgeSize.Y)).RaycastTarget = false;
        return badge;
    }

    /// <summary>Three slots, each the empty look of a slot with the icon itself over it.</summary>
    private static Transform[] Row(RectTransform badge, string name, (Sprite Icon, Color Color) empty, Sprite icon, Color color, out Image[] items)
    {
        var slots = new Transform[Slots];
        items = new Image[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var slot = Centered(badge, name + " " + (i + 1), Center, new Vector2((i - 1) * 100f, 0f), SlotSize);
            Icon(slot, "Empty", empty.Icon, Center, Vector2.Zero, SlotSize.X, empty.Color);
            var item = Icon(slot, "Item", icon, Center, Vector2.Zero, SlotSize.X, color);
            slots[i] = slot;
            items[i] = item;
        }
        return slots;
    }
}
