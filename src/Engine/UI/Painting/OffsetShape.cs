/*
 * Moves another shape's outline by subtracting a constant from its distance.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

public sealed class OffsetShape(Shape2D shape, float amount) : Shape2D
{
    public override float Distance(Vector2 p) => shape.Distance(p) - amount;

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = shape.Bounds;
            // A negative amount keeps the inner box, which still holds the shrunken shape.
            float grow = MathF.Max(0f, amount);
            return (min - new Vector2(grow), max + new Vector2(grow));
        }
    }
}
