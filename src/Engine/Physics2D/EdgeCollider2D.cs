using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace TinyTrials.Engine.Physics2D;

/// <summary>A line through <see cref="Points"/> (in the object's frame, plus the offset); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>At least two points; fewer are refused and the line stays as it was.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            if (value is not { Length: >= 2 })
            {
                return;
            }
            points = (Vector2[])value.Clone();
            GeometryChanged();
        }
    }

    public int PointCount => points.Length;

    internal override void AddFixtures(Body body, Vector2 center, float angle, Vector2 scale)
    {
        if (points.Length == 2)
        {
            Adopt(body.CreateEdge(Place(points[0], center, angle, scale).ToAether(), Place(points[1], center, angle, scale).ToAether()));
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            vertices.Add(Place(p, center, angle, scale).ToAether());
        }
        Adopt(body.CreateChainShape(vertices));
    }
}
