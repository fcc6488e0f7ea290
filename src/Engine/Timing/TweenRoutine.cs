using System.Collections;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// A move made once and played on every action: it runs as
/// <c>yield return first; begin(); for (t = 0; t &lt; d;) { t += dt; step(t); yield return null; } end();</c>
/// would, the wait left out when there is none. One run at a time, as for any reusable routine.
/// </summary>
public sealed class TweenRoutine : ReusableRoutine
{
    private readonly TimedRoutine steps;
    private readonly Action? begin;
    private readonly Action? end;
    private WaitForSeconds? first;
    private float seconds;
    private Stage stage;

    public TweenRoutine(Action<float> step, Action? begin = null, Action? end = null)
    {
        steps = new TimedRoutine(step);
        this.begin = begin;
        this.end = end;
        stage = Stage.Over;
    }

    private enum Stage
    {
        Waiting,
        Beginning,
        Stepping,
        Over,
    }

    /// <summary>Started and not yet over: a second run now needs a routine of its own.</summary>
    public bool Busy => stage is not Stage.Over;

    /// <summary>Rewinds it to wait for <paramref name="wait"/>, if given, then step for <paramref name="duration"/>.</summary>
    public IEnumerator Run(float duration, WaitForSeconds? wait = null)
    {
        seconds = duration;
        first = wait;
        return Restart();
    }

    public override bool MoveNext()
    {
        if (stage is Stage.Waiting)
        {
            stage = Stage.Beginning;
            if (first is not null)
            {
                Current = first;
                return true;
            }
        }
        Current = null;
        if (stage is Stage.Beginning)
        {
            stage = Stage.Stepping;
            begin?.Invoke();
            steps.Run(seconds);
        }
        if (stage is not Stage.Stepping)
        {
            return false;
        }
        if (steps.MoveNext())
        {
            return true;
        }
        stage = Stage.Over;
        end?.Invoke();
        return false;
    }

    protected override void Rewind() => stage = Stage.Waiting;
}
