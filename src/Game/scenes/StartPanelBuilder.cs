using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The start panel: the level's one-line instruction over a soft band, a pulsing hand and a
/// "tap to start" hint. It lets every touch through, so the first tap also plays.
/// </summary>
internal static class StartPanelBuilder
{
    public static void Build(Transform hud, UIManager ui)
    {
        var panel = Fill(hud, "Start Panel");
        var info = Rect(panel, "Info", Bottom, new Vector2(0f, 300f), new Vector2(1080f, 420f));
        var group = info.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var band = Paint(Rect(info, "Band", Bottom, new Vector2(0f, 200f), new Vector2(1120f, 240f)), HudPalette.Ink.WithAlpha(0.8f), HudSprites.Shadow, 0.8f);
        band.RaycastTarget = false;
        ui.infoText = Label(info, "Instruction", "", 74f, Color.White, Bottom, new Vector2(0f, 232f), new Vector2(960f, 176f));
        ui.infoText.Wrap = true;
        var hand = Icon(info, "Hand", Icons.Hand, Bottom, new Vector2(0f, 0f), 150f);
        hand.GameObject.AddComponent(new UIPulsingEffect { duration = 0.8f, delay = 0.25f, scaleMultiplier = 1.18f, startAutomaticly = true });
        Label(info, "Hint", "TAP TO START", 40f, HudPalette.Gold, Bottom, new Vector2(0f, 160f), new Vector2(600f, 56f));
        ui.infoCanvasGroup = group;
        ui.startPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
