using System.Collections;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// A reusable <c>for (float t = 0; t &lt; d; t += dt) { step(t); yield return null; }</c>: a
/// <see cref="TimedRoutine"/> whose step sees the seconds before the frame's instead of after, so
/// the first call gets 0 and the last one less than the duration. The step is a delegate made once.
/// </summary>
public sealed class ElapsedLoop
{
    private readonly Action<float> step;
    private readonly TimedRoutine timed;
    private float before;

    public ElapsedLoop(Action<float> step)
    {
        this.step = step;
        timed = new TimedRoutine(Next);
    }

    /// <summary>Rewinds it to run for <paramref name="seconds"/>; hands the routine back for yielding or starting.</summary>
    public IEnumerator Run(float seconds)
    {
        before = 0f;
        return timed.Run(seconds);
    }

    // the seconds after one frame are the seconds before the next
    private void Next(float after)
    {
        step(before);
        before = after;
    }
}
