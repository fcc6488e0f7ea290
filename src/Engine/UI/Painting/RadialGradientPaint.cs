using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>Blends from <c>inner</c> at the centre to <c>outer</c> at <c>radius</c> and beyond.</summary>
public sealed class RadialGradientPaint(Vector2 center, float radius, Color inner, Color outer) : Paint
{
    public override Color At(Vector2 p) => Color.Lerp(inner, outer, Vector2.Distance(p, center) / MathF.Max(1e-6f, radius));
}
