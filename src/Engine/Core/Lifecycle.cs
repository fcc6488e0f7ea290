/*
 * Moves components through waking, enabling, starting, per-frame passes and destruction, with the
 * flags on each component recording how far it has come. A new component wakes at once, or when
 * the outermost build scope closes; enabling then queues it for its start, and RunStarts enters it
 * in the pass lists its type needs. Runtime.Frame sets the order: fixed updates, starts, updates,
 * late updates, destroys. Callbacks can re-enter this code, so flags are set before the callback
 * runs. Destroyed components stay in the pass lists, skipped, until RunDestroys compacts them.
 */
namespace TinyTrials.Engine.Core;

/// <summary>
/// Keeps the component lists of one runtime and drives their callbacks: waking, enabling,
/// starting, the per-frame passes and deferred destruction.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    /// <summary>
    /// Components added while a build scope is open, in the order added.
    /// </summary>
    private readonly List<Component> pendingWake = [];
    /// <summary>
    /// Enabled components whose Start has not run; one leaves when it starts, is destroyed or is
    /// found disabled after a start pass.
    /// </summary>
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> fixedList = [];
    private readonly List<Component> updateList = [];
    private readonly List<Component> lateList = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(GameObject Target, double At)> delayedDestroys = [];
    private int buildDepth;
    /// <summary>
    /// Set by each component destroyed, so RunDestroys still compacts when the queues are empty.
    /// </summary>
    private bool compactDue;

    // live components, and those with each per-frame callback: the lists are sized for all of them
    // as a scene is built, so a pooled piece that first starts in play does not grow one
    private int live;
    private int fixedLive;
    private int updateLive;
    private int lateLive;

    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public void EndBuild()
    {
        // With two nested scopes the depth is 2: the inner close leaves 1 and returns, the outer
        // reaches 0 and wakes everything.
        if (--buildDepth > 0)
        {
            return;
        }
        // waking may create more objects; those wake at once since the scope is closed
        for (int i = 0; i < pendingWake.Count; i++)
        {
            // An Awake may open and close a scope of its own. That nested close wakes the rest of
            // this list, skipping those already awoken, and its Clear ends this loop.
            Wake(pendingWake[i]);
        }
        pendingWake.Clear();
        pendingStart.EnsureCapacity(live);
        fixedList.EnsureCapacity(fixedLive);
        updateList.EnsureCapacity(updateLive);
        lateList.EnsureCapacity(lateLive);
    }

    public void Register(GameObject go) => runtime.Scenes.PlaceNew(go);

    public void OnComponentAdded(Component c)
    {
        if (c is Transform)
        {
            return;
        }
        // the reflection behind the mask happens as the level is built, not at a first start mid-play
        c.Overridden = CallbackMask.Of(c.GetType());
        // Must follow the mask assignment above, because the counts are taken from it.
        CountLive(c, 1);
        if (buildDepth > 0)
        {
            pendingWake.Add(c);
        }
        else
        {
            Wake(c);
        }
    }

    public void OnEnabledChanged(Component c)
    {
        // Before waking there is nothing to switch: Wake reads Enabled itself, so a component
        // turned off early gets Awake but no OnEnable.
        if (!c.Awoken || c.Destroyed)
        {
            return;
        }
        if (c.Enabled && c.GameObject.ActiveInHierarchy)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void OnActiveChanged(GameObject go, bool active)
    {
        // Set before the callbacks: if an OnDisable reactivates the object, the nested call sees
        // true against the applied false, runs its own pass, and this one stops.
        go.AppliedActive = active;
        foreach (var c in go.Components)
        {
            // a callback switched this object back; that nested pass has settled it
            if (go.AppliedActive != active)
            {
                return;
            }
            if (c is not Transform && !c.Destroyed)
            {
                ApplyActive(c, active);
            }
        }
        foreach (var child in go.Transform.ChildList)
        {
            if (go.AppliedActive != active)
            {
                return;
            }
            child.GameObject.ApplyHierarchyActive();
        }
    }

    private void ApplyActive(Component c, bool active)
    {
        if (!active)
        {
            Disable(c);
            // Deactivating the object stops routines; turning off only the component goes through
            // OnEnabledChanged, which does not stop them here.
            runtime.Routines.StopAll(c);
        }
        else if (!c.Awoken)
        {
            if (buildDepth == 0)
            {
                Wake(c);
            }
        }
        else if (c.Enabled)
        {
            Enable(c);
        }
    }

    public void RequestDestroy(GameObject go, float delay)
    {
        if (delay > 0f)
        {
            // In scaled time: a delay of 2 asked for at 10 falls due in the first RunDestroys at
            // 12 or later.
            delayedDestroys.Add((go, runtime.Time.Time + delay));
        }
        else if (!go.DestroyRequested)
        {
            go.DestroyRequested = true;
            destroyQueue.Add(go);
        }
    }

    public void RequestDestroy(Component c) => componentDestroyQueue.Add(c);

    public void RunStarts()
    {
        // Count fixed up front: components queued by a Start wait for the next frame's pass.
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.Started || c.Destroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }
            // Goes true once, so the component enters each pass list once. It stays there while
            // disabled, and RunPass skips it.
            c.Started = true;
            var mask = c.Overridden;
            if (mask.Fixed)
            {
                fixedList.Add(c);
            }
            if (mask.Update)
            {
                updateList.Add(c);
            }
            if (mask.Late)
            {
                lateList.Add(c);
            }
            Guard.Call(c, Callback.Start);
        }
        // one switched off before it started (a pooled piece put away) comes back through Enable,
        // so it need not be looked at every frame while it waits
        pendingStart.RemoveAll(static c => c.Started || c.Destroyed || !c.EnabledCalled);
    }

    public void RunFixedUpdates() => RunPass(fixedList, Callback.FixedUpdate);

    public void RunUpdates() => RunPass(updateList, Callback.Update);

    public void RunLateUpdates() => RunPass(lateList, Callback.LateUpdate);

    public void RunDestroys()
    {
        // an unload destroys at once, outside the queues, and leaves its components in the lists
        bool any = compactDue || destroyQueue.Count > 0 || componentDestroyQueue.Count > 0 || delayedDestroys.Count > 0;
        if (!any)
        {
            return;
        }
        // Backwards, so RemoveAt does not shift entries still to be visited. Due targets join the
        // queue emptied below, in this same call.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At <= runtime.Time.Time)
            {
                RequestDestroy(delayedDestroys[i].Target, 0f);
                delayedDestroys.RemoveAt(i);
            }
        }
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            // Callbacks run while the component is still in its object's list; removal follows. A
            // duplicate request does nothing, as Destroyed is already set.
            DestroyComponent(componentDestroyQueue[i]);
            componentDestroyQueue[i].GameObject.RemoveComponent(componentDestroyQueue[i]);
        }
        componentDestroyQueue.Clear();
        // destroying may queue more (OnDestroy of a parent destroying others)
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            // A single component queued from here on waits for the next RunDestroys, since that
            // queue has already been emptied.
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
        Compact();
    }

    /// <summary>Destroys at once, as a scene unload does.</summary>
    public void DestroyNow(GameObject go)
    {
        if (!go.IsAlive)
        {
            return;
        }
        // Cleared first, so a callback that asks to destroy this object again is ignored.
        go.IsAlive = false;
        foreach (var c in go.Components)
        {
            DestroyComponent(c);
        }
        // Each child detaches itself as it is destroyed, so counting down keeps the remaining
        // indexes valid.
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(go.Transform.GetChild(i).GameObject);
        }
        go.Transform.DetachFromParent();
        go.Scene = null;
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }
        // OnDisable comes before the Destroyed mark and OnDestroy after it; a component that was
        // not enabled gets no OnDisable.
        Disable(c);
        runtime.Routines.StopAll(c);
        runtime.Invokes.Cancel(c, null);
        c.Destroyed = true;
        compactDue = true;
        if (c is Transform)
        {
            return;
        }
        CountLive(c, -1);
        if (c.Awoken)
        {
            Guard.Call(c, Callback.OnDestroy);
        }
    }

    private void Wake(Component c)
    {
        // On an inactive object the component stays unwoken, and ApplyActive wakes it on
        // activation.
        if (c.Awoken || c.Destroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        c.Awoken = true;
        Guard.Call(c, Callback.Awake);
        // Checked again because Awake may have disabled, deactivated or destroyed it.
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.Destroyed)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled)
        {
            return;
        }
        c.EnabledCalled = true;
        // Switching off and on again before the first start would otherwise queue it twice.
        if (!c.Started && !pendingStart.Contains(c))
        {
            pendingStart.Add(c);
        }
        Guard.Call(c, Callback.OnEnable);
    }

    private static void Disable(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }
        c.EnabledCalled = false;
        Guard.Call(c, Callback.OnDisable);
    }

    private void CountLive(Component c, int change)
    {
        var mask = c.Overridden;
        live += change;
        fixedLive += mask.Fixed ? change : 0;
        updateLive += mask.Update ? change : 0;
        lateLive += mask.Late ? change : 0;
    }

    private static void RunPass(List<Component> list, Callback callback)
    {
        // Components that join during the pass wait for the next one; those disabled or destroyed
        // meanwhile are skipped by the flags.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.EnabledCalled && !c.Destroyed)
            {
                Guard.Call(c, callback);
            }
        }
    }

    /// <summary>
    /// Runs only at the end of RunDestroys, outside the passes, so their indexes are not disturbed.
    /// </summary>
    private void Compact()
    {
        compactDue = false;
        fixedList.RemoveAll(static c => c.Destroyed);
        updateList.RemoveAll(static c => c.Destroyed);
        lateList.RemoveAll(static c => c.Destroyed);
        pendingStart.RemoveAll(static c => c.Destroyed);
    }
}
