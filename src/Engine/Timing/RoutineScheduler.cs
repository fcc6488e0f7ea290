using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// Resumes the routines once a frame, after Update: first those waiting on a frame or a
/// condition, then those whose time is up. A routine runs at most once per frame.
/// </summary>
public sealed class RoutineScheduler(TimeState time)
{
    private readonly List<Coroutine> running = [];

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            co.Finish();
            return co;
        }
        (owner.Routines ??= []).Add(co);
        running.Add(co);
        co.Step(time);
        return co;
    }

    public void Stop(Coroutine? routine) => routine?.Finish();

    public void StopAll(Component owner)
    {
        if (owner.Routines is not { } list)
        {
            return;
        }
        foreach (var co in list)
        {
            co.Finish();
        }
        list.Clear();
    }

    public void Resume()
    {
        int count = running.Count;
        Pass(count, timed: false);
        Pass(count, timed: true);
        running.RemoveAll(static c =>
        {
            if (c.IsDone)
            {
                c.Owner.Routines?.Remove(c);
            }
            return c.IsDone;
        });
    }

    private void Pass(int count, bool timed)
    {
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.SteppedFrame == time.FrameCount || (co.Kind >= WaitKind.Scaled) != timed)
            {
                continue;
            }
            if (co.Ready(time) && !co.IsDone)
            {
                co.Step(time);
            }
        }
    }
}
