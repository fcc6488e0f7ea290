using System.Numerics;
using TinyTrials.Engine.Input;
using TinyTrials.Game.UI;

namespace TinyTrials.Bench;

/// <summary>
/// The benchmark's player: one finger that follows the level's recipe, and a Space press while a
/// start panel waits (the finger lifted meanwhile), so that even a level only watched gets going.
/// Allocates nothing.
/// </summary>
public sealed class RecipeFinger : IInputSource
{
    private bool wasDown;
    private Vector2 last;

    public PlayRecipe Recipe { get; set; } = LevelRecipes.Default;

    /// <summary>Off while the level is not in play: a finger on a panel or a loading screen would press its buttons.</summary>
    public bool Playing { get; set; }

    public void Poll(InputState state, int frame)
    {
        // the panel takes the touches on it, so the finger waits for it to go
        bool panel = UIManager.Current is { startPanel.ActiveSelf: true };
        if (panel)
        {
            state.KeyPressed(KeyCode.Space);
        }
        if (Playing && !panel && Recipe.Finger(frame) is { } at)
        {
            var pixels = ScriptCoordinates.ToPixels(at.X, at.Y, state.ScreenWidth, state.ScreenHeight);
            if (wasDown)
            {
                state.PointerMove(pixels);
            }
            else
            {
                state.PointerDown(pixels);
            }
            last = pixels;
            wasDown = true;
        }
        else if (wasDown)
        {
            state.PointerUp(last);
            wasDown = false;
        }
    }
}
