using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TinyTrials.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/>; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            GeometryChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            GeometryChanged();
        }
    }

    internal override void AddParts(Vector3 scale, List<ShapePart> parts)
    {
        var a = Vector3.Abs(scale);
        parts.Add(new ShapePart(new SphereShape(Extent(radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z)))), center * scale, Quaternion.Identity));
    }
}
