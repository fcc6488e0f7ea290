namespace TinyTrials.Engine.Timing;

/// <summary>Suspends a routine while the predicate holds, tested once a frame.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
