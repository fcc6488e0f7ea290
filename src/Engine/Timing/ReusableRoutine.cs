using System.Collections;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// A routine made once and started again and again. An iterator method makes a new object on every
/// call, so an effect that runs on every shot, tap or hit is written as one of these and playing it
/// allocates nothing. One run at a time: stop the last run's handle before restarting it.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    public object? Current { get; protected set; }

    /// <summary>Rewinds it to its first step; hands itself back for <c>StartCoroutine</c>.</summary>
    public IEnumerator Restart()
    {
        Current = null;
        Rewind();
        return this;
    }

    public abstract bool MoveNext();

    void IEnumerator.Reset() => Restart();

    protected abstract void Rewind();
}
