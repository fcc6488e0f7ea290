namespace TinyTrials.Engine.Input;

/// <summary>
/// Passes another source through and writes what finger 0 and the keys did each frame to a
/// replay, so <c>--replay</c> of the file gives the same touches frame for frame.
/// </summary>
/// <remarks>
/// The script has no words for a held key or a cancelled touch: a key is written on the frame it
/// went down, and a cancelled touch as lifted. Other fingers are not recorded.
/// </remarks>
public sealed class RecordingInputSource(IInputSource inner, ReplayWriter writer) : IInputSource
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    public void Poll(InputState state, int frame)
    {
        inner.Poll(state, frame);
        RecordPointer(state, frame);
        foreach (var key in Keys)
        {
            if (key != KeyCode.None && state.GetKeyDown(key))
            {
                writer.Write(InputEvent.KeyPress(frame, key));
            }
        }
    }

    private void RecordPointer(InputState state, int frame)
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
            writer.Write(InputEvent.Pointer(frame, kind, x, y));
            return;
        }
    }
}
