using System.Numerics;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Art;

/// <summary>A heart standing on its point at <c>tip</c>, <c>size</c> units from the point to the top of a lobe.</summary>
internal sealed class HeartShape(Vector2 tip, float size) : Shape2D
{
    // the unit heart runs from y 0 at the point to about 1.1 at the lobes, and ±0.62 across
    private static readonly float LobeRadius = MathF.Sqrt(2f) / 4f;

    public override float Distance(Vector2 p)
    {
        var q = (p - tip) / size;
        q.X = MathF.Abs(q.X);
        if (q.X + q.Y > 1f)
        {
            return (Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - LobeRadius) * size;
        }
        float toNotch = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
        float toEdge = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
        return MathF.Sqrt(MathF.Min(toNotch, toEdge)) * MathF.Sign(q.X - q.Y) * size;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (tip - new Vector2(0.63f * size, 0f), tip + new Vector2(0.63f * size, 1.11f * size));
}
