using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Scenes;

/// <summary>A load or unload that finishes on a later frame; a routine can yield it.</summary>
public sealed class AsyncOperation : IWaitable
{
    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene loaded or unloaded.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
