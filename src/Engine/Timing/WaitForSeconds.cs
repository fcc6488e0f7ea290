namespace TinyTrials.Engine.Timing;

/// <summary>Suspends a routine for seconds of scaled time; reusable, so hot routines can cache one.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
