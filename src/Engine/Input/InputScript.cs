namespace TinyTrials.Engine.Input;

/// <summary>
/// The input of a replay text held in memory, for tests and short hand-written scripts: one
/// <see cref="InputEvent"/> a line, in frame order; blank lines and everything after a <c>#</c>
/// are ignored, and so are the time steps and answers of a recorded run. A replay file is read
/// as it plays instead, by <see cref="ReplayReader"/>.
/// </summary>
public sealed class InputScript
{
    private InputScript(InputEvent[] events) => Events = events;

    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>Parses script text; a malformed line throws a <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text, string sourceName = "input script")
    {
        var events = new List<InputEvent>();
        using var reader = new ReplayReader(new StringReader(text), sourceName);
        foreach (var line in reader.Lines())
        {
            if (line.Kind == ReplayLineKind.Input)
            {
                events.Add(line.Input);
            }
        }
        return new InputScript([.. events]);
    }
}
