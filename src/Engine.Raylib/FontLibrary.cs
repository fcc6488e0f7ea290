using System.Diagnostics;
using Raylib_cs;
using TinyTrials.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The game's text font: a TTF found among the system's fonts at run time (the repository holds
/// none), with raylib's own font as the fallback. Loaded large and mipmapped so it stays crisp
/// when drawn small. Needs the window to be open.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at.</summary>
    public const int AtlasSize = 96;

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    /// <summary>Printable ASCII and the typographic punctuation the game's texts use (’ “ ” – — …).</summary>
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x00D7];

    private readonly bool owned;

    public FontLibrary()
    {
        if (FindSystemFont() is { } path && FontAtlas.Load(path, AtlasSize, Codepoints) is { } loaded)
        {
            Font = loaded;
            owned = true;
        }
        else
        {
            Log.Warning("No TTF font found (install fonts-dejavu-core); using raylib's font, which has no curly quotes.");
            Font = GetFontDefault();
        }
    }

    public Font Font { get; }

    /// <summary>Starts rasterising the font on the thread pool, for the constructor to take: touches no GPU state.</summary>
    public static void StartAhead()
    {
        if (FindSystemFont() is { } path)
        {
            FontAtlas.StartAhead(path, AtlasSize, Codepoints);
        }
    }

    /// <summary>A bold sans-serif TTF on this machine, or null.</summary>
    public static string? FindSystemFont()
    {
        foreach (var path in KnownPaths)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }
        return AskFontconfig();
    }

    public void Dispose()
    {
        if (owned)
        {
            UnloadFont(Font);
        }
    }

    private static string? AskFontconfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("sans-serif:style=Bold");
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            string file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
