/*
 * Takes the scale found at activation as the rest size and starts an endless coroutine that lerps
 * to toSize and back, duration seconds each way, then waits.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>Breathes between the element's scale at activation and <see cref="toSize"/>, pausing between breaths.</summary>
public sealed class UIExpand : Component
{
    public float duration;
    public float delay;
    public Vector3 toSize;
    public WaitForSeconds? delayWait;

    protected override void OnEnable()
    {
        // The delay is read here only, while the coroutine reads duration afresh on each frame, so
        // a new duration counts at once and a new delay from the next activation.
        delayWait = new WaitForSeconds(delay);
        StartCoroutine(Breathe(Transform.LocalScale));
    }

    private IEnumerator Breathe(Vector3 rest)
    {
        while (true)
        {
            for (int phase = 0; phase < 2; phase++)
            {
                var (from, to) = phase == 0 ? (rest, toSize) : (toSize, rest);
                for (float t = 0f; t < duration;)
                {
                    t += Time.DeltaTime;
                    Transform.LocalScale = Vector3.Lerp(from, to, TweenClock.Factor(t, duration));
                    yield return null;
                }
            }
            yield return delayWait;
        }
    }
}
