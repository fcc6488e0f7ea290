/*
 * Joins shapes by taking the smallest of their distances, so a point inside any part is inside the
 * whole.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

public sealed class UnionShape(Shape2D[] parts) : Shape2D
{
    public override float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (var part in parts)
        {
            d = MathF.Min(d, part.Distance(p));
        }
        return d;
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            // Needs at least one part; Distance alone would accept none and return float.MaxValue.
            var (min, max) = parts[0].Bounds;
            foreach (var part in parts)
            {
                min = Vector2.Min(min, part.Bounds.Min);
                max = Vector2.Max(max, part.Bounds.Max);
            }
            return (min, max);
        }
    }
}
