using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>A heartbeat: the element grows by <see cref="scaleMultiplier"/> and back, then pauses.</summary>
public sealed class UIPulsingEffect : LoopingUIEffect
{
    public float scaleMultiplier = 1.15f;

    /// <summary>Sets both timings; the new pause applies from the next activation.</summary>
    public void ChangeDuration(float newDuration, float newDelay)
    {
        duration = newDuration;
        delay = newDelay;
    }

    protected override IEnumerator Loop()
    {
        var big = Vector3.One * scaleMultiplier;
        while (true)
        {
            for (int phase = 0; phase < 2; phase++)
            {
                var (from, to) = phase == 0 ? (Vector3.One, big) : (big, Vector3.One);
                for (float t = 0f, half = duration * 0.5f; t < half;)
                {
                    t += Time.DeltaTime;
                    Transform.LocalScale = Vector3.Lerp(from, to, TweenClock.Factor(t, half));
                    yield return null;
                }
            }
            yield return delayWait;
        }
    }
}
