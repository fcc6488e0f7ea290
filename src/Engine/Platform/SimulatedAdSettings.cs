namespace TinyTrials.Engine.Platform;

/// <summary>How the simulated ad network behaves.</summary>
public sealed record SimulatedAdSettings
{
    /// <summary>Share of loads that find a video, from 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds of game time (frames at 60 Hz) a load takes before it succeeds or fails.</summary>
    public float LoadLatency { get; init; } = 1.5f;

    /// <summary>Real seconds a video plays.</summary>
    public float AdDuration { get; init; } = 5f;

    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 10;

    public int Seed { get; init; }
}
