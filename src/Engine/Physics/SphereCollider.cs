using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TinyTrials.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/>; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override void AddParts(Vector3 scale, List<ShapePart> parts)
    {
        var a = Vector3.Abs(scale);
        parts.Add(new ShapePart(new SphereShape(Extent(Radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z)))), Center * scale, Quaternion.Identity));
    }
}
