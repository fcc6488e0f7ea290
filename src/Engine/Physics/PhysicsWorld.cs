using System.Numerics;
using Jitter2;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// The 3D physics of one runtime, made the first time a physics component wakes. Each fixed step:
/// bodies follow transforms that code moved, the world steps, transforms follow the bodies, and
/// the contact callbacks go out. The world steps on one thread, which replays a seed bit for bit;
/// the library's deterministic solve mode does too, but cost 30 times as much once a pile slept.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    private readonly List<CharacterJoint> joints = [];
    private readonly Dictionary<ulong, ColliderShape> shapes = [];
    private readonly CollisionTracker collisions;
    private readonly PhysicsContactQueue queue = new();
    private readonly Stack<BodyHandle> parked = [];
    private bool jointsPending;

    private PhysicsWorld()
    {
        // the regular solver takes contacts in an order that differs from process to process
        Jitter = new World { SolveMode = SolveMode.Deterministic };
        JitterRoom.Reserve(Jitter);
        Registry = new BodyRegistry<BodyHandle, Collider, Rigidbody>(NewHandle, Retire);
        Triggers = new TriggerTracker(this);
        collisions = new CollisionTracker(this);
        Filter = new ContactFilter(Triggers);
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
            foreach (var handle in Handles)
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
    public int BodyCount => Handles.Count;

    internal World Jitter { get; }

    internal ContactFilter Filter { get; }

    internal TriggerTracker Triggers { get; }

    internal PhysicsQueries Queries { get; }

    internal BodyRegistry<BodyHandle, Collider, Rigidbody> Registry { get; }

    /// <summary>Scratch list for placing shapes, shared by all bodies.</summary>
    internal List<PlacedPart> PlacedScratch { get; } = [];

    private List<BodyHandle> Handles => Registry.Handles;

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
        foreach (var handle in Handles)
        {
            handle.Rigidbody?.BeforeStep(dt);
        }
        Jitter.Step(dt, multiThread: false);
        foreach (var handle in Handles)
        {
            if (handle.Rigidbody is { } body)
            {
                handle.WriteToTransform();
                body.AfterStep();
            }
        }
        Triggers.AfterStep(Handles, queue);
        collisions.AfterStep(queue);
        queue.Deliver();
        collisions.Recycle();
    }

    public void Dispose() => Jitter.Dispose();

    /// <summary>Brings the world up to date: moved transforms, new and changed shapes, waiting joints.</summary>
    internal void Flush()
    {
        Registry.Flush();
        if (jointsPending)
        {
            jointsPending = false;
            foreach (var joint in joints)
            {
                jointsPending |= !joint.TryConnect(this);
            }
        }
    }

    internal BodyHandle AddBody(Rigidbody body)
    {
        jointsPending |= joints.Count > 0;
        return Registry.AddBody(body);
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

    internal void RememberShape(ColliderShape shape) => shapes[shape.ShapeId] = shape;

    internal void ForgetShape(ColliderShape shape) => shapes.Remove(shape.ShapeId);

    internal bool TryGetShape(ulong shapeId, out ColliderShape shape) => shapes.TryGetValue(shapeId, out shape!);

    /// <summary>A pooled object switched on again gets a parked handle, so it allocates no body.</summary>
    private BodyHandle NewHandle(int id, Transform transform, Rigidbody? body) =>
        parked.TryPop(out var handle) ? handle.Revive(id, transform, body) : new BodyHandle(this, id, transform, body);

    /// <summary>A handle about to be destroyed: its joints let go and it waits for reuse.</summary>
    private void Retire(BodyHandle handle)
    {
        DisconnectJoints(handle);
        parked.Push(handle);
    }

    private void DisconnectJoints(BodyHandle handle)
    {
        foreach (var joint in joints)
        {
            if (joint.Uses(handle))
            {
                joint.Disconnect(this);
                jointsPending = true;
            }
        }
    }
}
