using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// What a world body of either world keeps: its transform, its rigid body if any, its colliders,
/// and whether its shapes must be made anew before the next step or query.
/// </summary>
internal abstract class PhysicsHandle<TSelf, TCollider, TBody> : IPhysicsHandle<TCollider>
    where TSelf : PhysicsHandle<TSelf, TCollider, TBody>
    where TCollider : Component, IRegisteredCollider<TSelf>
    where TBody : Component, IAttached<TSelf>
{
    private readonly BodyRegistry<TSelf, TCollider, TBody> registry;
    private bool shapesDirty;

    protected PhysicsHandle(BodyRegistry<TSelf, TCollider, TBody> registry, int id, Transform transform, TBody? rigidbody)
    {
        this.registry = registry;
        Id = id;
        Transform = transform;
        Rigidbody = rigidbody;
    }

    public int Id { get; private set; }

    public Transform Transform { get; private set; }

    public TBody? Rigidbody { get; private set; }

    public List<TCollider> Colliders { get; } = [];

    public bool Destroyed { get; private set; }

    public bool HasRigidbody => Rigidbody is not null;

    public void Add(TCollider collider)
    {
        Colliders.Add(collider);
        collider.Handle = (TSelf)this;
        MarkShapesDirty();
    }

    /// <summary>Takes the collider's shapes out of the world at once, so no later query or step sees it.</summary>
    public void Remove(TCollider collider)
    {
        RemoveShapes(collider);
        Colliders.Remove(collider);
        collider.Handle = null;
        MarkShapesDirty();
    }

    public void MarkShapesDirty()
    {
        if (!shapesDirty)
        {
            shapesDirty = true;
            registry.MarkDirty((TSelf)this);
        }
    }

    public void SyncFromTransform()
    {
        foreach (var collider in Colliders)
        {
            if (PoseChanged(collider))
            {
                MarkShapesDirty();
            }
        }
        FollowTransform();
    }

    public void Rebuild()
    {
        // a handle revived before the flush can be listed twice
        if (!shapesDirty)
        {
            return;
        }
        shapesDirty = false;
        foreach (var collider in Colliders)
        {
            RemoveShapes(collider);
        }
        BuildShapes();
    }

    /// <summary>Takes the body out of the world; its colliders are left without shapes or body.</summary>
    public void Destroy()
    {
        foreach (var collider in Colliders)
        {
            RemoveShapes(collider);
            collider.Handle = null;
        }
        Colliders.Clear();
        RemoveBody();
        Destroyed = true;
        shapesDirty = false;
    }

    /// <summary>A destroyed handle taken into use again, for another body, under a new id.</summary>
    protected void Reuse(int id, Transform transform, TBody? rigidbody)
    {
        Id = id;
        Transform = transform;
        Rigidbody = rigidbody;
        Destroyed = false;
    }

    /// <summary>True when the collider moved on the body or changed scale since the last look.</summary>
    protected abstract bool PoseChanged(TCollider collider);

    /// <summary>Teleports the body when code moved the transform.</summary>
    protected abstract void FollowTransform();

    protected abstract void RemoveShapes(TCollider collider);

    protected abstract void BuildShapes();

    protected abstract void RemoveBody();
}
