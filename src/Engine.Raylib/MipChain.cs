using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Mipmapped textures with their levels made here, each a 2×2 box average of the one above, and
/// uploaded with the picture. Asking the driver for mipmaps instead costs the software renderer a
/// freshly compiled blit program at the first frames, which is most of what the window's start spends
/// in its shader compiler.
/// </summary>
internal static unsafe class MipChain
{
    /// <summary>A trilinear texture of <paramref name="top"/> and every level below it down to 1×1.</summary>
    public static Texture2D Load(ReadOnlySpan<byte> top, int width, int height, PixelFormat format) =>
        Upload(Build(top, width, height, GetPixelDataSize(1, 1, format)), width, height, format);

    /// <summary>A trilinear texture of the levels <see cref="Build"/> made, which are freed once uploaded.</summary>
    public static Texture2D Upload(MipLevels levels, int width, int height, PixelFormat format)
    {
        Texture2D texture;
        var image = new Image { Data = (void*)levels.Data, Width = width, Height = height, Mipmaps = levels.Count, Format = format };
        texture = LoadTextureFromImage(image);
        levels.Free();
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>The levels one after the other, as the upload reads them: each max(1, half) of the one above.</summary>
    public static MipLevels Build(ReadOnlySpan<byte> top, int width, int height, int bytesPerPixel)
    {
        int levels = 1 + (int)Math.Log2(Math.Max(width, height));
        int total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * bytesPerPixel;
        }
        var result = MipLevels.Allocate(total, levels);
        var chain = result.Writable();
        top[..(width * height * bytesPerPixel)].CopyTo(chain);
        int from = 0;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            int to = from + (w * h * bytesPerPixel);
            int hw = Math.Max(1, w / 2), hh = Math.Max(1, h / 2);
            Halve(chain.Slice(from, w * h * bytesPerPixel), w, h, chain.Slice(to, hw * hh * bytesPerPixel), hw, hh, bytesPerPixel);
            (from, w, h) = (to, hw, hh);
        }
        return result;
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh, int bpp)
    {
        for (int y = 0; y < dh; y++)
        {
            // a side of one pixel stays one: both rows (or columns) are the same
            int r0 = 2 * y * sw, r1 = Math.Min((2 * y) + 1, sh - 1) * sw;
            for (int x = 0; x < dw; x++)
            {
                int c0 = 2 * x, c1 = Math.Min((2 * x) + 1, sw - 1);
                int d = ((y * dw) + x) * bpp;
                for (int c = 0; c < bpp; c++)
                {
                    int sum = src[((r0 + c0) * bpp) + c] + src[((r0 + c1) * bpp) + c] + src[((r1 + c0) * bpp) + c] + src[((r1 + c1) * bpp) + c];
                    dst[d + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
