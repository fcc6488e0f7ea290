using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The HUD canvas and everything on it, back to front, wired into one <see cref="UIManager"/>.</summary>
internal static class HudBuilder
{
    public static UIManager Build(GameManager game)
    {
        var canvasRect = RectTransform.Create("HUD");
        canvasRect.GameObject.AddComponent<Canvas>().SortingOrder = 10;
        var ui = canvasRect.GameObject.AddComponent<UIManager>();
        ui.modalScreens = canvasRect.GameObject.AddComponent<ModalScreens>();
        var root = canvasRect.Transform;
        var coinCounter = TopBarBuilder.Build(root, ui);
        BadgesBuilder.Build(root, ui);
        LevelButtonsBuilder.Build(root, ui, game);
        StartPanelBuilder.Build(root, ui);
        WinPanelBuilder.Build(root, ui, coinCounter);
        LosePanelBuilder.Build(root, ui);
        OverlaysBuilder.Build(root, ui);
        // the coins stay bright over every reward screen that pays into them, yet under the fades
        ui.coinsText.Transform.Parent!.SetSiblingIndex(ui.noAdText.Transform.GetSiblingIndex() + 1);
        PauseMenuBuilder.Build(root, ui);
        RegisterScreens(ui, game);
        ui.visualEffects = EffectsCanvas();
        return ui;
    }

    /// <summary>The HUD's own screens, and the parts of it that belong to no screen and step aside under one.</summary>
    private static void RegisterScreens(UIManager ui, GameManager game)
    {
        var screens = ui.modalScreens;
        screens.Register(ModalScreen.Win, () => ui.winPanelParent.ActiveSelf, ui.winPanelParent.AddComponent<CanvasGroup>());
        screens.Register(ModalScreen.Lose, () => ui.losePanel.ActiveSelf, ui.losePanel.AddComponent<CanvasGroup>());
        GameObject?[] chrome =
        [
            ui.scoreText.Transform.Parent?.GameObject, ui.slider.Transform.Parent?.GameObject, ui.timerPanel.GameObject,
            ui.setttingHolder, ui.prizeShakeEffect.GameObject, ui.keysPanel.GameObject, ui.livesPanel.GameObject,
            ui.startPanel, ui.levelArrows, game.skipLevelButton,
        ];
        foreach (var part in chrome)
        {
            if (part is not null)
            {
                screens.AddChrome(part);
            }
        }
    }

    /// <summary>
    /// The root of a screen that fades its own group, in a full-screen holder under the no-ad
    /// notice whose group hides it while it waits its turn.
    /// </summary>
    internal static RectTransform ScreenRoot(UIManager ui, ModalScreen screen, string name)
    {
        var holder = Fill(ui.Transform, name + " Holder");
        holder.SetSiblingIndex(ui.noAdText.Transform.GetSiblingIndex());
        var root = Fill(holder, name).GameObject;
        ui.modalScreens.Register(screen, () => root.ActiveSelf, holder.GameObject.AddComponent<CanvasGroup>());
        return (RectTransform)root.Transform;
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
