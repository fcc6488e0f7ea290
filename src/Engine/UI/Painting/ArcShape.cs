/*
 * Finds distance to the curved stroke in two cases: points within the swept angle measure to the
 * circle, all others to the nearer end point. Half the thickness comes off either result, which
 * makes the ends round.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>
/// A curved band of <c>thickness</c> along a circle from <c>fromDegrees</c> to <c>toDegrees</c>
/// (counter-clockwise from +x), with round ends: sound waves, a smile, a ring.
/// </summary>
public sealed class ArcShape : Shape2D
{
    private readonly Vector2 center;
    private readonly float radius;
    private readonly float half;
    private readonly float start;
    private readonly float sweep;
    private readonly Vector2 end0;
    private readonly Vector2 end1;

    public ArcShape(Vector2 center, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        this.center = center;
        this.radius = radius;
        half = thickness * 0.5f;
        float a = MathF.Min(fromDegrees, toDegrees) * MathF.PI / 180f;
        float b = MathF.Max(fromDegrees, toDegrees) * MathF.PI / 180f;
        start = a;
        sweep = b - a;
        end0 = center + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        end1 = center + (radius * new Vector2(MathF.Cos(b), MathF.Sin(b)));
        // The box covers the full circle, however short the arc is.
        Bounds = (center - new Vector2(radius + half), center + new Vector2(radius + half));
    }

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var d = p - center;
        float angle = MathF.Atan2(d.Y, d.X) - start;
        // Wraps the angle into one turn from the start. For an arc from 300 to 400 degrees, a
        // point at 10 gives -290, then 70, within the sweep of 100.
        angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
        if (sweep >= MathF.Tau || angle <= sweep)
        {
            return MathF.Abs(d.Length() - radius) - half;
        }
        return MathF.Min(Vector2.Distance(p, end0), Vector2.Distance(p, end1)) - half;
    }
}
