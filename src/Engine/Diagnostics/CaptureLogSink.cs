/*
 * Registers itself with Log for the creating thread and stores what that thread writes until
 * disposed. Dispose belongs on the same thread, because Log keeps a separate sink list per thread.
 * The queries work on copies taken under the lock.
 */
namespace TinyTrials.Engine.Diagnostics;

/// <summary>Keeps the lines logged on the creating thread so a test can assert on them.</summary>
public sealed class CaptureLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public CaptureLogSink() => Log.AddThreadSink(this);

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Add((level, message));
        }
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can go through it while more lines arrive.
                return lines.ToArray();
            }
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string message) => Lines.Any(l => l.Message == message);

    public int Count(string message) => Lines.Count(l => l.Message == message);

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    public void Dispose() => Log.RemoveThreadSink(this);
}
