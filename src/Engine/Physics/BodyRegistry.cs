using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Which world body each collider belongs to, for the 3D and the 2D world alike. A collider joins
/// the nearest enabled rigid body on its object or a parent, else a static body of its own; a rigid
/// body that wakes takes over the colliders below it, and one that goes hands them on.
/// </summary>
internal sealed class BodyRegistry<THandle, TCollider, TBody>(Func<int, Transform, TBody?, THandle> create, Action<THandle> destroying)
    where THandle : class, IPhysicsHandle<TCollider>
    where TCollider : Component, IRegisteredCollider<THandle>
    where TBody : Component, IAttached<THandle>
{
    private readonly List<THandle> dirty = [];
    private readonly List<TCollider> scratch = [];
    private int nextHandleId;
    private int nextColliderId;

    public List<THandle> Handles { get; } = [];

    public void MarkDirty(THandle handle) => dirty.Add(handle);

    /// <summary>Bodies follow moved transforms; changed bodies get their shapes anew.</summary>
    public void Flush()
    {
        foreach (var handle in Handles)
        {
            handle.SyncFromTransform();
        }
        foreach (var handle in dirty)
        {
            if (!handle.Destroyed)
            {
                handle.Rebuild();
            }
        }
        dirty.Clear();
    }

    public void AddCollider(TCollider collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++nextColliderId;
        }
        Attach(collider);
    }

    public void RemoveCollider(TCollider collider)
    {
        if (collider.Handle is not { } handle)
        {
            return;
        }
        handle.Remove(collider);
        if (!handle.HasRigidbody && handle.Colliders.Count == 0)
        {
            Destroy(handle);
        }
    }

    public THandle AddBody(TBody body)
    {
        var handle = NewHandle(body.Transform, body);
        body.Handle = handle;
        scratch.Clear();
        body.GameObject.GetComponentsInChildren(scratch);
        foreach (var collider in scratch)
        {
            if (collider.Handle is { } current && current != handle && NearestBody(collider.Transform) == body)
            {
                RemoveCollider(collider);
                handle.Add(collider);
            }
        }
        return handle;
    }

    public void RemoveBody(TBody body)
    {
        if (body.Handle is not { } handle)
        {
            return;
        }
        scratch.Clear();
        scratch.AddRange(handle.Colliders);
        Destroy(handle);
        body.Handle = null;
        foreach (var collider in scratch)
        {
            Attach(collider);
        }
    }

    private void Attach(TCollider collider)
    {
        var handle = NearestBody(collider.Transform)?.Handle ?? NewHandle(collider.Transform, null);
        handle.Add(collider);
    }

    private THandle NewHandle(Transform transform, TBody? body)
    {
        var handle = create(++nextHandleId, transform, body);
        Handles.Add(handle);
        return handle;
    }

    private void Destroy(THandle handle)
    {
        destroying(handle);
        handle.Destroy();
        Handles.Remove(handle);
    }

    private static TBody? NearestBody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<TBody>() is { Handle: not null } body)
            {
                return body;
            }
        }
        return null;
    }
}
