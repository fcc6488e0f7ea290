using System.Numerics;
using Jitter2;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// The 3D physics of one runtime, made the first time a physics component wakes. Each fixed step:
/// bodies follow transforms that code moved, the world steps (one thread, deterministic order, so
/// a seed replays exactly), transforms follow the bodies, and the contact callbacks go out.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    private readonly List<BodyHandle> handles = [];
    private readonly List<BodyHandle> dirty = [];
    private readonly List<CharacterJoint> joints = [];
    private readonly Dictionary<ulong, ColliderShape> shapes = [];
    private readonly List<ShapePart> partScratch = [];
    private readonly List<PlacedPart> placedScratch = [];
    private readonly List<Collider> colliderScratch = [];
    private readonly TriggerTracker triggers;
    private readonly CollisionTracker collisions;
    private readonly PhysicsContactQueue queue = new();
    private int nextHandleId;
    private int nextColliderId;
    private bool jointsPending;

    private PhysicsWorld()
    {
        Jitter = new World { SolveMode = SolveMode.Deterministic };
        triggers = new TriggerTracker(this);
        collisions = new CollisionTracker(this);
        Filter = new ContactFilter(triggers);
        Jitter.NarrowPhaseFilter = Filter;
        Jitter.BroadPhaseFilter = Filter;
        Queries = new PhysicsQueries(this);
    }

    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set
        {
            Jitter.Gravity = value;
            // a resting body would otherwise sleep through the change
            foreach (var handle in handles)
            {
                if (handle.IsDynamic)
                {
                    handle.Body.SetActivationState(true);
                }
            }
        }
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Bodies in the world, static colliders included.</summary>
    public int BodyCount => handles.Count;

    internal World Jitter { get; }

    internal ContactFilter Filter { get; }

    internal PhysicsQueries Queries { get; }

    /// <summary>The world of <paramref name="runtime"/>, made and hooked into its frame on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime)
    {
        if (runtime.GetSystem<PhysicsWorld>() is { } world)
        {
            return world;
        }
        world = new PhysicsWorld();
        runtime.AddSystem(world);
        return world;
    }

    void IEngineSystem.FixedStep(float dt) => Step(dt);

    /// <summary>One physics step of <paramref name="dt"/> seconds and its contact callbacks.</summary>
    public void Step(float dt)
    {
        Flush();
        foreach (var handle in handles)
        {
            handle.Rigidbody?.BeforeStep(dt);
        }
        Jitter.Step(dt, multiThread: false);
        foreach (var handle in handles)
        {
            if (handle.Rigidbody is { } body)
            {
                handle.WriteToTransform();
                body.AfterStep();
            }
        }
        triggers.AfterStep(handles, queue);
        collisions.AfterStep(queue);
        queue.Deliver();
    }

    public void Dispose() => Jitter.Dispose();

    /// <summary>Brings the world up to date: new and changed shapes, moved transforms, waiting joints.</summary>
    internal void Flush()
    {
        foreach (var handle in handles)
        {
            handle.SyncFromTransform();
        }
        for (int i = 0; i < dirty.Count; i++)
        {
            if (!dirty[i].Destroyed)
            {
                dirty[i].RebuildShapes(partScratch, placedScratch);
            }
        }
        dirty.Clear();
        if (jointsPending)
        {
            jointsPending = false;
            foreach (var joint in joints)
            {
                jointsPending |= !joint.TryConnect(this);
            }
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++nextColliderId;
        }
        Attach(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.Handle is not { } handle)
        {
            return;
        }
        handle.Remove(collider);
        if (handle.Rigidbody is null && handle.Colliders.Count == 0)
        {
            DestroyHandle(handle);
        }
    }

    internal BodyHandle AddBody(Rigidbody body)
    {
        var handle = NewHandle(body.Transform, body);
        body.Handle = handle;
        jointsPending = joints.Count > 0;
        colliderScratch.Clear();
        body.GameObject.GetComponentsInChildren(colliderScratch);
        foreach (var collider in colliderScratch)
        {
            if (collider.Handle is { } current && current != handle && NearestBody(collider.Transform) == body)
            {
                RemoveCollider(collider);
                handle.Add(collider);
            }
        }
        return handle;
    }

    internal void RemoveBody(BodyHandle handle)
    {
        colliderScratch.Clear();
        colliderScratch.AddRange(handle.Colliders);
        DestroyHandle(handle);
        handle.Rigidbody!.Handle = null;
        foreach (var collider in colliderScratch)
        {
            Attach(collider);
        }
    }

    internal void AddJoint(CharacterJoint joint)
    {
        joints.Add(joint);
        jointsPending = true;
    }

    internal void Reconnect(CharacterJoint joint)
    {
        joint.Disconnect(this);
        jointsPending = true;
    }

    internal void RemoveJoint(CharacterJoint joint)
    {
        joint.Disconnect(this);
        joints.Remove(joint);
    }

    internal void MarkShapesDirty(BodyHandle handle) => dirty.Add(handle);

    internal void RememberShape(ColliderShape shape) => shapes[shape.ShapeId] = shape;

    internal void ForgetShape(ColliderShape shape) => shapes.Remove(shape.ShapeId);

    internal bool TryGetShape(ulong shapeId, out ColliderShape shape) => shapes.TryGetValue(shapeId, out shape!);

    private void Attach(Collider collider)
    {
        var body = NearestBody(collider.Transform);
        var handle = body?.Handle ?? NewHandle(collider.Transform, null);
        handle.Add(collider);
    }

    private BodyHandle NewHandle(Transform transform, Rigidbody? body)
    {
        var handle = new BodyHandle(this, ++nextHandleId, transform, body);
        handles.Add(handle);
        return handle;
    }

    private void DestroyHandle(BodyHandle handle)
    {
        foreach (var joint in joints)
        {
            if (joint.Uses(handle))
            {
                joint.Disconnect(this);
                jointsPending = true;
            }
        }
        handle.Destroy();
        handles.Remove(handle);
    }

    private static Rigidbody? NearestBody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { Handle: not null } body)
            {
                return body;
            }
        }
        return null;
    }
}
