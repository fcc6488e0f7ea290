using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>A rectangle with rounded corners, given by its centre and half size.</summary>
public sealed class BoxShape(Vector2 center, Vector2 halfSize, float cornerRadius = 0f) : Shape2D
{
    /// <summary>From its lower-left and upper-right corners.</summary>
    public static BoxShape FromCorners(Vector2 min, Vector2 max, float cornerRadius = 0f) =>
        new((min + max) * 0.5f, (max - min) * 0.5f, cornerRadius);

    public override float Distance(Vector2 p)
    {
        float r = MathF.Min(cornerRadius, MathF.Min(halfSize.X, halfSize.Y));
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (center - halfSize, center + halfSize);
}
