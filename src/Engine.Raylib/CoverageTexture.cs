using System.Runtime.InteropServices;
using Raylib_cs;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// One-channel textures sampled as white with the channel as alpha: a font atlas then takes one
/// byte a texel instead of raylib's two (grey and alpha, the grey always white). The GL call that
/// remaps the channels is taken from the system's GL library; without it atlases stay two-channel.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Find();

    /// <summary>Whether atlases can be made one-channel here.</summary>
    public static bool Supported => TexParameteri != null;

    /// <summary>Makes <paramref name="texture"/>, uploaded as one grey channel, sample as (1, 1, 1, channel).</summary>
    public static void AlphaFromRed(Texture2D texture)
    {
        Rlgl.EnableTexture(texture.Id);
        TexParameteri(Texture2D, SwizzleR, One);
        TexParameteri(Texture2D, SwizzleR + 1, One);
        TexParameteri(Texture2D, SwizzleR + 2, One);
        TexParameteri(Texture2D, SwizzleR + 3, Red);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexParameteri", out var export)
            ? (delegate* unmanaged<int, int, int, void>)export
            : null;
    }
}
