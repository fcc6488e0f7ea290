namespace TinyTrials.Engine.Tests;

/// <summary>
/// Tests that count what a warmed action allocates run alone: the runtime grows its shared caches
/// on whichever thread needs them first, so a test running beside others could be charged for them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation counts";
}
