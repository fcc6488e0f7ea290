/*
 * Drives a running game with random input, one gesture per PlayOne call. A single roll chooses the
 * gesture, and the harness carries it out over one or more frames, so a caller only has to loop on
 * the frame count. Button taps draw on a list of buttons gathered from the loaded scenes and kept
 * for up to 30 frames.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Soak;

/// <summary>
/// A careless player: taps, drags and holds anywhere, presses keys, and now and then taps one of
/// the buttons on screen, so every screen is reached without steering it.
/// </summary>
internal sealed class RandomPlayer(GameHarness game, int seed)
{
    private readonly RandomSource random = new(seed);
    private readonly List<Button> buttons = [];
    /// <summary>
    /// Far enough below frame 0 that the first button tap finds the list out of date and fills it.
    /// </summary>
    private int buttonsFrame = -1000;

    /// <summary>Plays one gesture: a few frames to a couple of seconds.</summary>
    public void PlayOne()
    {
        float roll = random.Value;
        if (roll < 0.30f)
        {
            game.Tap(AnyPoint());
        }
        else if (roll < 0.55f && TapSomeButton())
        {
            // A roll from 0.30 to 0.55 ends here only if a button was tapped; otherwise the same
            // roll falls through to the drag below.
            return;
        }
        else if (roll < 0.80f)
        {
            game.Drag(AnyPoint(), AnyPoint(), random.Range(3, 40));
        }
        else if (roll < 0.90f)
        {
            Hold(random.Range(10, 120));
        }
        else
        {
            game.PressKey(random.Value < 0.7f ? KeyCode.Space : KeyCode.Escape);
            game.Step();
        }
    }

    private void Hold(int frames)
    {
        var at = AnyPoint();
        game.Press(at);
        game.Step(frames);
        game.Release(at);
        game.Step();
    }

    private Vector2 AnyPoint() => new(random.Range(0f, game.Runtime.ScreenWidth - 1), random.Range(0f, game.Runtime.ScreenHeight - 1));

    private bool TapSomeButton()
    {
        if (game.Frame - buttonsFrame > 30)
        {
            CollectButtons();
        }
        for (int tries = 0; tries < 4 && buttons.Count > 0; tries++)
        {
            var b = buttons[random.Range(0, buttons.Count)];
            // The list may be 30 frames old, so a picked button can be gone, hidden or disabled by
            // now. IsAlive is tested first, before the object is touched.
            if (b.IsAlive && b.GameObject.ActiveInHierarchy && b.IsInteractable())
            {
                game.Tap((RectTransform)b.Transform);
                return true;
            }
        }
        return false;
    }

    private void CollectButtons()
    {
        buttonsFrame = game.Frame;
        buttons.Clear();
        var scenes = game.Runtime.Scenes;
        for (int i = 0; i < scenes.LoadedCount; i++)
        {
            foreach (var root in scenes.GetLoaded(i).RootObjects)
            {
                root.GetComponentsInChildren(buttons);
            }
        }
    }
}
