namespace TinyTrials.Engine.Platform;

/// <summary>
/// The analytics back end: progression events with a status and a free-text name. Sending never
/// throws and never waits; a back end that cannot deliver logs it and drops the event.
/// </summary>
public interface IAnalytics
{
    void Initialize();

    void SendProgression(ProgressionStatus status, string eventName);
}
