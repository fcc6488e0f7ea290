using System.Collections.Concurrent;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Hands work from other threads (the ads SDK's events) to the runtime's own thread, where it
/// runs at the start of the next frame: game code never sees another thread. Answers from outside
/// come in through <see cref="OutsideAnswers"/> instead, at frames the run decides.
/// </summary>
public sealed class MainThreadDispatcher : IEngineSystem
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>The runtime's dispatcher, made and hooked into its frame the first time.</summary>
    public static MainThreadDispatcher Install(Runtime runtime)
    {
        var dispatcher = runtime.GetSystem<MainThreadDispatcher>();
        if (dispatcher is null)
        {
            dispatcher = new MainThreadDispatcher();
            runtime.AddSystem(dispatcher);
        }
        return dispatcher;
    }

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    public void RunPending()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var work); n--)
        {
            Guard.Run("work handed to the main thread", work);
        }
    }

    void IEngineSystem.EarlyUpdate() => RunPending();
}
