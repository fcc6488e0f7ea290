/*
 * Folds a shape's distance with an absolute value, so both sides of its outline count alike, then
 * subtracts half the width.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

public sealed class OutlineShape(Shape2D shape, float width) : Shape2D
{
    public override float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - (width * 0.5f);

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = shape.Bounds;
            return (min - new Vector2(width), max + new Vector2(width));
        }
    }
}
