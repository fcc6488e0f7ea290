using System.Collections;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>A wobble about the screen axis: out to one angle, across to the other, back, then a pause.</summary>
public sealed class UIShaker : LoopingUIEffect
{
    public float fromAngle;
    public float toAngle;

    protected override IEnumerator Loop() => StartRotate();

    private IEnumerator StartRotate()
    {
        while (true)
        {
            for (int phase = 0; phase < 3; phase++)
            {
                var (from, to, share) = Phase(phase);
                for (float t = 0f, length = duration * share; t < length;)
                {
                    t += Time.DeltaTime;
                    Turn(from, to, TweenClock.Factor(t, length));
                    yield return null;
                }
            }
            yield return delayWait;
        }
    }

    /// <summary>Out to the first angle in a quarter, across in a half, home in a quarter.</summary>
    private (float From, float To, float Share) Phase(int phase) => phase switch
    {
        0 => (0f, fromAngle, 0.25f),
        1 => (fromAngle, toAngle, 0.5f),
        _ => (toAngle, 0f, 0.25f),
    };

    private void Turn(float from, float to, float k) => Transform.Rotation = TweenClock.AboutZ(from + ((to - from) * k));
}
