/*
 * Turns the queried point backwards instead of the shape, so the inner shape needs no knowledge of
 * its placement.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>A shape turned counter-clockwise about a point, then moved.</summary>
public sealed class RotatedShape(Shape2D shape, float degrees, Vector2 about, Vector2 offset = default) : Shape2D
{
    private readonly float cos = MathF.Cos(degrees * MathF.PI / 180f);
    private readonly float sin = MathF.Sin(degrees * MathF.PI / 180f);

    public override float Distance(Vector2 p)
    {
        // back into the shape's own frame: undo the move, then the turn
        var d = p - offset - about;
        // With a turn of 90 degrees about the origin and no offset, (0, 1) is looked up at (1, 0),
        // the point that the turn carries there.
        return shape.Distance(about + new Vector2((d.X * cos) + (d.Y * sin), (-d.X * sin) + (d.Y * cos)));
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = shape.Bounds;
            // Any corner may become an extreme after turning, so all four are turned forward and
            // boxed again.
            Span<Vector2> corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var d = c - about;
                var turned = about + offset + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
                lo = Vector2.Min(lo, turned);
                hi = Vector2.Max(hi, turned);
            }
            return (lo, hi);
        }
    }
}
