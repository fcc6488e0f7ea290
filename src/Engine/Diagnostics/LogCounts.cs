namespace TinyTrials.Engine.Diagnostics;

/// <summary>The warning and error lines one runtime logged: what its state dump reports.</summary>
public sealed class LogCounts
{
    private int errors;
    private int warnings;

    public int Errors => Volatile.Read(ref errors);

    public int Warnings => Volatile.Read(ref warnings);

    internal void Count(LogLevel level)
    {
        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref errors);
        }
        else if (level == LogLevel.Warning)
        {
            Interlocked.Increment(ref warnings);
        }
    }
}
