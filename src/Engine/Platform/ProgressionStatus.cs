namespace TinyTrials.Engine.Platform;

/// <summary>What a progression event says happened to the named stage of play.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
