using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Input;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The window's mouse and keyboard as the game's input. The left button is finger 0, in game-view
/// pixels from the bottom left; a press on the bars is ignored. Positions are read in window units
/// and converted, because on a high-DPI screen raylib's mouse delta comes in other units. Keys come
/// from raylib's queue, which keeps a tap that starts and ends within one frame.
/// </summary>
/// <remarks>raylib polls the button state once a frame, so a click pressed and released between two polls is not seen.</remarks>
public sealed class RaylibInputSource : IInputSource
{
    private readonly List<(int Raylib, KeyCode Key)> heldKeys = [];
    private bool fingerDown;
    private bool cancelPending;
    private Vector2 lastPosition;

    /// <summary>Where the game view is this frame; the window sets it before the runtime polls.</summary>
    public GameViewport Viewport { get; set; } = GameViewport.Fit(540, 960, 1f);

    /// <summary>The game was paused (focus lost, minimised): a held finger is cancelled at the next poll.</summary>
    public void CancelTouches() => cancelPending = true;

    public void Poll(InputState state, int frame)
    {
        var window = GetMousePosition();
        var position = Viewport.WindowToGame(window);
        if (cancelPending && fingerDown)
        {
            state.PointerCancel();
            fingerDown = false;
        }
        cancelPending = false;
        PollPointer(state, window, position);
        lastPosition = position;
        PollKeys(state);
    }

    private void PollPointer(InputState state, Vector2 window, Vector2 position)
    {
        bool down = IsMouseButtonDown(MouseButton.Left);
        if (!fingerDown)
        {
            if ((down || IsMouseButtonPressed(MouseButton.Left)) && Viewport.Contains(window))
            {
                state.PointerDown(position);
                fingerDown = true;
            }
        }
        else if (!down)
        {
            state.PointerUp(position);
            fingerDown = false;
        }
        else if (position != lastPosition)
        {
            state.PointerMove(position);
        }
    }

    private void PollKeys(InputState state)
    {
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (!IsKeyDown((KeyboardKey)heldKeys[i].Raylib))
            {
                state.KeyUp(heldKeys[i].Key);
                heldKeys.RemoveAt(i);
            }
        }
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            var code = KeyMap.ToKeyCode(key);
            if (code == KeyCode.None)
            {
                continue;
            }
            if (IsKeyDown((KeyboardKey)key))
            {
                state.KeyDown(code);
                heldKeys.Add((key, code));
            }
            else
            {
                state.KeyPressed(code);
            }
        }
    }
}
