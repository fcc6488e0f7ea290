using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// Paints a card sprite from signed distances, so edges come out smooth at any size. Shapes are
/// given in a local frame (centre, size in pixels, y up) and measured back in pixels.
/// </summary>
internal sealed class CardCanvas(Sprite sprite)
{
    public Sprite Sprite { get; } = sprite;

    public int Width => Sprite.Width;

    public int Height => Sprite.Height;

    /// <summary>Fills where the distance is negative; the distance is in the shape's unit frame.</summary>
    public void Fill(Vector2 centre, float size, Func<Vector2, float> distance, Color color, bool upsideDown = false)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var local = new Vector2(x + 0.5f - centre.X, centre.Y - (y + 0.5f)) / size;
                if (upsideDown)
                {
                    local = -local;
                }
                float coverage = Mathx.Clamp01(0.5f - (distance(local) * size));
                if (coverage > 0f)
                {
                    Blend(x, y, color, coverage * color.A);
                }
            }
        }
    }

    /// <summary>The same shape at its place and turned half round at the mirrored place, as card corners are.</summary>
    public void FillPair(Vector2 centre, float size, Func<Vector2, float> distance, Color color)
    {
        Fill(centre, size, distance, color);
        Fill(new Vector2(Width - centre.X, Height - centre.Y), size, distance, color, upsideDown: true);
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        var p = Sprite.Pixels;
        int i = ((y * Width) + x) * 4;
        float below = p[i + 3] / 255f;
        float outA = alpha + (below * (1f - alpha));
        if (outA <= 0f)
        {
            return;
        }
        p[i] = Mix(p[i], color.R, alpha, below, outA);
        p[i + 1] = Mix(p[i + 1], color.G, alpha, below, outA);
        p[i + 2] = Mix(p[i + 2], color.B, alpha, below, outA);
        p[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    private static byte Mix(byte under, float over, float alpha, float belowA, float outA) =>
        (byte)MathF.Round(Mathx.Clamp01(((over * alpha) + (under / 255f * belowA * (1f - alpha))) / outA) * 255f);
}
