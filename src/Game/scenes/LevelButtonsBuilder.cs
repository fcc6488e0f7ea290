/*
 * Adds two sets of level controls to the HUD, both built hidden: the skip button is handed to the
 * GameManager and the arrow pair to the UIManager, which can then show them. Clicks on each go to
 * the UIManager's handlers.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Art;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The skip button of a replayed level and the developer's level arrows.</summary>
internal static class LevelButtonsBuilder
{
    public static void Build(Transform hud, UIManager ui, GameManager game)
    {
        var skip = Button(hud, "Skip Level", "SKIP", (HudPalette.Video, HudPalette.VideoDark), BottomLeft, new Vector2(36f, 56f), new Vector2(300f, 116f), ui.OnSkipLevelButtonPressed, HudSprites.Play);
        skip.GameObject.SetActive(false);
        game.skipLevelButton = skip.GameObject;

        // One container for both arrows, so a single SetActive shows or hides the pair.
        var arrows = Fill(hud, "Level Arrows");
        Arrow(arrows, "Previous Level Arrow", Left, new Vector2(24f, -40f), ui.OnLeftChangeLevelButtonPressed, flip: true);
        Arrow(arrows, "Next Level Arrow", Right, new Vector2(-24f, -40f), ui.OnRightChangeLevelButtonPressed, flip: false);
        arrows.GameObject.SetActive(false);
        ui.levelArrows = arrows.GameObject;
    }

    private static void Arrow(Transform parent, string name, Vector2 anchor, Vector2 position, Action onClick, bool flip)
    {
        var button = Button(parent, name, "", (HudPalette.Panel, HudPalette.Ink), anchor, position, new Vector2(110f), onClick);
        var icon = Icon(button.Transform, "Arrow", Icons.Arrow, Center, new Vector2(0f, 4f), 70f);
        if (flip)
        {
            // Mirrors only the icon, which lets one sprite serve both directions; the button and
            // its tap area keep their normal scale.
            icon.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
    }
}
