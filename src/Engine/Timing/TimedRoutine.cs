using System.Collections;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// A reusable routine that, once a frame for a given time, adds the frame's seconds and hands the
/// seconds so far to its step, as <c>while (t &lt; d) { t += dt; step(t); yield return null; }</c>
/// does: the last call's seconds reach or pass the duration. The step is a delegate made once.
/// </summary>
public sealed class TimedRoutine(Action<float> step, bool unscaled = false) : ReusableRoutine
{
    private float duration;
    private float elapsed;

    /// <summary>Rewinds it to run for <paramref name="seconds"/>; hands itself back for <c>StartCoroutine</c>.</summary>
    public IEnumerator Run(float seconds)
    {
        duration = seconds;
        return Restart();
    }

    public override bool MoveNext()
    {
        if (elapsed >= duration)
        {
            return false;
        }
        elapsed += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        step(elapsed);
        return true;
    }

    protected override void Rewind() => elapsed = 0f;
}
