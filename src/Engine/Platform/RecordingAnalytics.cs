namespace TinyTrials.Engine.Platform;

/// <summary>Keeps the events sent, in order, for tests to read.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<(ProgressionStatus Status, string Name)> events = [];

    public bool Initialized { get; private set; }

    public IReadOnlyList<(ProgressionStatus Status, string Name)> Events => events;

    public void Initialize() => Initialized = true;

    public void SendProgression(ProgressionStatus status, string eventName) => events.Add((status, eventName));
}
