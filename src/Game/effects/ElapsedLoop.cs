using System.Collections;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>
/// A reusable routine that, once a frame for a given time, hands its step the seconds so far and
/// then adds the frame's, as <c>for (float t = 0; t &lt; d; t += dt) { step(t); yield return null; }</c>
/// does: the first call gets 0, the last one less than the duration. The step is a delegate made once.
/// </summary>
public sealed class ElapsedLoop(Action<float> step) : ReusableRoutine
{
    private float duration;
    private float elapsed;

    /// <summary>Rewinds it to run for <paramref name="seconds"/>; hands itself back for yielding or starting.</summary>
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
        step(elapsed);
        elapsed += Time.DeltaTime;
        return true;
    }

    protected override void Rewind() => elapsed = 0f;
}
