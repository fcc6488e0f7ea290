using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>What two shapes have in common: a highlight kept inside its body, half a disc.</summary>
public sealed class IntersectShape(Shape2D shape, Shape2D mask) : Shape2D
{
    public override float Distance(Vector2 p) => MathF.Max(shape.Distance(p), mask.Distance(p));

    public override (Vector2 Min, Vector2 Max) Bounds => shape.Bounds;
}
