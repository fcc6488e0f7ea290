using System.Globalization;

namespace TinyTrials.Engine.Input;

/// <summary>
/// One line of an input script: <c>FRAME down X Y</c>, <c>FRAME move X Y</c>, <c>FRAME up X Y</c> or
/// <c>FRAME key NAME</c>, for finger 0, with X and Y in <see cref="ScriptCoordinates"/>.
/// </summary>
public readonly record struct InputEvent(int Frame, InputEventKind Kind, double X, double Y, KeyCode Key)
{
    /// <summary>Room for any line: an 11-character frame, a verb and two 24-character numbers.</summary>
    public const int MaxLineLength = 72;

    public static InputEvent Pointer(int frame, InputEventKind kind, double x, double y) => new(frame, kind, x, y, KeyCode.None);

    public static InputEvent KeyPress(int frame, KeyCode key) => new(frame, InputEventKind.Key, 0d, 0d, key);

    /// <summary>
    /// Writes the script line without allocating. Numbers are invariant and in their shortest
    /// round-trip form, so parsing the line gives back this event exactly.
    /// </summary>
    public bool TryFormat(Span<char> destination, out int written) => Kind == InputEventKind.Key
        ? destination.TryWrite(CultureInfo.InvariantCulture, $"{Frame} key {KeyNames.NameOf(Key)}", out written)
        : destination.TryWrite(CultureInfo.InvariantCulture, $"{Frame} {Verb} {X:R} {Y:R}", out written);

    private string Verb => Kind switch
    {
        InputEventKind.Down => "down",
        InputEventKind.Move => "move",
        _ => "up",
    };
}
