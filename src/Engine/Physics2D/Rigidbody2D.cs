/*
 * Holds the settings and motion of one 2D body and passes them to the library body behind Handle.
 * Without a handle the velocities live in fields; OnEnable gives them to a dynamic body, and
 * OnDisable reads them back before the body goes. In each step the world calls BeforeStep, which
 * turns gathered forces, gravity and a move target into velocity, then runs the solver, then calls
 * AfterStep to end the move.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Physics2D;

/// <summary>
/// Puts its object and the 2D colliders on it and its children under 2D physics, in the XY plane.
/// Angles are in degrees, as the transforms have them.
/// </summary>
public sealed class Rigidbody2D : Component, IAttached<Body2DHandle>
{
    private PhysicsWorld2D? world;
    private RigidbodyType2D bodyType;
    private float mass = 1f;
    private bool freezeRotation;
    /// <summary>
    /// Counts only while there is no handle; with one, the body's own velocity is read and set.
    /// </summary>
    private Vector2 velocity;
    private float angularVelocity;
    /// <summary>
    /// The sum of force over mass since the last BeforeStep, which uses it up and clears it.
    /// </summary>
    private Vector2 acceleration;
    private Vector2? moveTarget;
    private bool moving;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
            {
                return;
            }
            bodyType = value;
            if (Handle is { } h)
            {
                h.SyncFromTransform();
                h.Body.BodyType = Body2DHandle.ToBodyType(value);
                h.Body.LinearVelocity = default;
                h.Body.AngularVelocity = 0f;
                // Rebuilding the shapes also sets the mass again, which BuildShapes does only for
                // a dynamic body.
                h.MarkShapesDirty();
            }
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        // False gives a dynamic body, even if it was static before.
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>How much of the world's gravity pulls this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => mass;
        set
        {
            // The floor keeps the division in AddForce finite for a zero or negative mass; a
            // dynamic body gets the new value when its shapes are rebuilt.
            mass = MathF.Max(value, 1e-4f);
            Handle?.MarkShapesDirty();
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Handle is { } h)
            {
                h.Body.FixedRotation = value;
            }
        }
    }

    public Vector2 Velocity
    {
        get => Handle is { } h ? h.Body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            if (Handle is { } h)
            {
                // On a body that is not dynamic the value is dropped, not kept for later.
                if (h.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
                {
                    h.Body.LinearVelocity = value.ToAether();
                }
            }
            else
            {
                velocity = value;
            }
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Handle is { } h ? h.Body.AngularVelocity * (180f / MathF.PI) : angularVelocity;
        set
        {
            if (Handle is { } h)
            {
                h.Body.AngularVelocity = value * (MathF.PI / 180f);
            }
            else
            {
                angularVelocity = value;
            }
        }
    }

    public Vector2 Position
    {
        get => Handle is { } h ? h.Body.Position.ToNumerics() : AetherConvert.PlanePosition(Transform);
        set
        {
            Transform.Position = new Vector3(value, Transform.Position.Z);
            Handle?.SyncFromTransform();
        }
    }

    /// <summary>The turn about z, in degrees.</summary>
    public float Rotation => (Handle is { } h ? h.Body.Rotation : AetherConvert.PlaneAngle(Transform.Rotation)) * (180f / MathF.PI);

    Body2DHandle? IAttached<Body2DHandle>.Handle
    {
        get => Handle;
        set => Handle = value;
    }

    internal Body2DHandle? Handle { get; set; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force)
        {
            // A force of 10 on mass 2 adds 5 here, and a step of 0.02 seconds turns that into 0.1
            // of velocity; as an impulse it would add 5 at once.
            acceleration += force / mass;
        }
        else
        {
            Velocity += force / mass;
        }
        if (Handle is { } h)
        {
            // BeforeStep skips a sleeping body but still clears the acceleration, so without this
            // the force would be lost.
            h.Body.Awake = true;
        }
    }

    /// <summary>A kinematic body travels there during the next step; others are put there.</summary>
    public void MovePosition(Vector2 position)
    {
        if (bodyType == RigidbodyType2D.Kinematic && Handle is not null)
        {
            moveTarget = position;
        }
        else
        {
            Position = position;
        }
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld2D.Of(Runtime.Current);
        var body = world.Registry.AddBody(this).Body;
        body.FixedRotation = freezeRotation;
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            body.LinearVelocity = velocity.ToAether();
            body.AngularVelocity = angularVelocity * (MathF.PI / 180f);
        }
    }

    protected internal override void OnDisable()
    {
        if (Handle is null)
        {
            return;
        }
        // Read before the body is removed, since the getters take both values from it.
        velocity = Velocity;
        angularVelocity = AngularVelocity;
        world!.Registry.RemoveBody(this);
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var h = Handle!;
        var body = h.Body;
        // A sleeping body gets no gravity here, since a new velocity would wake it.
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && body.Awake)
        {
            body.LinearVelocity += ((gravity * GravityScale) + acceleration).ToAether() * dt;
        }
        acceleration = Vector2.Zero;
        if (moveTarget is { } target && body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic)
        {
            // The speed that covers the distance in one whole step: 0.5 units in 0.02 seconds
            // gives 25.
            body.LinearVelocity = ((target - body.Position.ToNumerics()) / dt).ToAether();
            moving = true;
        }
        moveTarget = null;
        // Taken last, so that contacts report the velocity the solver starts from, with gravity
        // and moves included.
        h.PreStepVelocity = body.LinearVelocity.ToNumerics();
    }

    internal void AfterStep()
    {
        if (moving)
        {
            moving = false;
            // Without this the body would travel on past its target in later steps.
            Handle!.Body.LinearVelocity = default;
        }
    }
}
