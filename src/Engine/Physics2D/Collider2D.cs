using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Physics2D;

/// <summary>
/// The base of the 2D colliders, which live in the XY plane of the transforms. A collider belongs
/// to the nearest enabled <see cref="Rigidbody2D"/> on its object or a parent; without one it is
/// static. A trigger reports overlaps and never pushes.
/// </summary>
public abstract class Collider2D : Component, IContactCollider, IRegisteredCollider<Body2DHandle>
{
    private PhysicsWorld2D? world;
    private bool isTrigger;
    private Vector2 offset;
    private Vector2 poseCenter;
    private float poseAngle;
    private Vector2 poseScale = Vector2.One;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var fixture in Fixtures)
            {
                fixture.IsSensor = value;
            }
        }
    }

    /// <summary>The shape's centre in the object's frame.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            GeometryChanged();
        }
    }

    public Rigidbody2D? AttachedRigidbody => Handle?.Rigidbody;

    int IContactCollider.Id => Id;

    bool IContactCollider.InWorld => Fixtures.Count > 0;

    int IRegisteredCollider<Body2DHandle>.Id
    {
        get => Id;
        set => Id = value;
    }

    Body2DHandle? IAttached<Body2DHandle>.Handle
    {
        get => Handle;
        set => Handle = value;
    }

    internal int Id { get; set; }

    internal Body2DHandle? Handle { get; set; }

    internal List<Fixture> Fixtures { get; } = [];

    protected internal override void OnEnable()
    {
        world = PhysicsWorld2D.Of(Runtime.Current);
        world.Registry.AddCollider(this);
    }

    protected internal override void OnDisable() => world?.Registry.RemoveCollider(this);

    /// <summary>Adds this collider's fixtures to <paramref name="body"/>: the shape scaled, turned by <paramref name="angle"/> and moved to <paramref name="center"/> of the body's frame.</summary>
    internal abstract void AddFixtures(Body body, Vector2 center, float angle, Vector2 scale);

    protected void GeometryChanged() => Handle?.MarkShapesDirty();

    /// <summary>This collider's place in its body's frame and its world scale; true when they changed since the last call.</summary>
    internal bool UpdatePose(Transform body, out Vector2 center, out float angle, out Vector2 scale)
    {
        var own = Transform;
        var lossy = own.LossyScale;
        scale = new Vector2(lossy.X, lossy.Y);
        if (own == body)
        {
            center = Vector2.Zero;
            angle = 0f;
        }
        else
        {
            float bodyAngle = AetherConvert.PlaneAngle(body.Rotation);
            center = AetherConvert.Rotate(AetherConvert.PlanePosition(own) - AetherConvert.PlanePosition(body), -bodyAngle);
            angle = AetherConvert.PlaneAngle(own.Rotation) - bodyAngle;
        }
        bool changed = center != poseCenter || angle != poseAngle || scale != poseScale;
        poseCenter = center;
        poseAngle = angle;
        poseScale = scale;
        return changed;
    }

    /// <summary>Tags the new fixture with this collider and gives it the trigger switch.</summary>
    protected void Adopt(Fixture fixture)
    {
        fixture.Tag = this;
        fixture.IsSensor = isTrigger;
        Fixtures.Add(fixture);
    }

    /// <summary>Where <see cref="Offset"/> lands in the body's frame.</summary>
    protected Vector2 Place(Vector2 local, Vector2 center, float angle, Vector2 scale) =>
        center + AetherConvert.Rotate((offset + local) * scale, angle);

    protected static float Extent(float value) => MathF.Max(MathF.Abs(value), 1e-3f);
}
