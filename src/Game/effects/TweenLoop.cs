using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>
/// A looping effect's run: its tween phases one after another, each a share of the effect's
/// duration read as the phase begins, then the effect's pause, over and over until stopped.
/// </summary>
internal abstract class TweenLoop : Sequence
{
    private float length;

    protected TweenLoop(LoopingUIEffect effect, int phaseCount)
    {
        Call(BeginRun);
        Mark();
        for (int phase = 0; phase < phaseCount; phase++)
        {
            int p = phase;
            Call(() => length = effect.duration * BeginPhase(p));
            Tween(() => length, t => Apply(TweenClock.Factor(t, length)));
        }
        Yield(() => effect.delayWait);
        Again();
    }

    /// <summary>Reads what holds for the whole run.</summary>
    protected virtual void BeginRun()
    {
    }

    /// <summary>Reads the phase's ends; gives its share of the duration.</summary>
    protected abstract float BeginPhase(int phase);

    /// <summary>One frame of the current phase at factor <paramref name="k"/> in [0, 1].</summary>
    protected abstract void Apply(float k);
}
