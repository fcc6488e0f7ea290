using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// Resumes the routines once a frame, after Update: first those waiting on a frame or a
/// condition, then those whose time is up. A routine runs at most once per frame. Routine slots
/// are pooled, so starting one allocates nothing once the pool has grown to the game's needs.
/// </summary>
public sealed class RoutineScheduler(TimeState time)
{
    private readonly List<RoutineSlot> running = [];
    private readonly Stack<RoutineSlot> free = new();

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            return default;
        }
        var slot = free.Count > 0 ? free.Pop() : new RoutineSlot();
        slot.Begin(owner, routine);
        Link(owner, slot);
        running.Add(slot);
        var handle = slot.Handle;
        slot.Step(time);
        return handle;
    }

    public void Stop(Coroutine? routine) => routine?.Stop();

    public void StopAll(Component owner)
    {
        for (var slot = owner.Routines; slot is not null; slot = slot.NextOfOwner)
        {
            slot.Finish();
        }
    }

    public void Resume()
    {
        int count = running.Count;
        Pass(count, timed: false);
        Pass(count, timed: true);
        Recycle();
    }

    private void Pass(int count, bool timed)
    {
        for (int i = 0; i < count; i++)
        {
            var slot = running[i];
            if (!slot.IsRunning || slot.SteppedFrame == time.FrameCount || (slot.Kind >= WaitKind.Scaled) != timed)
            {
                continue;
            }
            if (slot.Ready(time) && slot.IsRunning)
            {
                slot.Step(time);
            }
        }
    }

    /// <summary>Takes the finished routines off the running list, in order, and returns their slots to the pool.</summary>
    private void Recycle()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var slot = running[i];
            if (slot.IsRunning)
            {
                running[kept++] = slot;
                continue;
            }
            Unlink(slot);
            slot.Free();
            free.Push(slot);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    // newest first, as the owner's chain is only ever walked whole
    private static void Link(Component owner, RoutineSlot slot)
    {
        slot.NextOfOwner = owner.Routines;
        if (owner.Routines is { } first)
        {
            first.PreviousOfOwner = slot;
        }
        owner.Routines = slot;
    }

    private static void Unlink(RoutineSlot slot)
    {
        if (slot.PreviousOfOwner is { } previous)
        {
            previous.NextOfOwner = slot.NextOfOwner;
        }
        else
        {
            slot.Owner.Routines = slot.NextOfOwner;
        }
        if (slot.NextOfOwner is { } next)
        {
            next.PreviousOfOwner = slot.PreviousOfOwner;
        }
    }
}
