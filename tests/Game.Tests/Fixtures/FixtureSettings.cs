namespace TinyTrials.Game.Tests.Fixtures;

/// <summary>How the fixture level plays.</summary>
public sealed record FixtureSettings
{
    /// <summary>Start only at the first touch (the two-argument start panel).</summary>
    public bool StartOnTouch { get; init; }

    /// <summary>Seconds of the HUD countdown started with play; none when 0.</summary>
    public float Timer { get; init; }

    public bool KeyFlying { get; init; } = true;

    /// <summary>Good actions that win.</summary>
    public int Target { get; init; } = 1;
}
