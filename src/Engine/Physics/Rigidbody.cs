using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Puts its object, and the colliders on it and its children, under physics. A dynamic body is
/// moved by gravity, forces and contacts, and its transform follows it; a kinematic one moves only
/// where code puts it (its transform, <see cref="MovePosition"/>, <see cref="MoveRotation"/>) and
/// pushes dynamic bodies out of its way. Velocities are in world units and radians per second.
/// </summary>
public sealed class Rigidbody : Component, IAttached<BodyHandle>
{
    private static readonly (RigidbodyConstraints Frozen, MotionAxes Axis)[] FrozenAxes =
    [
        (RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    private PhysicsWorld? world;
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private RigidbodyConstraints constraints;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 acceleration;
    private Vector3 torque;
    private Vector3 angularAcceleration;
    private Vector3? moveTarget;
    private Quaternion? rotateTarget;
    private bool moving;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-7f);
            Handle?.Body.SetMassInertia(mass);
        }
    }

    /// <summary>Switchable at any time; switching either way keeps the body where its transform is, at rest.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            moveTarget = null;
            rotateTarget = null;
            if (Handle is { } h)
            {
                h.SyncFromTransform();
                h.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                h.Body.Velocity = JVector.Zero;
                h.Body.AngularVelocity = JVector.Zero;
                h.Body.SetActivationState(true);
            }
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Handle is { } h)
            {
                h.Body.AffectedByGravity = value;
                h.Body.SetActivationState(true);
            }
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Handle is { } h)
            {
                h.Body.AllowedMotion = ToMotionAxes(value);
            }
        }
    }

    /// <summary>Linear drag per second (0: none).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(value, 0f);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(value, 0f);
            ApplyDamping();
        }
    }

    /// <summary>The dynamic body's velocity; a kinematic body has none to read or set.</summary>
    public Vector3 Velocity
    {
        get => Handle is { } h ? (h.IsDynamic ? h.Body.Velocity : Vector3.Zero) : velocity;
        set
        {
            if (LiveBody(ref velocity, value) is { } body)
            {
                body.Velocity = value;
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Handle is { } h ? (h.IsDynamic ? h.Body.AngularVelocity : Vector3.Zero) : angularVelocity;
        set
        {
            if (LiveBody(ref angularVelocity, value) is { } body)
            {
                body.AngularVelocity = value;
            }
        }
    }

    /// <summary>The object's origin; setting it moves body and transform at once (a teleport).</summary>
    public Vector3 Position
    {
        get => Handle?.Position ?? Transform.Position;
        set
        {
            Transform.Position = value;
            Handle?.SyncFromTransform();
        }
    }

    public Quaternion Rotation
    {
        get => Handle is { } h ? h.Body.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Handle?.SyncFromTransform();
        }
    }

    public Vector3 WorldCenterOfMass => Handle is { } h ? h.Body.Position : Transform.Position;

    public bool IsSleeping => Handle is { } h && !h.Body.IsActive;

    BodyHandle? IAttached<BodyHandle>.Handle
    {
        get => Handle;
        set => Handle = value;
    }

    internal BodyHandle? Handle { get; set; }

    public void Sleep() => Handle?.Body.SetActivationState(false);

    public void WakeUp() => Handle?.Body.SetActivationState(true);

    /// <summary>Forces and accelerations act over the next physics step; impulses and velocity changes at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: acceleration += force / mass; break;
            case ForceMode.Acceleration: acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        WakeUp();
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: this.torque += torque; break;
            case ForceMode.Acceleration: angularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += InverseInertia(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
        WakeUp();
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> along the line to its centre of
    /// mass, with <paramref name="explosionForce"/> at the centre falling off linearly to nothing at
    /// <paramref name="explosionRadius"/>; beyond it, nothing. A body at the very centre is pushed
    /// straight up. An upwards modifier lowers the centre by that much for the direction only.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var offset = WorldCenterOfMass - explosionPosition;
        float distance = offset.Length();
        if (!(explosionRadius > 0f) || distance >= explosionRadius)
        {
            return;
        }
        var push = offset + (Vector3.UnitY * upwardsModifier);
        float length = push.Length();
        var direction = length > 1e-5f ? push / length : Vector3.UnitY;
        AddForce(direction * (explosionForce * (1f - (distance / explosionRadius))), mode);
    }

    /// <summary>A kinematic body travels there during the next step, pushing what is in the way; a dynamic one is put there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Handle is { IsKinematic: true })
        {
            moveTarget = position;
        }
        else
        {
            Position = position;
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Handle is { IsKinematic: true })
        {
            rotateTarget = Quaternion.Normalize(rotation);
        }
        else
        {
            Rotation = rotation;
        }
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Of(Runtime.Current);
        CollisionListeners.Learn(GameObject);
        var h = world.AddBody(this);
        var body = h.Body;
        body.SetMassInertia(mass);
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = ToMotionAxes(constraints);
        ApplyDamping();
        if (!isKinematic)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }
    }

    protected internal override void OnDisable()
    {
        if (Handle is null)
        {
            return;
        }
        velocity = Velocity;
        angularVelocity = AngularVelocity;
        world!.Registry.RemoveBody(this);
    }

    internal void BeforeStep(float dt)
    {
        var h = Handle!;
        var body = h.Body;
        if (h.IsDynamic && (acceleration != Vector3.Zero || torque != Vector3.Zero || angularAcceleration != Vector3.Zero))
        {
            body.Velocity += (JVector)(acceleration * dt);
            body.AngularVelocity += (JVector)((InverseInertia(torque) + angularAcceleration) * dt);
        }
        acceleration = torque = angularAcceleration = Vector3.Zero;
        if (h.IsKinematic)
        {
            StartMove(body, dt);
        }
        h.PreStepVelocity = body.Velocity;
    }

    internal void AfterStep()
    {
        if (moving)
        {
            moving = false;
            Handle!.Body.Velocity = JVector.Zero;
            Handle.Body.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>
    /// The dynamic body a velocity is written to; out of the world the value is kept instead, for
    /// the body to take when it joins, and a kinematic body has none to set.
    /// </summary>
    private RigidBody? LiveBody(ref Vector3 kept, Vector3 value)
    {
        if (Handle is null)
        {
            kept = value;
        }
        return Handle is { IsDynamic: true } h ? h.Body : null;
    }

    private void StartMove(RigidBody body, float dt)
    {
        if (moveTarget is { } target)
        {
            body.Velocity = (target - Handle!.Position) / dt;
            moving = true;
        }
        if (rotateTarget is { } goal)
        {
            var turn = goal * Quaternion.Inverse(body.Orientation);
            if (turn.W < 0f)
            {
                turn = -turn;
            }
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            float sin = axis.Length();
            body.AngularVelocity = sin > 1e-6f ? axis / sin * (2f * MathF.Atan2(sin, turn.W) / dt) : Vector3.Zero;
            moving = true;
        }
        moveTarget = null;
        rotateTarget = null;
    }

    /// <summary>The angular velocity change a torque impulse gives, through the world-space inverse inertia.</summary>
    private Vector3 InverseInertia(Vector3 torqueImpulse)
    {
        if (torqueImpulse == Vector3.Zero || Handle is not { } h)
        {
            return Vector3.Zero;
        }
        var orientation = h.Body.Orientation;
        var inverse = h.Body.InverseInertia;
        var local = JVector.ConjugatedTransform(torqueImpulse, orientation);
        return JVector.Transform(JVector.Transform(local, inverse), orientation);
    }

    private void ApplyDamping()
    {
        if (Handle is not { } h)
        {
            return;
        }
        float dt = Runtime.CurrentOrNull?.Time.FixedDeltaTime ?? 0.02f;
        h.Body.Damping = (PerStep(drag, dt), PerStep(angularDrag, dt));
    }

    private static float PerStep(float perSecond, float dt) => perSecond * dt / (1f + (perSecond * dt));

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        foreach (var (frozen, axis) in FrozenAxes)
        {
            if ((c & frozen) != 0)
            {
                axes &= ~axis;
            }
        }
        return axes;
    }
}
