using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels;

/// <summary>
/// A there-and-back move made once and played on every action: each leg runs as
/// <c>for (t = 0; t &lt;= d; t += dt) { place(leg, t); yield return null; }</c> would, the second
/// leg starting in the frame the first ends, then <c>end()</c>. The duration is read as it goes.
/// </summary>
public sealed class TwoLegRoutine : Sequence
{
    private bool first;
    private float time;

    public TwoLegRoutine(Func<float> duration, Action<bool, float> place, Action? end = null)
    {
        Call(() => first = true);
        While(() => Next() <= duration(), () => place(false, time));
        Call(() => first = true);
        While(() => Next() <= duration(), () => place(true, time));
        Call(() => end?.Invoke());
    }

    // the loop's t: 0 as the leg begins, a frame's seconds more on every frame after
    private float Next()
    {
        time = first ? 0f : time + Time.DeltaTime;
        first = false;
        return time;
    }
}
