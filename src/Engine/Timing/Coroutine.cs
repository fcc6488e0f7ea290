namespace TinyTrials.Engine.Timing;

/// <summary>
/// The handle of a started routine: to stop it or to wait for it by yielding it. A handle kept
/// after its routine ended stays done, and stopping it never touches a later routine.
/// The default handle is done.
/// </summary>
public readonly record struct Coroutine : IWaitable
{
    private readonly RoutineSlot? slot;
    private readonly int generation;

    internal Coroutine(RoutineSlot slot, int generation)
    {
        this.slot = slot;
        this.generation = generation;
    }

    public bool IsDone => slot is null || slot.Generation != generation;

    internal void Stop()
    {
        if (!IsDone)
        {
            slot!.Finish();
        }
    }
}
