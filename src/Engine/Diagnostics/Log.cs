using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Diagnostics;

/// <summary>
/// The game's log. Lines go to every attached sink and are counted by the runtime current on the
/// logging thread (its state dump reports them); tests fail on an unexpected error line.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [];
    [ThreadStatic] private static List<ILogSink>? threadSinks;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Runtime.CurrentOrNull?.LogCounts.Count(level);
        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink.Write(level, message);
        }
        if (threadSinks is { } local)
        {
            foreach (var sink in local)
            {
                sink.Write(level, message);
            }
        }
    }

    /// <summary>A sink that hears only lines logged on the calling thread: one test's capture.</summary>
    public static void AddThreadSink(ILogSink sink) => (threadSinks ??= []).Add(sink);

    public static void RemoveThreadSink(ILogSink sink) => threadSinks?.Remove(sink);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => s != sink);
        }
    }
}
