using System.Numerics;
using TinyTrials.Engine.Core;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace TinyTrials.Engine.Physics2D;

/// <summary>
/// The 2D physics of one runtime, in the XY plane of the transforms, made the first time a 2D
/// physics component wakes. Each fixed step: bodies follow transforms that code moved, the world
/// steps, transforms follow the bodies, and the 2D contact callbacks go out.
/// </summary>
public sealed class PhysicsWorld2D : IEngineSystem
{
    private readonly List<Body2DHandle> handles = [];
    private readonly List<Body2DHandle> dirty = [];
    private readonly List<Collider2D> colliderScratch = [];
    private readonly Contact2DTracker contacts;
    private readonly Physics2DContactQueue queue = new();
    private Vector2 gravity = new(0f, -9.81f);
    private int nextHandleId;
    private int nextColliderId;

    private PhysicsWorld2D()
    {
        Aether = new AetherWorld(gravity.ToAether());
        contacts = new Contact2DTracker(this);
    }

    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            foreach (var handle in handles)
            {
                if (handle.Rigidbody is not null)
                {
                    handle.Body.Awake = true;
                }
            }
        }
    }

    public int BodyCount => handles.Count;

    internal AetherWorld Aether { get; }

    public static PhysicsWorld2D Of(Runtime runtime)
    {
        if (runtime.GetSystem<PhysicsWorld2D>() is { } world)
        {
            return world;
        }
        world = new PhysicsWorld2D();
        runtime.AddSystem(world);
        return world;
    }

    void IEngineSystem.FixedStep(float dt) => Step(dt);

    public void Step(float dt)
    {
        Flush();
        foreach (var handle in handles)
        {
            handle.Rigidbody?.BeforeStep(dt, gravity);
        }
        Aether.Step(dt);
        foreach (var handle in handles)
        {
            if (handle.Rigidbody is { } body)
            {
                handle.WriteToTransform();
                body.AfterStep();
            }
        }
        contacts.AfterStep(queue);
        queue.Deliver();
    }

    internal void Flush()
    {
        foreach (var handle in handles)
        {
            handle.SyncFromTransform();
        }
        foreach (var handle in dirty)
        {
            if (!handle.Destroyed)
            {
                handle.RebuildFixtures();
            }
        }
        dirty.Clear();
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++nextColliderId;
        }
        Attach(collider);
    }

    internal void RemoveCollider(Collider2D collider)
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

    internal Body2DHandle AddBody(Rigidbody2D body)
    {
        var handle = NewHandle(body.Transform, body);
        body.Handle = handle;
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

    internal void RemoveBody(Body2DHandle handle)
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

    internal void MarkFixturesDirty(Body2DHandle handle) => dirty.Add(handle);

    private void Attach(Collider2D collider)
    {
        var handle = NearestBody(collider.Transform)?.Handle ?? NewHandle(collider.Transform, null);
        handle.Add(collider);
    }

    private Body2DHandle NewHandle(Transform transform, Rigidbody2D? body)
    {
        var handle = new Body2DHandle(this, ++nextHandleId, transform, body);
        handles.Add(handle);
        return handle;
    }

    private void DestroyHandle(Body2DHandle handle)
    {
        handle.Destroy();
        handles.Remove(handle);
    }

    private static Rigidbody2D? NearestBody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Handle: not null } body)
            {
                return body;
            }
        }
        return null;
    }
}
