/*
 * Ties one library body to one transform and keeps their poses in step both ways. Teleport and
 * WriteToTransform each record the pose of both sides, and later checks compare against that
 * record: FollowTransform moves the body only when the transform differs, and WriteToTransform
 * moves the transform only when the body does. Fixtures are built and removed through the
 * colliders, which hold the lists of them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Physics2D;

/// <summary>One body of the 2D world: a <see cref="Rigidbody2D"/> with its colliders, or a single static collider.</summary>
internal sealed class Body2DHandle : PhysicsHandle<Body2DHandle, Collider2D, Rigidbody2D>
{
    private readonly PhysicsWorld2D world;
    /// <summary>
    /// The transform's plane pose at the last sync; FollowTransform takes any difference from it,
    /// however small, as a move by other code.
    /// </summary>
    private Vector2 syncedPosition;
    private float syncedAngle;
    private Vector2 bodyPositionAtSync;
    private float bodyAngleAtSync;

    public Body2DHandle(PhysicsWorld2D world, int id, Transform transform, Rigidbody2D? rigidbody)
        : base(world.Registry, id, transform, rigidbody)
    {
        this.world = world;
        Body = world.Aether.CreateBody(default, 0f, rigidbody is null ? BodyType.Static : ToBodyType(rigidbody.BodyType));
        Body.Tag = this;
        // gravity is added per body, so each can scale it
        Body.IgnoreGravity = true;
        Teleport(AetherConvert.PlanePosition(transform), AetherConvert.PlaneAngle(transform.Rotation));
    }

    public Body Body { get; }

    /// <summary>
    /// Written at the end of Rigidbody2D.BeforeStep and read when a contact begins; it stays zero
    /// for a handle without a rigidbody.
    /// </summary>
    public Vector2 PreStepVelocity { get; set; }

    public static BodyType ToBodyType(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    public void Teleport(Vector2 position, float angle)
    {
        Body.SetTransform(position.ToAether(), angle);
        syncedPosition = position;
        syncedAngle = angle;
        bodyPositionAtSync = Body.Position.ToNumerics();
        bodyAngleAtSync = Body.Rotation;
    }

    /// <summary>The transform follows a body that moved, keeping its own depth.</summary>
    public void WriteToTransform()
    {
        var position = Body.Position.ToNumerics();
        float angle = Body.Rotation;
        if (position == bodyPositionAtSync && angle == bodyAngleAtSync)
        {
            return;
        }
        float z = Transform.Position.Z;
        Transform.SetPositionAndRotation(new Vector3(position, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        syncedPosition = AetherConvert.PlanePosition(Transform);
        // Read back from the transform because PlaneAngle wraps at half a turn: a body at 3.5
        // radians reads as about -2.78, and storing 3.5 would make FollowTransform see a move.
        syncedAngle = AetherConvert.PlaneAngle(Transform.Rotation);
        bodyPositionAtSync = position;
        bodyAngleAtSync = angle;
    }

    /// <summary>
    /// UpdatePose stores the pose it compares, so a second call without a move gives false.
    /// </summary>
    protected override bool PoseChanged(Collider2D collider) => collider.UpdatePose(Transform, out _, out _, out _);

    protected override void FollowTransform()
    {
        var position = AetherConvert.PlanePosition(Transform);
        float angle = AetherConvert.PlaneAngle(Transform.Rotation);
        if (position != syncedPosition || angle != syncedAngle)
        {
            Teleport(position, angle);
        }
    }

    protected override void BuildShapes()
    {
        foreach (var collider in Colliders)
        {
            collider.UpdatePose(Transform, out var center, out var angle, out var scale);
            collider.AddFixtures(Body, center, angle, scale);
        }
        if (Rigidbody is not null && Body.BodyType == BodyType.Dynamic)
        {
            // Must come after the fixtures, since adding them makes the library work out the mass
            // afresh from their density.
            Body.Mass = Rigidbody.Mass;
        }
    }

    protected override void RemoveShapes(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
        {
            Body.Remove(fixture);
        }
        collider.Fixtures.Clear();
    }

    protected override void RemoveBody() => world.Aether.Remove(Body);
}
