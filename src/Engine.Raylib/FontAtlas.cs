using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// A TTF rasterised at one pixel size into a mipmapped, trilinear atlas, as raylib's own loader
/// packs it, but with the levels made by <see cref="MipChain"/> rather than the driver. The
/// rasterising touches no GPU state, so an atlas the first frame will want can be started on a
/// worker before the window is open (<see cref="StartAhead"/>); the upload is the window's.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's padding round each glyph, so filtered edges never take in a neighbour
    private const int Padding = 4;

    private static readonly ConcurrentDictionary<(string File, int Size, int[] Codepoints), Task<FontAtlas?>> Ahead = new();

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int size;
    private readonly int count;
    private readonly (int Width, int Height, PixelFormat Format) picture;
    private readonly MipLevels levels;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int size, int count, (int, int, PixelFormat) picture, MipLevels levels)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        (this.size, this.count, this.picture, this.levels) = (size, count, picture, levels);
    }

    /// <summary>Begins rasterising on the thread pool, for a later <see cref="Load"/> of the same font, size and codepoints to take.</summary>
    public static void StartAhead(string file, int size, int[] codepoints) =>
        Ahead.GetOrAdd((file, size, codepoints), key => Task.Run(() => Rasterise(key.File, key.Size, key.Codepoints)));

    /// <summary>The font on the GPU, or null when the file cannot be read as one. Freed with <see cref="UnloadFont"/>; needs the window.</summary>
    public static Font? Load(string file, int size, int[] codepoints)
    {
        var atlas = Ahead.TryRemove((file, size, codepoints), out var started) ? started.GetAwaiter().GetResult() : Rasterise(file, size, codepoints);
        return atlas?.Upload();
    }

    private static FontAtlas? Rasterise(string file, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return null;
        }
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        var format = CoverageTexture.Supported && atlas.Format == PixelFormat.UncompressedGrayAlpha ? KeepAlpha(atlas) : atlas.Format;
        var pixels = new ReadOnlySpan<byte>(atlas.Data, GetPixelDataSize(atlas.Width, atlas.Height, format));
        var levels = MipChain.Build(pixels, atlas.Width, atlas.Height, GetPixelDataSize(1, 1, format));
        UnloadImage(atlas);
        return new FontAtlas(glyphs, recs, size, codepoints.Length, (atlas.Width, atlas.Height, format), levels);
    }

    /// <summary>Packs the grey-and-alpha atlas down to its alpha, in place; the grey is white throughout.</summary>
    private static PixelFormat KeepAlpha(Image atlas)
    {
        var data = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int i = 0; i < data.Length / 2; i++)
        {
            data[i] = data[(2 * i) + 1];
        }
        return PixelFormat.UncompressedGrayscale;
    }

    private Font Upload()
    {
        var texture = MipChain.Upload(levels, picture.Width, picture.Height, picture.Format);
        if (picture.Format == PixelFormat.UncompressedGrayscale)
        {
            CoverageTexture.AlphaFromRed(texture);
        }
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
