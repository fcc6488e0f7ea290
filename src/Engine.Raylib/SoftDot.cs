using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>The default particle picture: a white disc whose alpha fades towards the rim.</summary>
internal static unsafe class SoftDot
{
    private const int Size = 64;

    /// <summary>A higher <paramref name="sharpness"/> keeps the middle solid further out before the rim fades.</summary>
    public static Texture2D Create(float sharpness = 2.5f)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = ((x + 0.5f) / Size * 2f) - 1f, dy = ((y + 0.5f) / Size * 2f) - 1f;
                float edge = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                int i = ((y * Size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = RaylibConvert.ToByte(MathF.Min(1f, edge * sharpness));
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
