using System.Numerics;
using Jitter2.Dynamics.Constraints;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// A ball-and-socket joint between this object's <see cref="Rigidbody"/> and
/// <see cref="ConnectedBody"/> (or a fixed point in the world when that is null), for the limbs of
/// a ragdoll. The twist axis may swing up to <see cref="SwingLimit"/> degrees off its rest
/// direction and twist between the two twist limits. Joined bodies do not collide with each other
/// unless <see cref="EnableCollision"/> is set. Limits and anchor are read when the joint connects.
/// </summary>
public sealed class CharacterJoint : Component
{
    private PhysicsWorld? world;
    private Rigidbody? connectedBody;
    private BodyHandle? ownHandle;
    private BodyHandle? otherHandle;
    private Constraint[]? constraints;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            world?.Reconnect(this);
        }
    }

    /// <summary>The joint's pivot, in this object's frame.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The twist axis, in this object's frame.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public float SwingLimit { get; set; } = 45f;

    public float LowTwistLimit { get; set; } = -20f;

    public float HighTwistLimit { get; set; } = 20f;

    public bool EnableCollision { get; set; }

    /// <summary>True while the joint holds its bodies together.</summary>
    public bool IsConnected => constraints is not null;

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Of(Runtime.Current);
        world.AddJoint(this);
    }

    protected internal override void OnDisable() => world?.RemoveJoint(this);

    /// <summary>Connects once both bodies are in the world; true when connected.</summary>
    internal bool TryConnect(PhysicsWorld w)
    {
        if (constraints is not null)
        {
            return true;
        }
        if (GetComponent<Rigidbody>()?.Handle is not { } own || (connectedBody is not null && connectedBody.Handle is null))
        {
            return false;
        }
        var other = connectedBody?.Handle;
        var body2 = other?.Body ?? w.Jitter.NullBody;
        var anchor = Transform.TransformPoint(Anchor);
        var axis = Vector3.Normalize(Transform.TransformDirection(Axis.LengthSquared() > 0f ? Axis : Vector3.UnitX));
        var socket = w.Jitter.CreateConstraint<BallSocket>(own.Body, body2);
        socket.Initialize(anchor);
        var cone = w.Jitter.CreateConstraint<ConeLimit>(own.Body, body2);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, MathF.Max(SwingLimit, 0f)));
        var twist = w.Jitter.CreateConstraint<TwistAngle>(own.Body, body2);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(LowTwistLimit, HighTwistLimit));
        constraints = [socket, cone, twist];
        ownHandle = own;
        otherHandle = other;
        if (other is not null && !EnableCollision)
        {
            w.Filter.Join(own, other);
        }
        return true;
    }

    internal void Disconnect(PhysicsWorld w)
    {
        if (constraints is null)
        {
            return;
        }
        foreach (var c in constraints)
        {
            if (c.IsValid)
            {
                w.Jitter.Remove(c);
            }
        }
        if (otherHandle is not null && !EnableCollision)
        {
            w.Filter.Unjoin(ownHandle!, otherHandle);
        }
        constraints = null;
        ownHandle = null;
        otherHandle = null;
    }

    internal bool Uses(BodyHandle handle) => handle == ownHandle || handle == otherHandle;
}
