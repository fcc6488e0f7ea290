namespace TinyTrials.Engine.Input;

/// <summary>
/// Plays input events at their frames: a loaded <see cref="InputScript"/> for a replay, or events a
/// test adds as it goes. An event added for a frame already played comes at the next poll.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<InputEvent> queue = [];
    private int next;

    public ScriptedInputSource()
    {
    }

    public ScriptedInputSource(InputScript script)
    {
        foreach (var e in script.Events)
        {
            Add(e);
        }
    }

    /// <summary>Finger 0 touches down at a script point (0..1, origin top left).</summary>
    public void Down(int frame, double x, double y) => Add(InputEvent.Pointer(frame, InputEventKind.Down, x, y));

    public void Move(int frame, double x, double y) => Add(InputEvent.Pointer(frame, InputEventKind.Move, x, y));

    public void Up(int frame, double x, double y) => Add(InputEvent.Pointer(frame, InputEventKind.Up, x, y));

    /// <summary>The key is pressed and released within the frame.</summary>
    public void Key(int frame, KeyCode key) => Add(InputEvent.KeyPress(frame, key));

    /// <summary>Queues an event; events of one frame play in the order they were added.</summary>
    public void Add(InputEvent e)
    {
        int i = queue.Count;
        while (i > next && queue[i - 1].Frame > e.Frame)
        {
            i--;
        }
        queue.Insert(i, e);
    }

    public void Poll(InputState state, int frame)
    {
        while (next < queue.Count && queue[next].Frame <= frame)
        {
            Play(queue[next], state);
            next++;
        }
        if (next == queue.Count)
        {
            queue.Clear();
            next = 0;
        }
    }

    /// <summary>Puts one script event into the frame's input.</summary>
    internal static void Play(InputEvent e, InputState state)
    {
        if (e.Kind == InputEventKind.Key)
        {
            state.KeyPressed(e.Key);
            return;
        }
        var at = ScriptCoordinates.ToPixels(e.X, e.Y, state.ScreenWidth, state.ScreenHeight);
        switch (e.Kind)
        {
            case InputEventKind.Down:
                state.PointerDown(at);
                break;
            case InputEventKind.Move:
                state.PointerMove(at);
                break;
            default:
                state.PointerUp(at);
                break;
        }
    }
}
