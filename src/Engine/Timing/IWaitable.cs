namespace TinyTrials.Engine.Timing;

/// <summary>Something a routine can wait on by yielding it: it resumes once IsDone.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
