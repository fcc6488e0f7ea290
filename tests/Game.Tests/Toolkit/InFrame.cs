using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>
/// Runs a call inside the next frame's Update, where a level would make it: a routine started
/// between frames would only take its second step a frame late.
/// </summary>
internal sealed class InFrame : Component
{
    private Action? pending;

    public static void Run(Runtime runtime, Action call)
    {
        var caller = GameObject.Find("In Frame")?.GetComponent<InFrame>() ?? new GameObject("In Frame").AddComponent<InFrame>();
        caller.pending = call;
        runtime.Frame(ToolkitRig.Dt);
    }

    protected override void Update()
    {
        var call = pending;
        pending = null;
        call?.Invoke();
    }
}
