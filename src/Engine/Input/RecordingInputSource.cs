namespace TinyTrials.Engine.Input;

/// <summary>
/// Passes another source through and writes what finger 0 and the keys did each frame as input
/// script lines, so <c>--replay</c> of the file gives the same touches frame for frame.
/// </summary>
/// <remarks>
/// The script has no words for a held key or a cancelled touch: a key is written on the frame it
/// went down, and a cancelled touch as lifted. Other fingers are not recorded.
/// </remarks>
public sealed class RecordingInputSource(IInputSource inner, TextWriter writer) : IInputSource
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();
    private readonly char[] line = new char[InputEvent.MaxLineLength];

    public void Poll(InputState state, int frame)
    {
        inner.Poll(state, frame);
        bool wrote = RecordPointer(state, frame);
        foreach (var key in Keys)
        {
            if (key != KeyCode.None && state.GetKeyDown(key))
            {
                Write(InputEvent.KeyPress(frame, key));
                wrote = true;
            }
        }
        if (wrote)
        {
            // a run that crashes still leaves its input behind
            writer.Flush();
        }
    }

    private bool RecordPointer(InputState state, int frame)
    {
        for (int i = 0; i < state.TouchCount; i++)
        {
            var touch = state.GetTouch(i);
            if (touch.FingerId != 0 || touch.Phase == TouchPhase.Stationary)
            {
                continue;
            }
            var kind = touch.Phase switch
            {
                TouchPhase.Began => InputEventKind.Down,
                TouchPhase.Moved => InputEventKind.Move,
                _ => InputEventKind.Up,
            };
            var (x, y) = ScriptCoordinates.FromPixels(touch.Position, state.ScreenWidth, state.ScreenHeight);
            Write(InputEvent.Pointer(frame, kind, x, y));
            return true;
        }
        return false;
    }

    private void Write(InputEvent e)
    {
        if (e.TryFormat(line, out int length))
        {
            writer.Write(line, 0, length);
            writer.WriteLine();
        }
    }
}
