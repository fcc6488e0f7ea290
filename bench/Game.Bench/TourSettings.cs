namespace TinyTrials.Bench;

/// <summary>How long a <see cref="LevelTour"/> stays in each level, and what its rows are called.</summary>
public sealed record TourSettings(string Where, int WarmupFrames, int Frames, int Loads, bool CountsDraws = false)
{
    /// <summary>A level asked for that has not come by then is reported and skipped.</summary>
    public int ArrivalLimit => 1200;

    /// <summary>A level that has not given its frames by then is left with what it gave.</summary>
    public int FrameLimit => (Frames * 6) + (WarmupFrames * 10) + 6000;
}
