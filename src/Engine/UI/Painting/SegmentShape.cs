using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>A thick line with round ends: every point within <c>radius</c> of the segment from a to b.</summary>
public sealed class SegmentShape(Vector2 a, Vector2 b, float radius) : Shape2D
{
    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        float along = ba.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0f, 1f) : 0f;
        return (pa - (ba * along)).Length() - radius;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
}
