using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The start panel: the level's one-line instruction over a soft band, and under it a hand acting
/// out the first move with a line saying what that move does. It lets every touch through, so the
/// first touch also plays.
/// </summary>
internal static class StartPanelBuilder
{
    public static void Build(Transform hud, UIManager ui)
    {
        var panel = Fill(hud, "Start Panel");
        var info = Rect(panel, "Info", Bottom, new Vector2(0f, 300f), new Vector2(1080f, 420f));
        var group = info.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var band = Paint(Rect(info, "Band", Bottom, new Vector2(0f, 140f), new Vector2(1120f, 300f)), HudPalette.Ink.WithAlpha(0.8f), HudSprites.Shadow, 0.8f);
        band.RaycastTarget = false;
        ui.startBand = band.RectTransform;
        ui.infoText = Label(info, "Instruction", "", 74f, Color.White, Bottom, new Vector2(0f, 246f), new Vector2(960f, 176f));
        ui.infoText.Wrap = true;
        ui.infoText.Balance = true;
        var ring = Icon(info, "Press", Icons.Ring, Bottom, new Vector2(-12f, 70f), 130f, HudPalette.Gold.WithAlpha(0.85f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        var hand = Icon(info, "Hand", Icons.Hand, Bottom, new Vector2(0f, 0f), 150f);
        var caption = Label(info, "Hint", "", 44f, HudPalette.Gold, Bottom, new Vector2(0f, 178f), new Vector2(1000f, 60f));
        ui.startGesture = info.GameObject.AddComponent(new StartPanelGesture { hand = hand.RectTransform, ring = ring, caption = caption });
        ui.infoCanvasGroup = group;
        ui.startPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
