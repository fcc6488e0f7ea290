/*
 * Combines two results from one walk over the edges: the squared distance to the nearest edge, and
 * an even-odd crossing test that gives the sign. The corners and their box are settled at
 * construction.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>A closed polygon through the given corners, in either winding; grow it a little for rounded corners.</summary>
public sealed class PolygonShape : Shape2D
{
    private readonly Vector2[] points;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three corners.", nameof(points));
        }
        // The array is kept, not copied, so changing a corner later would leave Bounds stale.
        this.points = points;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Bounds = (min, max);
    }

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public static PolygonShape Star(Vector2 center, float outer, float inner, int tips = 5)
    {
        var corners = new Vector2[tips * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Five tips give ten corners 36 degrees apart, starting at 90; even ones use the outer
            // radius, odd ones the inner.
            float angle = (MathF.PI / 2f) + (i * MathF.PI / tips);
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = center + (r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return new PolygonShape(corners);
    }

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        float best = Vector2.DistanceSquared(p, points[0]);
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var edge = points[j] - points[i];
            var w = p - points[i];
            // Clamping keeps the nearest point on the edge itself, not on its endless line.
            var b = w - (edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f));
            best = MathF.Min(best, b.LengthSquared());
            // crossing count along +x decides inside
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                && p.X < points[i].X + ((p.Y - points[i].Y) * (points[j].X - points[i].X) / (points[j].Y - points[i].Y)))
            {
                inside = !inside;
            }
        }
        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    }
}
