using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Art;

/// <summary>
/// The one look every icon shares: a soft shadow below, a darker outline around, a body lit from
/// above, and a touch of gloss. Icons are drawn on a 100 × 100 grid, y up.
/// </summary>
internal static class IconStyle
{
    public const int Pixels = 192;
    public const float Outline = 3.6f;

    private static readonly Color ShadowColor = new(0.1f, 0.05f, 0.2f, 0.28f);

    public static ShapePainter Canvas() => new(Pixels, Pixels);

    public static void Shadow(ShapePainter painter, Shape2D shape) =>
        painter.Soft(shape.Grow(Outline).Move(new Vector2(0f, -3f)), ShadowColor, 2.5f);

    /// <summary>A part with its outline, the body blending from the light tone at its top to the base tone at its bottom.</summary>
    public static void Body(ShapePainter painter, Shape2D shape, Swatch swatch, float outline = Outline)
    {
        var (min, max) = shape.Bounds;
        painter.Fill(shape.Grow(outline), swatch.Dark);
        painter.Fill(shape, LinearGradientPaint.Vertical(max.Y, Lerp(max.Y, min.Y, 0.7f), swatch.Light, swatch.Base));
    }

    /// <summary>Shadow, then the part: for an icon made of one piece.</summary>
    public static void Piece(ShapePainter painter, Shape2D shape, Swatch swatch)
    {
        Shadow(painter, shape);
        Body(painter, shape, swatch);
    }

    /// <summary>A light streak kept inside <paramref name="within"/>.</summary>
    public static void Gloss(ShapePainter painter, Shape2D within, Shape2D streak) =>
        painter.Fill(streak.Intersect(within.Grow(-2.5f)), Swatch.Gloss);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
