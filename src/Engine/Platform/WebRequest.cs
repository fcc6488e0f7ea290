using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// A GET request under way; a routine waits for it by yielding it. It finishes on the main
/// thread, with the body as text or with an error and no text.
/// </summary>
public sealed class WebRequest(string url) : IWaitable
{
    public string Url { get; } = url;

    public bool IsDone { get; private set; }

    /// <summary>The body; empty until done, and empty for a failed request.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Finishes with a body; for the service that runs the request, on the main thread.</summary>
    public void Succeed(string text)
    {
        Text = text;
        IsDone = true;
    }

    /// <summary>Finishes with an error; for the service that runs the request, on the main thread.</summary>
    public void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
