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

    public BodyHandle(PhysicsWorld world, int id, Transform transform, Rigidbody? rigidbody)
        : base(world.Registry, id, transform, rigidbody)
    {
        this.world = world;
        Body = world.Jitter.CreateRigidBody();
        Body.Tag = this;
        Body.MotionType = rigidbody is null ? MotionType.Static : rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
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

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Body.Position = position + Vector3.Transform(CenterOfMass, rotation);
        Body.Orientation = rotation;
        syncedPosition = position;
        syncedRotation = rotation;
        bodyPositionAtSync = Body.Position;
        bodyOrientationAtSync = Body.Orientation;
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

    protected override bool PoseChanged(Collider collider) => collider.UpdatePose(Transform, out _, out _, out _);

    protected override void FollowTransform()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            Teleport(position, rotation);
        }
    }

    /// <summary>Makes the shapes from the colliders and puts the body at their centre of mass.</summary>
    protected override void BuildShapes()
    {
        var placed = world.PlacedScratch;
        placed.Clear();
        foreach (var collider in Colliders)
        {
            Place(collider, world.PartScratch, placed);
        }
        CenterOfMass = Rigidbody is null ? Vector3.Zero : MassCenter(placed);
        foreach (var part in placed)
        {
            var shape = new ColliderShape(part.Owner, part.Shape, part.Center - CenterOfMass, JMatrix.CreateFromQuaternion(part.Rotation));
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            part.Owner.Shapes.Add(shape);
            world.RememberShape(shape);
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
        }
        collider.Shapes.Clear();
    }

    protected override void RemoveBody() => world.Jitter.Remove(Body);

    private void Place(Collider collider, List<ShapePart> parts, List<PlacedPart> placed)
    {
        collider.UpdatePose(Transform, out var center, out var rotation, out var scale);
        parts.Clear();
        collider.AddParts(scale, parts);
        foreach (var part in parts)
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
