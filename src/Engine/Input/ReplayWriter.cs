using System.Globalization;
using System.Text.Json;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Input;

/// <summary>
/// Writes a run as a replay file: its input, each frame's time step and the game view's size
/// (a line only when they change), and each outside answer at the frame it was delivered, so
/// the file replays the run exactly, with no network. Lines of a frame are flushed at its end,
/// so a run that crashes still leaves its frames behind.
/// </summary>
public sealed class ReplayWriter
{
    private const string Header = "# a recorded run: input, time steps, screen sizes and outside answers; play it with --replay";

    private readonly TextWriter writer;
    private readonly char[] line = new char[InputEvent.MaxLineLength];
    private float step = float.NaN;
    private (int Width, int Height) screen;
    private bool unflushed;

    public ReplayWriter(TextWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(Header);
    }

    /// <summary>The start of a frame: its time step and the view's size.</summary>
    public void BeginFrame(int frame, float delta, int width, int height)
    {
        if (BitConverter.SingleToInt32Bits(delta) != BitConverter.SingleToInt32Bits(step))
        {
            step = delta;
            WriteLine(line.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{frame} step {delta:R}", out int length), length);
        }
        if (screen != (width, height))
        {
            screen = (width, height);
            WriteLine(line.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{frame} screen {width} {height}", out int length), length);
        }
    }

    public void Write(InputEvent e) => WriteLine(e.TryFormat(line, out int length), length);

    public void Answer(int frame, int number, string kind, OutsideAnswer answer)
    {
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame} answer {number} {kind} {(answer.Ok ? "ok" : "fail")} \"{JsonEncodedText.Encode(answer.Text)}\""));
        unflushed = true;
    }

    /// <summary>The end of a frame: what it wrote reaches the file.</summary>
    public void EndFrame()
    {
        if (unflushed)
        {
            writer.Flush();
            unflushed = false;
        }
    }

    private void WriteLine(bool formatted, int length)
    {
        if (formatted)
        {
            writer.Write(line, 0, length);
            writer.WriteLine();
            unflushed = true;
        }
    }
}
