namespace TinyTrials.Game.Tests.Harness;

/// <summary>
/// The tests that count the bytes a frame allocates run alone: the runtime grows its shared pools
/// on whichever thread needs them first, so a test beside others could be charged for them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation counts";
}
