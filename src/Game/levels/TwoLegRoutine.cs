using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels;

/// <summary>
/// A there-and-back move made once and played on every action: each leg runs as
/// <c>for (t = 0; t &lt;= d; t += dt) { place(leg, t); yield return null; }</c> would, the second
/// leg starting in the frame the first ends, then <c>end()</c>. The duration is read as it goes.
/// </summary>
public sealed class TwoLegRoutine(Func<float> duration, Action<bool, float> place, Action? end = null) : ReusableRoutine
{
    private bool back;
    private bool stepped;
    private float time;

    public override bool MoveNext()
    {
        if (stepped)
        {
            time += Time.DeltaTime;
        }
        stepped = true;
        if (!back && time > duration())
        {
            back = true;
            time = 0f;
        }
        if (time <= duration())
        {
            place(back, time);
            return true;
        }
        end?.Invoke();
        return false;
    }

    protected override void Rewind()
    {
        back = false;
        stepped = false;
        time = 0f;
    }
}
