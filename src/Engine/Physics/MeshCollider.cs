using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// A mesh stood in for by the convex hull of its vertices (in the object's frame). Hollows and
/// dents are filled; a concave piece of scenery is better built from several box colliders.
/// Points that span no volume (a flat quad) give the box of their bounds; no points, a unit box.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];

    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Sets the points whose hull this collider is; a copy is kept.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> points)
    {
        vertices = points.ToArray();
        GeometryChanged();
    }

    internal override void AddParts(Vector3 scale, List<ShapePart> parts)
    {
        if (vertices.Length == 0)
        {
            parts.Add(new ShapePart(new BoxShape(Extent(scale.X), Extent(scale.Y), Extent(scale.Z)), Vector3.Zero, Quaternion.Identity));
            return;
        }
        var points = new JVector[vertices.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            var p = vertices[i] * scale;
            points[i] = p;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        try
        {
            parts.Add(new ShapePart(new PointCloudShape(points), Vector3.Zero, Quaternion.Identity));
        }
        catch (InvalidOperationException)
        {
            var size = max - min;
            parts.Add(new ShapePart(new BoxShape(Extent(size.X), Extent(size.Y), Extent(size.Z)), (min + max) / 2f, Quaternion.Identity));
        }
    }
}
