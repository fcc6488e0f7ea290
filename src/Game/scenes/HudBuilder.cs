using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Scenes;

/// <summary>The HUD canvas and everything on it, back to front, wired into one <see cref="UIManager"/>.</summary>
internal static class HudBuilder
{
    public static UIManager Build(GameManager game)
    {
        var canvasRect = RectTransform.Create("HUD");
        canvasRect.GameObject.AddComponent<Canvas>().SortingOrder = 10;
        var ui = canvasRect.GameObject.AddComponent<UIManager>();
        var root = canvasRect.Transform;
        var coinCounter = TopBarBuilder.Build(root, ui);
        BadgesBuilder.Build(root, ui);
        LevelButtonsBuilder.Build(root, ui, game);
        StartPanelBuilder.Build(root, ui);
        WinPanelBuilder.Build(root, ui, coinCounter);
        LosePanelBuilder.Build(root, ui);
        OverlaysBuilder.Build(root, ui);
        ui.visualEffects = EffectsCanvas();
        return ui;
    }

    /// <summary>Effects drawn in front of the level's camera, under the HUD.</summary>
    private static Canvas EffectsCanvas()
    {
        var rect = RectTransform.Create("VisualEffects");
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        return canvas;
    }
}
