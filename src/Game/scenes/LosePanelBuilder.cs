/*
 * Builds the lose screen once, inactive, and hands its root to the UIManager as losePanel.
 * SecondChancePanel on that root gets the ring's gold fill, the seconds text and the replay
 * button; the skip button calls the UIManager instead. HudBuilder later adds a CanvasGroup to
 * losePanel and polls its ActiveSelf, so Build has to run before the screens are registered.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The lose panel: a ring that counts down to the replay, a video that skips the level, and "no thanks".</summary>
internal static class LosePanelBuilder
{
    public static void Build(Transform hud, UIManager ui)
    {
        var root = Fill(hud, "Lose Panel");
        Paint(root, HudPalette.Dim);
        var card = Panel(root, "Card", Center, new Vector2(0f, -20f), new Vector2(860f, 1080f), HudPalette.Panel, 0.8f);
        Label(card, "Title", "LEVEL FAILED", 104f, HudPalette.Red, Top, new Vector2(0f, -70f), new Vector2(800f, 140f));
        // Added before the ring and the button, because the ring's text is written straight into
        // its field and the button binds its handler.
        var chance = root.GameObject.AddComponent<SecondChancePanel>();
        chance.timeImage = BuildRing(card, out chance.timeText);
        Button(card, "Skip By Video", "SKIP LEVEL", (HudPalette.Video, HudPalette.VideoDark), Top, new Vector2(0f, -705f), new Vector2(620f, 150f), ui.OnWatchADToRetryButton, HudSprites.Play);
        chance.noThanksButton = BuildNoThanks(card, chance);
        ui.losePanel = root.GameObject;
        root.GameObject.SetActive(false);
    }

    private static Image BuildRing(RectTransform card, out Text seconds)
    {
        var ring = Centered(card, "Countdown", Top, new Vector2(0f, -420f), new Vector2(380f));
        Paint(Fill(ring, "Back"), HudPalette.Ink, Icons.Circle).RaycastTarget = false;
        Paint(Fill(ring, "Track", 8f), HudPalette.Track, Icons.Ring).RaycastTarget = false;
        // Same inset and sprite as the track, so the gold covers it exactly, and whatever part is
        // not filled shows the track beneath.
        var fill = Paint(Fill(ring, "Fill", 8f), HudPalette.Gold, Icons.Ring);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        // Like the back and the track, the fill is only decoration and must not catch taps.
        fill.RaycastTarget = false;
        // the ring says what it counts down to: the same level again
        // narrow enough to sit inside the ring's hole at that height
        Label(ring, "Caption", "AUTO RETRY", 40f, HudPalette.Soft, Center, new Vector2(0f, 80f), new Vector2(196f, 54f));
        seconds = Label(ring, "Seconds", "7", 140f, Color.White, Center, new Vector2(0f, -26f), new Vector2(260f, 170f));
        return fill;
    }

    /// <summary>
    /// Returns the button's GameObject rather than the Button, so the panel can show or hide it as
    /// a whole.
    /// </summary>
    private static GameObject BuildNoThanks(RectTransform card, SecondChancePanel chance) =>
        Button(card, "No Thanks", "TRY AGAIN", (HudPalette.Green, HudPalette.GreenDark), Bottom, new Vector2(0f, 50f), new Vector2(620f, 150f), chance.OnNoThanksBttonPressed).GameObject;
}
