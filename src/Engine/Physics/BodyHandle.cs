using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// One body of the physics world: a <see cref="Rigidbody"/> with the colliders that move with it,
/// or a single static collider. The physics body sits at the centre of mass; the transform keeps
/// the object's own origin, <see cref="CenterOfMass"/> away from it.
/// </summary>
internal sealed class BodyHandle : PhysicsHandle<BodyHandle, Collider, Rigidbody>
{
    private readonly PhysicsWorld world;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation = Quaternion.Identity;
    private JVector bodyPositionAtSync;
    private JQuaternion bodyOrientationAtSync;
    private int followedVersion = -1;
    private MotionType lookedMotion = MotionType.Static;
    private JVector lookedPosition;
    private JQuaternion lookedOrientation;

    public BodyHandle(PhysicsWorld world, int id, Transform transform, Rigidbody? rigidbody)
        : base(world.Registry, id, transform, rigidbody)
    {
        this.world = world;
        Body = world.Jitter.CreateRigidBody();
        JitterRoom.Reserve(world.Jitter, Body);
        Body.Tag = this;
        Body.MotionType = MotionOf(rigidbody);
        Teleport(transform.Position, transform.Rotation);
    }

    public RigidBody Body { get; }

    /// <summary>Offset of the centre of mass from the object's origin, in the object's rotated frame.</summary>
    public Vector3 CenterOfMass { get; private set; }

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    public bool IsKinematic => Body.MotionType == MotionType.Kinematic;

    /// <summary>The velocity before the step, for the relative velocity of a collision it starts.</summary>
    public Vector3 PreStepVelocity { get; set; }

    /// <summary>The object's origin as the body has it.</summary>
    public Vector3 Position => (Vector3)Body.Position - Vector3.Transform(CenterOfMass, (Quaternion)Body.Orientation);

    /// <summary>
    /// A parked handle made the body of another object. Its physics body waited shapeless and
    /// static; it moves on exactly as a new one would, but allocates nothing.
    /// </summary>
    public BodyHandle Revive(int id, Transform transform, Rigidbody? rigidbody)
    {
        Reuse(id, transform, rigidbody);
        followedVersion = -1;
        CenterOfMass = Vector3.Zero;
        PreStepVelocity = Vector3.Zero;
        Body.MotionType = MotionOf(rigidbody);
        if (rigidbody is not null)
        {
            // a new body starts awake; this one wakes at the start of the next step
            Body.SetActivationState(true);
        }
        Teleport(transform.Position, transform.Rotation);
        return this;
    }

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Body.Position = position + Vector3.Transform(CenterOfMass, rotation);
        Body.Orientation = rotation;
        syncedPosition = position;
        syncedRotation = rotation;
        bodyPositionAtSync = Body.Position;
        bodyOrientationAtSync = Body.Orientation;
    }

    /// <summary>True when the body changed its motion, or moved while not dynamic, since the trigger search last looked.</summary>
    public bool ChangedSinceLook()
    {
        var motion = Body.MotionType;
        bool changed = motion != lookedMotion;
        lookedMotion = motion;
        if (motion == MotionType.Dynamic)
        {
            return changed;
        }
        var position = Body.Position;
        var orientation = Body.Orientation;
        changed |= !Bitwise.Same(position, lookedPosition) || !Bitwise.Same(orientation, lookedOrientation);
        lookedPosition = position;
        lookedOrientation = orientation;
        return changed;
    }

    /// <summary>After a step: the transform follows a body that moved.</summary>
    public void WriteToTransform()
    {
        var bodyPosition = Body.Position;
        var bodyOrientation = Body.Orientation;
        if (bodyPosition.Equals(bodyPositionAtSync) && bodyOrientation.Equals(bodyOrientationAtSync))
        {
            return;
        }
        Quaternion rotation = bodyOrientation;
        Transform.SetPositionAndRotation((Vector3)bodyPosition - Vector3.Transform(CenterOfMass, rotation), rotation);
        // keep what the transform reads back, so rounding never looks like a move by code
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        bodyPositionAtSync = bodyPosition;
        bodyOrientationAtSync = bodyOrientation;
    }

    /// <summary>A collider whose transform and body did not move keeps its pose; working it out again costs a frame of every body.</summary>
    protected override bool PoseChanged(Collider collider) => collider.MovedSinceLook() && collider.UpdatePose(Transform, out _, out _, out _);

    protected override void FollowTransform()
    {
        int version = Transform.Version;
        if (version == followedVersion)
        {
            return;
        }
        followedVersion = version;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            Teleport(position, rotation);
        }
    }

    /// <summary>Places the colliders' shapes and puts the body at their centre of mass.</summary>
    protected override void BuildShapes()
    {
        var placed = world.PlacedScratch;
        placed.Clear();
        foreach (var collider in Colliders)
        {
            Place(collider, placed);
        }
        CenterOfMass = Rigidbody is null ? Vector3.Zero : MassCenter(placed);
        foreach (var part in placed)
        {
            var shape = part.Owner.ShapeFor(part.Shape, part.Center - CenterOfMass, JMatrix.CreateFromQuaternion(part.Rotation));
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            part.Owner.Shapes.Add(shape);
            world.RememberShape(shape);
            world.Triggers.Touch(shape);
        }
        if (Rigidbody is not null)
        {
            Body.SetMassInertia(Rigidbody.Mass);
        }
        Teleport(Transform.Position, Transform.Rotation);
    }

    protected override void RemoveShapes(Collider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            world.ForgetShape(shape);
            world.Triggers.Touch(shape);
        }
        collider.Shapes.Clear();
    }

    /// <summary>Parks the body, shapeless and static, for <see cref="Revive"/>: the world keeps it but never moves or touches it.</summary>
    protected override void RemoveBody() => Body.MotionType = MotionType.Static;

    private static MotionType MotionOf(Rigidbody? rigidbody) =>
        rigidbody is null ? MotionType.Static : rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    private void Place(Collider collider, List<PlacedPart> placed)
    {
        collider.UpdatePose(Transform, out var center, out var rotation, out var scale);
        foreach (var part in collider.PartsAt(scale))
        {
            placed.Add(new PlacedPart(collider, part.Shape, center + Vector3.Transform(part.Center, rotation), Quaternion.Normalize(rotation * part.Rotation)));
        }
    }

    private static Vector3 MassCenter(List<PlacedPart> placed)
    {
        var sum = Vector3.Zero;
        float total = 0f;
        foreach (var part in placed)
        {
            part.Shape.CalculateMassInertia(out _, out var center, out float mass);
            sum += mass * (part.Center + Vector3.Transform(center, part.Rotation));
            total += mass;
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }
}
