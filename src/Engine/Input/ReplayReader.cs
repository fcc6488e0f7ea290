using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Input;

/// <summary>
/// Reads a replay file as the run goes, a frame's lines at a time, so a replay of any length
/// costs the memory of one frame: its input is played through <see cref="Poll"/>, its time steps
/// and screen sizes are read by the host, its answers go to <see cref="Answers"/>.
/// </summary>
/// <remarks>
/// A file whose first line (after comments) is a time step is a recording of a whole run: it
/// brings its own time steps and outside answers, and its replay sends nothing out. A file of
/// input alone plays with the host's own frames and live answers.
/// </remarks>
public sealed class ReplayReader : IInputSource, IDisposable
{
    private readonly TextReader reader;
    private readonly string source;
    private readonly List<InputEvent> input = [];
    private ReplayLine? ahead;
    private int lineNumber;
    private int lastFrame;

    public ReplayReader(TextReader reader, string sourceName = "input script")
    {
        this.reader = reader;
        source = sourceName;
        ahead = Next();
        BringsOwnAnswers = ahead is { Kind: ReplayLineKind.Step };
    }

    public bool BringsOwnAnswers { get; }

    /// <summary>The time step of the frame read last, once a step line has been read.</summary>
    public float? Step { get; private set; }

    /// <summary>The game view's size in pixels, once a screen line has been read.</summary>
    public (int Width, int Height)? Screen { get; private set; }

    /// <summary>Where the answer lines go; without it they are passed over.</summary>
    public OutsideAnswers? Answers { get; set; }

    /// <summary>
    /// Opens a replay file after reading it through once, so a malformed line stops the run before
    /// it starts, not minutes into it.
    /// </summary>
    public static ReplayReader Open(string path)
    {
        using (var check = new ReplayReader(File.OpenText(path), path))
        {
            foreach (var _ in check.Lines())
            {
            }
        }
        return new ReplayReader(File.OpenText(path), path);
    }

    /// <summary>Reads every line up to <paramref name="frame"/>: steps and sizes take effect, answers go out, input waits for the poll.</summary>
    public void Advance(int frame)
    {
        while (ahead is { } line && line.Frame <= frame)
        {
            Apply(line);
            ahead = Next();
        }
    }

    public void Poll(InputState state, int frame)
    {
        Advance(frame);
        foreach (var e in input)
        {
            ScriptedInputSource.Play(e, state);
        }
        input.Clear();
    }

    public void Dispose() => reader.Dispose();

    private void Apply(ReplayLine line)
    {
        switch (line.Kind)
        {
            case ReplayLineKind.Input:
                input.Add(line.Input);
                break;
            case ReplayLineKind.Step:
                Step = line.Step;
                break;
            case ReplayLineKind.Screen:
                Screen = (line.Width, line.Height);
                break;
            default:
                Answers?.Replay(line.Number, line.AnswerKind, line.Answer);
                break;
        }
    }

    /// <summary>The lines not yet read, one at a time; for reading a file through without playing it.</summary>
    internal IEnumerable<ReplayLine> Lines()
    {
        while (ahead is { } line)
        {
            ahead = Next();
            yield return line;
        }
    }

    private ReplayLine? Next()
    {
        while (reader.ReadLine() is { } text)
        {
            lineNumber++;
            if (ReplayLine.Parse(text, source, lineNumber) is not { } line)
            {
                continue;
            }
            if (line.Frame < lastFrame)
            {
                throw ReplayLine.Error(source, lineNumber, $"frame {line.Frame} comes after frame {lastFrame}; lines must be in frame order");
            }
            lastFrame = line.Frame;
            return line;
        }
        return null;
    }
}
