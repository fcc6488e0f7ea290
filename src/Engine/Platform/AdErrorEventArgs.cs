namespace TinyTrials.Engine.Platform;

/// <summary>Why an ad could not load or show.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
