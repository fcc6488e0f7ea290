/*
 * Severity of a log line, by which LogCounts counts and ConsoleLogSink picks its stream.
 */
namespace TinyTrials.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
