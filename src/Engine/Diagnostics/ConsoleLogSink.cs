/*
 * Formats each line through LogFormat, sending errors to standard error and other levels to
 * standard output.
 */
namespace TinyTrials.Engine.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(LogFormat.Line(level, message));
    }
}
