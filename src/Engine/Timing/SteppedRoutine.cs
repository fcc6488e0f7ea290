
namespace TinyTrials.Engine.Timing;

/// <summary>
/// A reusable routine written as numbered steps: step n is the code an iterator would run up to
/// its n-th yield, and hands back what that yield gives (null for a frame, a wait, a nested
/// routine) or <see cref="End"/> where the iterator would finish. The step is a delegate made once.
/// </summary>
public sealed class SteppedRoutine(Func<int, object?> step) : ReusableRoutine
{
    /// <summary>Handed back by a step that finishes the routine.</summary>
    public static readonly object End = new();

    private int next;

    public override bool MoveNext()
    {
        var yielded = step(next++);
        if (ReferenceEquals(yielded, End))
        {
            Current = null;
            return false;
        }
        Current = yielded;
        return true;
    }

    protected override void Rewind() => next = 0;
}
