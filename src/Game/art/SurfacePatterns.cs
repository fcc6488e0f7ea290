using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// Grey patterns that a material's colour tints: furrows of a field, grain of wood, the nap of felt,
/// brushed metal, ripples of the sea. Each tiles without a seam and is painted the first time it is shown.
/// </summary>
public static class SurfacePatterns
{
    private const int Size = 64;
    private const float Turn = MathF.PI * 2f / Size;

    /// <summary>Four furrows across the tile, ridges light and troughs dark, along the texture's v.</summary>
    public static Sprite Furrows { get; } = new("Furrows", Size, Size, static () =>
        Paint(static (x, y) => 0.8f + (0.14f * (0.5f + (0.5f * MathF.Cos(x * Turn * 4f)))) + (0.06f * Grain(x, y))));

    /// <summary>Wavy grain running along v, down the length of a box's top.</summary>
    public static Sprite WoodGrain { get; } = new("Wood Grain", Size, Size, static () =>
        Paint(static (x, y) => 0.86f + (0.08f * MathF.Sin((x * Turn * 6f) + (0.9f * MathF.Sin(y * Turn * 2f)))) + (0.06f * Grain(x, y / 4))));

    /// <summary>A fine even speckle.</summary>
    public static Sprite Felt { get; } = new("Felt", Size, Size, static () =>
        Paint(static (x, y) => 0.9f + (0.1f * Grain(x, y))));

    /// <summary>Fine streaks running along v, as metal shows where it was brushed.</summary>
    public static Sprite Brushed { get; } = new("Brushed", Size, Size, static () =>
        Paint(static (x, y) => 0.86f + (0.12f * Grain(x, y / 16))));

    /// <summary>Soft crests rolling across u, bent a little along v.</summary>
    public static Sprite Ripples { get; } = new("Ripples", Size, Size, static () =>
        Paint(static (x, y) =>
        {
            float crest = MathF.Pow(0.5f + (0.5f * MathF.Sin((x * Turn * 3f) + (1.5f * MathF.Sin(y * Turn * 2f)))), 6f);
            return 0.9f + (0.1f * crest) + (0.03f * Grain(x, y));
        }));

    /// <summary>Broad soft patches of lighter and darker turf over a fine speckle, so a far slope still shows grass and not paint.</summary>
    public static Sprite Meadow { get; } = new("Meadow", Size, Size, static () =>
        Paint(static (x, y) =>
        {
            float patches = (MathF.Sin((x * Turn) + (1.3f * MathF.Sin(y * Turn * 2f))) * MathF.Sin((y * Turn) + (0.8f * MathF.Cos(x * Turn)))) + (0.5f * MathF.Sin(((x + y) * Turn * 2f) + 1f));
            return 0.84f + (0.15f * patches) + (0.07f * Grain(x / 2, y / 2));
        }));

    /// <summary>Courses of bricks in running bond, eight to the tile, each brick a shade of its own, in pale mortar.</summary>
    public static Sprite Bricks { get; } = new("Bricks", Size, Size, static () =>
        Paint(static (x, y) =>
        {
            int course = y / 8;
            int along = x + ((course % 2) * 8);
            bool mortar = y % 8 == 0 || along % 16 == 0;
            return mortar ? 1f : 0.74f + (0.14f * Grain(along / 16, course)) + (0.05f * Grain(x, y));
        }));

    /// <summary>Hardboard punched with a square grid of holes, four by four to the tile, over a faint fibre.</summary>
    public static Sprite Pegboard { get; } = new("Pegboard", Size, Size, static () =>
        Paint(static (x, y) =>
        {
            int dx = (x % 16) - 8, dy = (y % 16) - 8;
            return (dx * dx) + (dy * dy) <= 5 ? 0.25f : 0.88f + (0.08f * Grain(x, y));
        }));

    /// <summary>Two tall wall panels to the tile, each with a dark seam, a lit bevel on its left and a shaded one on its right.</summary>
    public static Sprite Panels { get; } = new("Panels", Size, Size, static () =>
        Paint(static (x, y) =>
        {
            int u = x % 32;
            float bevel = u == 0 ? 0.45f : u < 3 ? 1f : u > 29 ? 0.72f : 0.86f;
            return bevel + (0.04f * Grain(x, y / 8)) - (y % 32 == 0 ? 0.2f : 0f);
        }));

    /// <summary>Square floor tiles, two by two to the tile, in dark grout, each tile a shade of its own.</summary>
    public static Sprite Tiles { get; } = new("Tiles", Size, Size, static () =>
        Paint(static (x, y) =>
        {
            bool grout = x % 32 < 2 || y % 32 < 2;
            return grout ? 0.5f : 0.8f + (0.1f * Grain(x / 32, (y / 32) + 5)) + (0.05f * Grain(x, y));
        }));

    /// <summary>A material of <paramref name="color"/> with <paramref name="pattern"/> repeated over each face.</summary>
    public static Material Tinted(Color color, Sprite pattern, float repeatU, float repeatV) =>
        new(color, pattern.Name) { MainTexture = pattern, MainTextureScale = new(repeatU, repeatV) };

    /// <summary>Lays <paramref name="pattern"/> on a shared material, on every part that uses it.</summary>
    public static void Lay(Material material, Sprite pattern, float repeatU, float repeatV)
    {
        material.MainTexture = pattern;
        material.MainTextureScale = new(repeatU, repeatV);
    }

    /// <summary>Gives a built part <paramref name="pattern"/> in its own colour; the part itself, for building on.</summary>
    public static GameObject Cover(GameObject part, Sprite pattern, float repeatU, float repeatV)
    {
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = Tinted(renderer.SharedMaterial?.Color ?? Color.White, pattern, repeatU, repeatV);
        return part;
    }

    private static byte[] Paint(Func<int, int, float> grey)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                byte g = (byte)(Math.Clamp(grey(x, y), 0f, 1f) * 255f);
                int i = ((y * Size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = g;
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    // a steady hash in [0, 1] of a pixel, so the tile's speckle is the same every run
    private static float Grain(int x, int y)
    {
        uint h = ((uint)(x & (Size - 1)) * 73856093u) ^ ((uint)(y & (Size - 1)) * 19349663u);
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
