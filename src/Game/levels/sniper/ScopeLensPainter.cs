using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The scope's glass and ring as one picture: clear in the middle, darkening and turning blue
/// toward the rim with a pale glint up at the left, then a gunmetal ring lit from above and
/// black beyond it.
/// </summary>
internal static class ScopeLensPainter
{
    private static readonly Color Ink = new(0.02f, 0.02f, 0.03f);
    private static readonly Color Deep = new(0.03f, 0.07f, 0.14f);
    private static readonly Color Glint = new(0.85f, 0.93f, 1f);
    private static readonly Color Metal = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Shine = new(0.45f, 0.47f, 0.52f);

    /// <param name="size">Pixels across.</param>
    /// <param name="ring">The ring's outer edge over the glass's, as radii.</param>
    public static Sprite Paint(int size, float ring)
    {
        var pixels = new byte[size * size * 4];
        float radius = size / 2f / ring;
        for (int i = 0; i < size * size; i++)
        {
            float dx = (i % size) + 0.5f - (size / 2f);
            float dy = (i / size) + 0.5f - (size / 2f);
            float d = MathF.Sqrt((dx * dx) + (dy * dy)) / radius;
            // rows run top down: the glint sits where dx and dy are both negative
            float light = -(dx + dy) / MathF.Max(1e-3f, MathF.Sqrt((dx * dx) + (dy * dy)) * MathF.Sqrt(2f));
            var (color, alpha) = d < 1f ? Glass(d, light) : Rim(d, ring, light, radius);
            Put(pixels, i, color, alpha);
        }
        return new Sprite("scope lens", size, size, pixels);
    }

    private static (Color Color, float Alpha) Glass(float d, float light)
    {
        float rim = Math.Clamp((d - 0.62f) / 0.38f, 0f, 1f);
        float dark = (rim * rim * 0.8f) + 0.03f;
        float glint = MathF.Max(0f, light - 0.5f) / 0.5f * Band(d, 0.9f, 0.07f);
        // the glint laid over the tinted glass, so the two blend without a seam where they meet
        float shine = glint * 0.5f;
        float alpha = shine + (dark * (1f - shine));
        var tint = Color.Lerp(Deep, Ink, rim * rim);
        return (Color.Lerp(tint, Glint, shine / MathF.Max(alpha, 1e-4f)), alpha);
    }

    private static (Color Color, float Alpha) Rim(float d, float ring, float light, float radius)
    {
        float edge = Math.Clamp((d - 1f) * radius / 2f, 0f, 1f);
        if (d > ring - (0.5f / radius))
        {
            return (Ink, 1f);
        }
        // a bevel: bright on the top-left arc, dark below, a cyan fringe on the glass edge
        var metal = Color.Lerp(Metal, Shine, MathF.Max(0f, light) * Band(d, (1f + ring) / 2f, (ring - 1f) / 2f));
        return (Color.Lerp(new Color(0.2f, 0.55f, 0.75f), metal, edge), 0.7f + (0.3f * edge));
    }

    /// <summary>1 at <paramref name="centre"/>, falling to 0 at <paramref name="half"/> either side.</summary>
    private static float Band(float d, float centre, float half) => MathF.Max(0f, 1f - (MathF.Abs(d - centre) / half));

    private static void Put(byte[] pixels, int i, Color color, float alpha)
    {
        pixels[i * 4] = (byte)(Math.Clamp(color.R, 0f, 1f) * 255f);
        pixels[(i * 4) + 1] = (byte)(Math.Clamp(color.G, 0f, 1f) * 255f);
        pixels[(i * 4) + 2] = (byte)(Math.Clamp(color.B, 0f, 1f) * 255f);
        pixels[(i * 4) + 3] = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f);
    }
}
