using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace TinyTrials.Engine.Physics2D;

/// <summary>
/// The 2D physics of one runtime, in the XY plane of the transforms, made the first time a 2D
/// physics component wakes. Each fixed step: bodies follow transforms that code moved, the world
/// steps, transforms follow the bodies, and the 2D contact callbacks go out.
/// </summary>
public sealed class PhysicsWorld2D : IEngineSystem
{
    private readonly Contact2DTracker contacts;
    private readonly Physics2DContactQueue queue = new();
    private Vector2 gravity = new(0f, -9.81f);

    private PhysicsWorld2D()
    {
        Aether = new AetherWorld(gravity.ToAether());
        Registry = new BodyRegistry<Body2DHandle, Collider2D, Rigidbody2D>((id, transform, body) => new Body2DHandle(this, id, transform, body), static _ => { });
        contacts = new Contact2DTracker(this);
    }

    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            foreach (var handle in Registry.Handles)
            {
                if (handle.HasRigidbody)
                {
                    handle.Body.Awake = true;
                }
            }
        }
    }

    public int BodyCount => Registry.Handles.Count;

    /// <summary>
    /// Solver steps in each fixed step. The solver moves a body at most two units a step, so bodies
    /// measured in large units (interface pixels) need more steps to move quickly.
    /// </summary>
    public int SubSteps { get; set; } = 1;

    internal AetherWorld Aether { get; }

    internal BodyRegistry<Body2DHandle, Collider2D, Rigidbody2D> Registry { get; }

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
        Registry.Flush();
        foreach (var handle in Registry.Handles)
        {
            handle.Rigidbody?.BeforeStep(dt, gravity);
        }
        int steps = Math.Max(1, SubSteps);
        for (int i = 0; i < steps; i++)
        {
            Aether.Step(dt / steps);
        }
        foreach (var handle in Registry.Handles)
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
}
