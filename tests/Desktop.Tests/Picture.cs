using System.Numerics;
using Raylib_cs;

namespace TinyTrials.Desktop.Tests;

/// <summary>A PNG the program saved, read back as RGBA pixels (raylib's image loader needs no window).</summary>
internal sealed unsafe class Picture
{
    private readonly Color[] pixels;

    public Picture(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        var image = Raylib.LoadImage(path);
        Width = image.Width;
        Height = image.Height;
        var colors = Raylib.LoadImageColors(image);
        pixels = new ReadOnlySpan<Color>(colors, Width * Height).ToArray();
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => pixels[(y * Width) + x];

    public int DistinctColours() => pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();

    /// <summary>Mean position (top-left origin) of the pixels that match, and how many matched.</summary>
    public (Vector2 Centre, int Count) Find(Func<Color, bool> match)
    {
        var sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (match(this[x, y]))
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }
        return (count > 0 ? sum / count : Vector2.Zero, count);
    }

    /// <summary>Columns from the left edge in which every pixel is black: a letterbox bar.</summary>
    public int BlackColumnsFromLeft()
    {
        int x = 0;
        while (x < Width && Enumerable.Range(0, Height).All(y => this[x, y] is { R: 0, G: 0, B: 0 }))
        {
            x++;
        }
        return x;
    }
}
