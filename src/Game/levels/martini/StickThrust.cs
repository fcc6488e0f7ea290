using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// The stick's thrust, made once and played on every tap: out, then back, each as
/// <c>for (t = 0; t &lt;= d; t += dt) { place(t); yield return null; }</c>, then the stick rests.
/// </summary>
internal sealed class StickThrust(OliveStickCatch stick) : ReusableRoutine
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
        if (!back && time > stick.moveDuration)
        {
            back = true;
            time = 0f;
        }
        if (time <= stick.moveDuration)
        {
            stick.PlaceStick(back, time);
            return true;
        }
        stick.RestStick();
        return false;
    }

    protected override void Rewind()
    {
        back = false;
        stepped = false;
        time = 0f;
    }
}
