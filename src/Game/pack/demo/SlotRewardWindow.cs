/*
 * Build creates the window invisible and lets touches through, then hands its parts to a
 * RewardWindow component, which is returned for the slot machine to use. Two canvas groups let the
 * whole window and the shine behind the prize fade separately. The shine, the flares and the
 * prize's place share one centre, so they stay lined up. The collect button is added after the
 * component, since its handler is the component's Hide method.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>The slot machine's reward window: a dimmed screen, a turning shine, sparkles, the prize's place and a collect button.</summary>
internal static class SlotRewardWindow
{
    private static readonly Vector2 PrizePlace = new(0f, 60f);

    public static RewardWindow Build(RectTransform canvas)
    {
        var window = Fill(canvas, "Reward Window");
        // The window stays active but transparent, and with raycasts unblocked the machine beneath
        // still receives touches.
        var group = window.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        // The dim layer keeps its raycast target, unlike the decorations, so it catches taps meant
        // for the machine once the group blocks raycasts.
        Paint(Fill(window, "Dim"), HudPalette.Dim, null);
        var shine = Centered(window, "Shine", Center, PrizePlace, new Vector2(720f));
        var shineGroup = shine.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        Paint(shine, HudPalette.Gold.WithAlpha(0.8f), Icons.Glow).RaycastTarget = false;
        Rays(shine);
        var flares = Flares(window);
        var target = Centered(window, "Prize Place", Center, PrizePlace, Vector2.Zero);
        // At this scale a prize icon of 160 units measures 352.
        target.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        Label(window, "You Won", "You won!", 96f, HudPalette.Gold, Center, new Vector2(0f, 400f), new Vector2(800f, 130f)).RaycastTarget = false;
        var reward = window.GameObject.AddComponent(new RewardWindow { rewardTargetPosition = target, group = group, shineGroup = shineGroup, flares = flares });
        DemoKit.SmallButton(window, "COLLECT", DemoKit.Gold, new Vector2(0f, -420f), reward.Hide, 380f);
        return reward;
    }

    private static void Rays(RectTransform shine)
    {
        var rays = Fill(shine, "Rays");
        for (int i = 0; i < 8; i++)
        {
            var ray = Centered(rays, "Ray " + i, Center, Vector2.Zero, new Vector2(70f, 640f));
            // Eight bars through the centre, 22.5 degrees apart, make sixteen rays; their parent
            // carries the rotator, so the glow itself does not turn.
            ray.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 8f);
            Paint(ray, Color.White.WithAlpha(0.22f), Icons.Panel, 2f).RaycastTarget = false;
        }
        rays.GameObject.AddComponent(new Rotator { rotationSpeed = 25f });
    }

    private static GameObject Flares(RectTransform window)
    {
        var flares = Centered(window, "Flares", Center, PrizePlace, new Vector2(10f));
        var twinkle = DemoArt.Through(0.8f, 0f, 1f, 0.2f, 1f, 0f);
        twinkle.PostWrapMode = WrapMode.Loop;
        for (int i = 0; i < 7; i++)
        {
            // Sizes cycle through 70, 82 and 94 while the picture alternates, so flare 5 is a glow
            // of 94 units.
            var flare = Icon(flares, "Flare " + i, i % 2 == 0 ? Icons.Star : Icons.Glow, Center, Vector2.Zero, 70f + (12f * (i % 3)));
            flare.GameObject.AddComponent(new Flare { maxPositionRadiusVectorLength = 300f, alphaOverLifeTime = twinkle });
        }
        // The flares stay off until something activates the parent, whose reference goes to the
        // RewardWindow.
        flares.GameObject.SetActive(false);
        return flares.GameObject;
    }
}
