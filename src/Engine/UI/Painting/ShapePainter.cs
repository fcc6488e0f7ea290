using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>
/// Paints shapes into a picture, each over the ones before, with edges anti-aliased from their
/// signed distances. Work in design units with y up, <c>unitsAcross</c> of them over the width,
/// so a picture can be drawn again at another size unchanged. Colours blend premultiplied, and
/// the finished sprite carries its edge colours into the transparent pixels around them, so
/// filtering never darkens an outline.
/// The shapes are only noted as they are given: a sprite is painted the first time its pixels are
/// needed (drawn, most often), so a picture nobody shows costs nothing.
/// </summary>
public sealed class ShapePainter
{
    private readonly List<(Shape2D Shape, Paint Paint, float Softness)> strokes = [];

    public ShapePainter(int width, int height, float unitsAcross = 100f)
    {
        Width = width;
        Height = height;
        PixelsPerUnit = width / unitsAcross;
    }

    public int Width { get; }

    public int Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Height of the picture in design units.</summary>
    public float UnitsHigh => Height / PixelsPerUnit;

    public void Fill(Shape2D shape, Paint paint) => Cover(shape, paint, 0f);

    /// <summary>Fills with an edge that fades over <paramref name="softness"/> units: shadows and glows.</summary>
    public void Soft(Shape2D shape, Paint paint, float softness) => Cover(shape, paint, softness);

    /// <summary>The painted pixels as a sprite, with the given nine-slice border in pixels.</summary>
    public Sprite ToSprite(string name, (int Left, int Bottom, int Right, int Top) border = default)
    {
        var taken = strokes.ToArray();
        return new Sprite(name, Width, Height, () => Rasterise(taken)) { Border = border };
    }

    private void Cover(Shape2D shape, Paint paint, float softness) => strokes.Add((shape, paint, softness));

    private byte[] Rasterise((Shape2D Shape, Paint Paint, float Softness)[] taken)
    {
        var rgba = new float[Width * Height * 4];
        foreach (var (shape, paint, softness) in taken)
        {
            Cover(rgba, shape, paint, softness);
        }
        var pixels = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = rgba[(i * 4) + 3];
            pixels[(i * 4) + 3] = ToByte(a);
            if (a > 0f)
            {
                for (int c = 0; c < 3; c++)
                {
                    pixels[(i * 4) + c] = ToByte(rgba[(i * 4) + c] / a);
                }
            }
        }
        EdgeBleed.Spread(pixels, Width, Height);
        return pixels;
    }

    private void Cover(float[] rgba, Shape2D shape, Paint paint, float softness)
    {
        float aa = 1f / PixelsPerUnit;
        var (min, max) = shape.Bounds;
        float reach = softness + aa;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - reach) * PixelsPerUnit));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((max.X + reach) * PixelsPerUnit));
        int y0 = Math.Max(0, (int)MathF.Floor(Height - ((max.Y + reach) * PixelsPerUnit)));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(Height - ((min.Y - reach) * PixelsPerUnit)));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // pixel centres, row 0 at the top of the picture
                var p = new Vector2(x + 0.5f, Height - (y + 0.5f)) / PixelsPerUnit;
                float coverage = Coverage(shape.Distance(p), aa, softness);
                if (coverage > 0f)
                {
                    Blend(rgba, (y * Width) + x, paint.At(p), coverage);
                }
            }
        }
    }

    private static float Coverage(float distance, float pixel, float softness)
    {
        if (softness <= 0f)
        {
            return Math.Clamp(0.5f - (distance / pixel), 0f, 1f);
        }
        float k = Math.Clamp(0.5f - (distance / (softness * 2f)), 0f, 1f);
        return k * k * (3f - (2f * k));
    }

    private static void Blend(float[] rgba, int pixel, Color color, float coverage)
    {
        int i = pixel * 4;
        float a = Math.Clamp(color.A * coverage, 0f, 1f);
        float keep = 1f - a;
        rgba[i] = (color.R * a) + (rgba[i] * keep);
        rgba[i + 1] = (color.G * a) + (rgba[i + 1] * keep);
        rgba[i + 2] = (color.B * a) + (rgba[i + 2] * keep);
        rgba[i + 3] = a + (rgba[i + 3] * keep);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
