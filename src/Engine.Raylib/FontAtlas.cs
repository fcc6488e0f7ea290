using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// A TTF rasterised at one pixel size into a mipmapped, trilinear atlas, as raylib's own loader
/// packs it, but with the levels made by <see cref="MipChain"/> rather than the driver. Freed with
/// <see cref="Raylib_cs.Raylib.UnloadFont"/>. Needs the window to be open.
/// </summary>
internal static unsafe class FontAtlas
{
    // raylib's padding round each glyph, so filtered edges never take in a neighbour
    private const int Padding = 4;

    /// <summary>The font, or null when the file cannot be read as one.</summary>
    public static Font? Load(string file, int size, int[] codepoints)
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
        var pixels = new ReadOnlySpan<byte>(atlas.Data, GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format));
        var texture = MipChain.Load(pixels, atlas.Width, atlas.Height, atlas.Format);
        UnloadImage(atlas);
        return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
