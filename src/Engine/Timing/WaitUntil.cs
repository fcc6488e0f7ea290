namespace TinyTrials.Engine.Timing;

/// <summary>Suspends a routine until the predicate holds, tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
