
namespace TinyTrials.Engine.Timing;

/// <summary>
/// A reusable routine that waits scaled seconds, asked for as it starts, then acts once. Each one
/// owns its wait, so overlapping runs keep their own times. Both delegates are made once.
/// </summary>
public sealed class DelayedAction(Func<float> seconds, Action act) : ReusableRoutine
{
    private readonly WaitForSeconds wait = new(0f);
    private bool waited;

    public override bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            wait.Seconds = seconds();
            Current = wait;
            return true;
        }
        Current = null;
        act();
        return false;
    }

    protected override void Rewind() => waited = false;
}
