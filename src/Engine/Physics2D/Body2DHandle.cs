using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics2D;

/// <summary>One body of the 2D world: a <see cref="Rigidbody2D"/> with its colliders, or a single static collider.</summary>
internal sealed class Body2DHandle
{
    private readonly PhysicsWorld2D world;
    private Vector2 syncedPosition;
    private float syncedAngle;
    private Vector2 bodyPositionAtSync;
    private float bodyAngleAtSync;
    private bool fixturesDirty;

    public Body2DHandle(PhysicsWorld2D world, int id, Transform transform, Rigidbody2D? rigidbody)
    {
        this.world = world;
        Id = id;
        Transform = transform;
        Rigidbody = rigidbody;
        Body = world.Aether.CreateBody(default, 0f, rigidbody is null ? BodyType.Static : ToBodyType(rigidbody.BodyType));
        Body.Tag = this;
        // gravity is added per body, so each can scale it
        Body.IgnoreGravity = true;
        Teleport(AetherConvert.PlanePosition(transform), AetherConvert.PlaneAngle(transform.Rotation));
    }

    public int Id { get; }

    public Body Body { get; }

    public Transform Transform { get; }

    public Rigidbody2D? Rigidbody { get; }

    public List<Collider2D> Colliders { get; } = [];

    public bool Destroyed { get; private set; }

    public Vector2 PreStepVelocity { get; set; }

    public static BodyType ToBodyType(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    public void Add(Collider2D collider)
    {
        Colliders.Add(collider);
        collider.Handle = this;
        MarkFixturesDirty();
    }

    public void Remove(Collider2D collider)
    {
        RemoveFixtures(collider);
        Colliders.Remove(collider);
        collider.Handle = null;
        MarkFixturesDirty();
    }

    public void MarkFixturesDirty()
    {
        if (!fixturesDirty)
        {
            fixturesDirty = true;
            world.MarkFixturesDirty(this);
        }
    }

    public void SyncFromTransform()
    {
        foreach (var collider in Colliders)
        {
            if (collider.UpdatePose(Transform, out _, out _, out _))
            {
                MarkFixturesDirty();
            }
        }
        var position = AetherConvert.PlanePosition(Transform);
        float angle = AetherConvert.PlaneAngle(Transform.Rotation);
        if (position != syncedPosition || angle != syncedAngle)
        {
            Teleport(position, angle);
        }
    }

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
        syncedAngle = AetherConvert.PlaneAngle(Transform.Rotation);
        bodyPositionAtSync = position;
        bodyAngleAtSync = angle;
    }

    public void RebuildFixtures()
    {
        fixturesDirty = false;
        foreach (var collider in Colliders)
        {
            RemoveFixtures(collider);
            collider.UpdatePose(Transform, out var center, out var angle, out var scale);
            collider.AddFixtures(Body, center, angle, scale);
        }
        if (Rigidbody is not null && Body.BodyType == BodyType.Dynamic)
        {
            Body.Mass = Rigidbody.Mass;
        }
    }

    public void Destroy()
    {
        foreach (var collider in Colliders)
        {
            collider.Fixtures.Clear();
            collider.Handle = null;
        }
        Colliders.Clear();
        world.Aether.Remove(Body);
        Destroyed = true;
    }

    private void RemoveFixtures(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
        {
            Body.Remove(fixture);
        }
        collider.Fixtures.Clear();
    }
}
