namespace TinyTrials.Engine.Timing;

/// <summary>Suspends a routine for seconds of unscaled time: it goes on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
