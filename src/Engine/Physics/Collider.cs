using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// The base of the 3D colliders. A collider belongs to the nearest enabled <see cref="Rigidbody"/>
/// on its object or a parent (the colliders of one body form a compound); without one it is static,
/// and moving its transform moves it in the world. A trigger reports overlaps and never pushes.
/// </summary>
public abstract class Collider : Component, IContactCollider, IRegisteredCollider<BodyHandle>
{
    private const float PoseTolerance = 1e-5f;

    private readonly List<ShapePart> parts = [];
    private readonly List<ColliderShape> madeShapes = [];
    private PhysicsWorld? world;
    private Vector3 poseCenter;
    private Quaternion poseRotation = Quaternion.Identity;
    private Vector3 poseScale = Vector3.One;
    private Vector3 partsScale;
    private bool partsStale = true;
    private bool isTrigger;
    private int lookedVersion = -1;

    /// <summary>Overlaps report trigger callbacks instead of pushing. Takes effect at once.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }
            isTrigger = value;
            foreach (var shape in Shapes)
            {
                world!.Triggers.Touch(shape);
            }
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Handle?.Rigidbody;

    int IContactCollider.Id => Id;

    bool IContactCollider.InWorld => Shapes.Count > 0;

    int IRegisteredCollider<BodyHandle>.Id
    {
        get => Id;
        set => Id = value;
    }

    BodyHandle? IAttached<BodyHandle>.Handle
    {
        get => Handle;
        set => Handle = value;
    }

    internal int Id { get; set; }

    internal BodyHandle? Handle { get; set; }

    internal List<ColliderShape> Shapes { get; } = [];

    /// <summary>The point of this collider nearest to <paramref name="position"/>; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => world is null ? position : world.Queries.ClosestPoint(this, position);

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Of(Runtime.Current);
        CollisionListeners.Learn(GameObject);
        PrepareShapes();
        world.Registry.AddCollider(this);
    }

    protected internal override void OnDisable() => world?.Registry.RemoveCollider(this);

    /// <summary>Adds this collider's shapes, in its own frame with <paramref name="scale"/> applied.</summary>
    internal abstract void AddParts(Vector3 scale, List<ShapePart> parts);

    /// <summary>A setter changed the geometry: the body rebuilds its shapes before the next step or query.</summary>
    protected void GeometryChanged()
    {
        partsStale = true;
        Handle?.MarkShapesDirty();
    }

    /// <summary>This collider's parts at <paramref name="scale"/>; made anew only when the geometry or the scale changed.</summary>
    internal List<ShapePart> PartsAt(Vector3 scale)
    {
        if (partsStale || scale != partsScale)
        {
            parts.Clear();
            madeShapes.Clear();
            AddParts(scale, parts);
            partsScale = scale;
            partsStale = false;
        }
        return parts;
    }

    /// <summary>The placed shape of one of <see cref="PartsAt"/>'s parts, kept from the last time it was placed if its part is the same.</summary>
    internal ColliderShape ShapeFor(RigidBodyShape part, JVector translation, JMatrix transformation)
    {
        foreach (var made in madeShapes)
        {
            if (made.OriginalShape == part)
            {
                made.Translation = translation;
                made.Transformation = transformation;
                return made;
            }
        }
        var shape = new ColliderShape(this, part, translation, transformation);
        madeShapes.Add(shape);
        return shape;
    }

    /// <summary>True when this collider's transform or one above it moved since the last look; its body's is one of those.</summary>
    internal bool MovedSinceLook()
    {
        int version = Transform.Version;
        bool moved = version != lookedVersion;
        lookedVersion = version;
        return moved;
    }

    /// <summary>
    /// This collider's pose in its body's frame and its world scale; true when they differ from the
    /// pose last reported as changed, which means the body's shapes must be rebuilt.
    /// </summary>
    internal bool UpdatePose(Transform body, out Vector3 center, out Quaternion rotation, out Vector3 scale)
    {
        var own = Transform;
        scale = own.LossyScale;
        if (own == body)
        {
            center = Vector3.Zero;
            rotation = Quaternion.Identity;
        }
        else
        {
            var inverse = Quaternion.Inverse(body.Rotation);
            center = Vector3.Transform(own.Position - body.Position, inverse);
            rotation = Quaternion.Normalize(inverse * own.Rotation);
        }
        // carried along by its body, the pose comes out a few bits different each step: only a real move rebuilds the shapes
        bool changed = Vector3.Distance(center, poseCenter) > PoseTolerance * (1f + center.Length())
            || (rotation - poseRotation).Length() > PoseTolerance || scale != poseScale;
        if (changed)
        {
            poseCenter = center;
            poseRotation = rotation;
            poseScale = scale;
        }
        return changed;
    }

    /// <summary>
    /// Makes the shapes as the collider joins the world, so an object a pool made and put away at
    /// load finds them ready when it first comes into play; they are placed when the body is built.
    /// </summary>
    private void PrepareShapes()
    {
        var made = PartsAt(Transform.LossyScale);
        foreach (var part in made)
        {
            ShapeFor(part.Shape, JVector.Zero, JMatrix.Identity);
        }
        // the list of shapes in the world is filled when the body is built, in play
        Shapes.EnsureCapacity(made.Count);
    }

    /// <summary>Keeps a size positive, so a flat or mirrored collider still has a valid shape.</summary>
    protected static float Extent(float value) => MathF.Max(MathF.Abs(value), 1e-3f);
}
