using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Input;

/// <summary>
/// The running game's input for this frame, as its play sees it: a finger that pressed an interface
/// element, or was already down when a level came into play, is left out until it lifts. See
/// <see cref="InputState"/> for the conventions.
/// </summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static int TouchCount => State.PlayTouchCount;

    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>Finger 0 in screen pixels, origin bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static Touch GetTouch(int index) => State.GetPlayTouch(index);

    /// <summary>The fingers down now are not the play's: a level has just come into play under them.</summary>
    public static void WithholdHeldTouches() => State.WithholdAll();

    /// <summary>"Mouse X" / "Mouse Y": pointer pixels this frame × 0.1; other names read 0.</summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
}
