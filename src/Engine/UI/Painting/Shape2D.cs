using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>
/// A flat shape given by its signed distance: negative inside, positive outside, in design units
/// (y up). Painting reads the distance at each pixel, so edges come out anti-aliased at any size.
/// </summary>
public abstract class Shape2D
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds the whole shape, so painting can skip the pixels outside it.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    public Shape2D Union(params Shape2D[] others) => new UnionShape([this, .. others]);

    public Shape2D Subtract(Shape2D cut) => new SubtractShape(this, cut);

    public Shape2D Intersect(Shape2D mask) => new IntersectShape(this, mask);

    /// <summary>Grows the shape by <paramref name="amount"/> units on every side (shrinks when negative), rounding its corners.</summary>
    public Shape2D Grow(float amount) => new OffsetShape(this, amount);

    /// <summary>The band of <paramref name="width"/> units centred on the outline.</summary>
    public Shape2D Outline(float width) => new OutlineShape(this, width);

    public Shape2D Rotate(float degrees, Vector2 about) => new RotatedShape(this, degrees, about);

    public Shape2D Move(Vector2 offset) => new RotatedShape(this, 0f, Vector2.Zero, offset);
}
