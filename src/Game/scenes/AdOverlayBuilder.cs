/*
 * Assembles in code the objects behind a rewarded video and wires them to the UIManager and to
 * each other. Build adds the AdmobManager, then a canvas root whose Screen child carries the whole
 * picture, and passes that child to the helpers. BuildVideo, BuildCountdown and BuildEarnedNotice
 * each lay out one piece and return the part that Build stores in the RewardedVideoOverlay. That
 * component must exist before BuildClose, because the close button calls it directly.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Art;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The rewarded video service and the full-screen overlay its videos play on, above everything else.</summary>
internal static class AdOverlayBuilder
{
    /// <summary>
    /// Canvases with a higher sorting order draw on top, so a canvas given more than 100 would
    /// cover the video.
    /// </summary>
    private const int OverTheHud = 100;

    public static void Build(UIManager ui)
    {
        var ads = new GameObject("AdmobManager").AddComponent<AdmobManager>();
        ui.rewardedVideos = ads;
        var root = RectTransform.Create("Rewarded Video");
        root.GameObject.AddComponent<Canvas>().SortingOrder = OverTheHud;
        var screen = Fill(root, "Screen");
        Paint(screen, Color.FromHex(0x0B0A1A));
        var overlay = root.GameObject.AddComponent<RewardedVideoOverlay>();
        overlay.screen = screen.GameObject;
        overlay.spinner = BuildVideo(screen);
        overlay.progress = BuildCountdown(screen, out overlay.countdownText);
        overlay.earnedNotice = BuildEarnedNotice(screen);
        BuildClose(screen, overlay);
        // Only the Screen child is switched off. The overlay component sits on the root, which
        // stays active, so hiding the picture does not deactivate the component with it.
        screen.GameObject.SetActive(false);
        // nothing opens over a video, so it never waits and needs no cover
        ui.modalScreens.Register(ModalScreen.Video, () => overlay.IsPlaying, cover: null);
    }

    /// <summary>The "video": a made-up game's advert that keeps moving in real time while the game is frozen.</summary>
    private static RectTransform BuildVideo(RectTransform screen)
    {
        var frame = Panel(screen, "Video", Center, new Vector2(0f, 40f), new Vector2(960f, 1440f), HudPalette.Panel, 0.7f);
        var rays = Centered(frame, "Rays", Center, new Vector2(0f, 200f), new Vector2(1100f));
        Paint(rays, HudPalette.Gold.WithAlpha(0.35f), HudSprites.Rays).RaycastTarget = false;
        Icon(frame, "Star", Icons.Star, Center, new Vector2(-140f, 200f), 300f);
        Icon(frame, "Heart", Icons.Heart, Center, new Vector2(150f, 250f), 220f);
        Icon(frame, "Coin", Icons.Coin, Center, new Vector2(40f, 40f), 170f);
        Label(frame, "Title", "BUBBLE QUEST", 120f, HudPalette.Gold, Center, new Vector2(0f, -250f), new Vector2(880f, 160f));
        Label(frame, "Tagline", "Pop, match and win. Free to play!", 52f, Color.White, Center, new Vector2(0f, -370f), new Vector2(860f, 80f));
        // Drawn like a button but only a panel with a label: no click handler is attached here.
        // Pill takes the panel's height, 130, so change the two together.
        var install = Panel(frame, "Install", Bottom, new Vector2(0f, 70f), new Vector2(520f, 130f), HudPalette.Green, Pill(130f));
        Label(install, "Text", "PLAY NOW", 60f, Color.White, Center, new Vector2(0f, 4f), new Vector2(460f, 100f));
        return rays;
    }

    /// <summary>Seconds to the reward in a ring that fills as the video plays.</summary>
    private static Image BuildCountdown(RectTransform screen, out Text digits)
    {
        var badge = Panel(screen, "Countdown", TopLeft, new Vector2(36f, -36f), new Vector2(360f, 120f), HudPalette.Ink.WithAlpha(0.9f), Pill(120f));
        Label(badge, "Caption", "Reward in", 40f, HudPalette.Soft, Left, new Vector2(28f, 2f), new Vector2(200f, 70f));
        var ring = Centered(badge, "Ring", Right, new Vector2(-62f, 0f), new Vector2(96f));
        Paint(Fill(ring, "Track"), HudPalette.Soft.WithAlpha(0.25f), Icons.Ring).RaycastTarget = false;
        // Track and fill share one ring sprite. The faint track stays whole, while this image is
        // filled radially and shows only part of the circle, so it is the one returned as the
        // overlay's progress.
        var fill = Paint(Fill(ring, "Fill"), HudPalette.Gold, Icons.Ring);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        digits = Label(ring, "Seconds", "5", 50f, Color.White, Center, new Vector2(0f, 2f), new Vector2(80f, 70f));
        return fill;
    }

    private static GameObject BuildEarnedNotice(RectTransform screen)
    {
        var notice = Panel(screen, "Reward Earned", Bottom, new Vector2(0f, 60f), new Vector2(820f, 120f), HudPalette.Green, Pill(120f));
        Icon(notice, "Check", RewardSprites.Check, Left, new Vector2(30f, 0f), 80f);
        Label(notice, "Text", "Reward earned! Close to go on", 46f, Color.White, Right, new Vector2(-30f, 2f), new Vector2(680f, 90f));
        // Starts hidden, apart from the screen's own switch, so showing the screen does not bring
        // up the notice; the overlay gets the object to turn it on.
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    private static void BuildClose(RectTransform screen, RewardedVideoOverlay overlay)
    {
        // The offset places the button's centre: 96 in from the top and right, less half of 110,
        // leaves 41 clear at both edges.
        var close = Centered(screen, "Close Video", TopRight, new Vector2(-96f, -96f), new Vector2(110f));
        RoundButton(close, HudPalette.Ink.WithAlpha(0.9f), "Cross", RewardSprites.Cross, 64f, overlay.OnCloseButton);
    }
}
