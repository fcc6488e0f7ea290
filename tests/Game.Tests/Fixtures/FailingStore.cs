using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Tests.Fixtures;

/// <summary>A store whose commits fail while <see cref="Failing"/> is set, as a full disk's do.</summary>
public sealed class FailingStore : MemoryKeyValueStore
{
    public bool Failing { get; set; }

    public override void Save() => ReportSave(!Failing);
}
