/*
 * Translates letters, digits and function keys by their offset from the first key of the range and
 * the rest one by one, so both enums must keep those ranges contiguous and in the same order.
 */
using Raylib_cs;
using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.Raylib;

/// <summary>raylib key codes to the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// KeyboardKey.C is two past A and gives KeyCode.A + 2; a code that matches no arm gives
    /// KeyCode.None.
    /// </summary>
    public static KeyCode ToKeyCode(int key) => key switch
    {
        >= (int)KeyboardKey.A and <= (int)KeyboardKey.Z => KeyCode.A + (key - (int)KeyboardKey.A),
        >= (int)KeyboardKey.Zero and <= (int)KeyboardKey.Nine => KeyCode.Alpha0 + (key - (int)KeyboardKey.Zero),
        >= (int)KeyboardKey.F1 and <= (int)KeyboardKey.F12 => KeyCode.F1 + (key - (int)KeyboardKey.F1),
        (int)KeyboardKey.Space => KeyCode.Space,
        (int)KeyboardKey.Escape => KeyCode.Escape,
        (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter => KeyCode.Return,
        (int)KeyboardKey.Tab => KeyCode.Tab,
        (int)KeyboardKey.Backspace => KeyCode.Backspace,
        (int)KeyboardKey.Left => KeyCode.LeftArrow,
        (int)KeyboardKey.Right => KeyCode.RightArrow,
        (int)KeyboardKey.Up => KeyCode.UpArrow,
        (int)KeyboardKey.Down => KeyCode.DownArrow,
        _ => KeyCode.None,
    };
}
