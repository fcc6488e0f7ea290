namespace TinyTrials.Engine.Diagnostics;

/// <summary>Receives every log line; called on the thread that logged.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
