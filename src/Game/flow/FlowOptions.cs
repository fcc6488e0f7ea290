namespace TinyTrials.Game.Flow;

/// <summary>Run options of the level flow, set from the command line.</summary>
public sealed record FlowOptions
{
    /// <summary>Start at this level number as if it were saved; the store is untouched until the next save.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Developer mode: the level arrows are shown.</summary>
    public bool Dev { get; init; }
}
