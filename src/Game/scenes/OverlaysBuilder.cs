/*
 * Adds the HUD's covering layers as children of the canvas root, where a later sibling draws over
 * an earlier one, so the order of calls in Build is the stacking order. The notices, the flash and
 * the loading panel start inactive; the fade and the haptic rim start active. References go to the
 * UIManager, except the rim, which only its own HapticCue holds.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>What lies over everything: the no-ad and save-failed notices, the flash, the black fade, the loading screen and the haptic rim.</summary>
internal static class OverlaysBuilder
{
    public static void Build(Transform hud, UIManager ui)
    {
        // Built first because its sibling index is a landmark: HudBuilder places the coins just
        // above it, and ScreenRoot inserts its screen holders at its index, which keeps them under
        // the notice and the fades.
        ui.noAdText = BuildNotice(hud, "No Ad Notice", -560f, HudSprites.Play, HudPalette.Video, "No video available right now");
        var saveFailed = BuildNotice(hud, "Save Failed Notice", -780f, RewardSprites.Cross, HudPalette.Red, SaveFailedNotice.Message);
        // The component sits on the HUD root and not on the notice, so hiding the notice does not
        // deactivate the object that controls it.
        ui.saveFailedNotice = hud.GameObject.AddComponent(new SaveFailedNotice { notice = saveFailed });
        ui.flashEffect = BuildFlash(hud);
        ui.loadingFade = BuildFade(hud);
        // Comes after the fade so that it draws over it and can be seen while the screen is black.
        ui.loadingPanel = BuildLoading(hud);
        BuildHapticCue(hud);
    }

    /// <summary>
    /// Both notices share the horizontal centre and differ only in y. At -560 and -780 they are 220
    /// apart and 130 high, which leaves a gap of 90, so they can show together without overlapping.
    /// </summary>
    private static RectTransform BuildNotice(Transform hud, string name, float y, Sprite icon, Color iconColor, string text)
    {
        var notice = Centered(hud, name, Center, new Vector2(0f, y), new Vector2(860f, 130f));
        Dress(notice, HudPalette.Ink.WithAlpha(0.94f), 1f);
        Icon(notice, "Icon", icon, Left, new Vector2(24f, 0f), 84f, iconColor);
        Label(notice, "Text", text, 46f, Color.White, Right, new Vector2(-30f, 2f), new Vector2(700f, 90f));
        notice.GameObject.SetActive(false);
        return notice;
    }

    private static GameObject BuildFlash(Transform hud)
    {
        var flash = Fill(hud, "Flash");
        Paint(flash, Color.White).RaycastTarget = false;
        var group = flash.GameObject.AddComponent<CanvasGroup>();
        // Fully transparent, so activating the object shows nothing until something raises the
        // alpha.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        flash.GameObject.AddComponent(new UI_FlashEffect { canvasGroup = group });
        flash.GameObject.SetActive(false);
        return flash.GameObject;
    }

    /// <summary>Black at start-up, so the first level fades in; it never takes a tap.</summary>
    private static Image BuildFade(Transform hud)
    {
        var fade = Paint(Fill(hud, "Black Fade"), Color.Black);
        fade.RaycastTarget = false;
        return fade;
    }

    private static GameObject BuildLoading(Transform hud)
    {
        var panel = Fill(hud, "Loading Panel");
        // The backdrop is the one painted layer here that stays a raycast target, so while the
        // panel is up it keeps taps from what lies below.
        Paint(panel, HudPalette.Ink);
        Paint(Centered(panel, "Glow", Center, new Vector2(0f, 160f), new Vector2(1400f)), HudPalette.Panel, Icons.Glow).RaycastTarget = false;
        var rays = Centered(panel, "Rays", Center, new Vector2(0f, 160f), new Vector2(1100f));
        Paint(rays, HudPalette.Gold.WithAlpha(0.12f), HudSprites.Rays).RaycastTarget = false;
        // The rays and the spinner turn in opposite directions, the spinner 25 times as fast (12
        // against -300).
        rays.GameObject.AddComponent<UIRotateConstant>().speed = 12f;
        Label(panel, "Title", "TINY\nTRIALS", 170f, HudPalette.Gold, Center, new Vector2(0f, 160f), new Vector2(900f, 420f));
        var spinner = Centered(panel, "Spinner", Bottom, new Vector2(0f, 420f), new Vector2(120f));
        var arc = Paint(spinner, Color.White, Icons.Ring);
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        // A full ring would look still while it turns; the missing 30 percent makes the rotation
        // visible.
        arc.FillAmount = 0.7f;
        arc.RaycastTarget = false;
        spinner.GameObject.AddComponent<UIRotateConstant>().speed = -300f;
        Label(panel, "Loading", "Loading…", 48f, HudPalette.Soft, Bottom, new Vector2(0f, 300f), new Vector2(500f, 70f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void BuildHapticCue(Transform hud)
    {
        var rim = Paint(Fill(hud, "Haptic Cue"), HudPalette.Gold, HudSprites.Rim, 0.6f);
        // The rim covers the whole HUD and stays active, so it would swallow taps if it were a
        // raycast target.
        rim.RaycastTarget = false;
        rim.GameObject.AddComponent(new HapticCue { rim = rim });
    }
}
