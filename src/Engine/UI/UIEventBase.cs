using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// The listeners of an interface event, kept as an array that is replaced on every change: raising
/// the event walks a snapshot, so a listener may add or remove listeners while it runs, and
/// raising allocates nothing.
/// </summary>
public abstract class UIEventBase<TDelegate> where TDelegate : Delegate
{
    protected TDelegate[] Listeners { get; private set; } = [];

    public int ListenerCount => Listeners.Length;

    public void AddListener(TDelegate listener) => Listeners = [.. Listeners, listener];

    public void RemoveListener(TDelegate listener)
    {
        int i = Array.IndexOf(Listeners, listener);
        if (i >= 0)
        {
            Listeners = [.. Listeners.AsSpan(0, i), .. Listeners.AsSpan(i + 1)];
        }
    }

    public void RemoveAllListeners() => Listeners = [];

    /// <summary>A failing handler is logged and the others still run.</summary>
    protected static void Report(TDelegate listener, Exception ex) => Guard.Report("event handler " + listener.Method.Name, ex);
}
