using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>Blends from one colour at <c>from</c> to another at <c>to</c>, held beyond both.</summary>
public sealed class LinearGradientPaint(Vector2 from, Vector2 to, Color fromColor, Color toColor) : Paint
{
    private readonly Vector2 axis = (to - from) / MathF.Max(1e-6f, (to - from).LengthSquared());

    /// <summary>Top to bottom over a shape's height: the usual lit-from-above look.</summary>
    public static LinearGradientPaint Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), topColor, bottomColor);

    public override Color At(Vector2 p) => Color.Lerp(fromColor, toColor, Vector2.Dot(p - from, axis));
}
