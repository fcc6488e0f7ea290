using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>
/// A looping effect's run: its tween phases one after another, each a share of the effect's
/// duration read as the phase begins, then the effect's pause, over and over until stopped.
/// </summary>
internal abstract class TweenLoop(LoopingUIEffect effect) : ReusableRoutine
{
    private bool begun;
    private int phase;
    private float t;
    private float length;

    protected abstract int PhaseCount { get; }

    public override bool MoveNext()
    {
        Current = null;
        if (!begun)
        {
            begun = true;
            BeginRun();
            Enter(0);
        }
        else if (phase == PhaseCount)
        {
            Enter(0);
        }
        while (true)
        {
            if (t < length)
            {
                t += Time.DeltaTime;
                Apply(TweenClock.Factor(t, length));
                return true;
            }
            if (phase + 1 == PhaseCount)
            {
                phase = PhaseCount;
                Current = effect.delayWait;
                return true;
            }
            Enter(phase + 1);
        }
    }

    protected override void Rewind() => begun = false;

    /// <summary>Reads what holds for the whole run.</summary>
    protected virtual void BeginRun()
    {
    }

    /// <summary>Reads the phase's ends; gives its share of the duration.</summary>
    protected abstract float BeginPhase(int phase);

    /// <summary>One frame of the current phase at factor <paramref name="k"/> in [0, 1].</summary>
    protected abstract void Apply(float k);

    private void Enter(int next)
    {
        phase = next;
        length = effect.duration * BeginPhase(next);
        t = 0f;
    }
}
