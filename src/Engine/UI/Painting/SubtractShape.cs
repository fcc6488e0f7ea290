using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>A shape with another cut out of it.</summary>
public sealed class SubtractShape(Shape2D shape, Shape2D cut) : Shape2D
{
    public override float Distance(Vector2 p) => MathF.Max(shape.Distance(p), -cut.Distance(p));

    public override (Vector2 Min, Vector2 Max) Bounds => shape.Bounds;
}
