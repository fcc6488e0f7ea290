using Raylib_cs;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.UI;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// The interface's fonts: the system TTF rasterised at a ladder of pixel sizes, loaded as first
/// needed, so every label draws from an atlas at or just above its size on screen and stays
/// sharp. Regular and bold come from the same family. Without a TTF, raylib's own font stands in.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private static readonly int[] Sizes = [16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160];

    /// <summary>Printable ASCII, Latin-1 letters and the typographic punctuation the game's texts use.</summary>
    private static readonly int[] Codepoints =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 96), 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x2022];

    // the TTF of each style, or nulls: looked for once, as a worker may ask before the window opens
    private static readonly Lazy<string?[]> Files = new(FindFiles);

    private readonly string?[] files = Files.Value;
    private readonly Font[][] atlases = [new Font[Sizes.Length], new Font[Sizes.Length]];

    public UiFonts()
    {
        IsFallback = files[(int)FontStyle.Bold] is null;
        if (IsFallback)
        {
            Log.Warning("No TTF font found for the interface (install fonts-dejavu-core); labels use raylib's font.");
        }
    }

    /// <summary>True when raylib's built-in font stands in, which lacks curly quotes and dashes.</summary>
    public bool IsFallback { get; }

    /// <summary>The atlas for text of <paramref name="pixelSize"/> framebuffer pixels: the smallest at least that big.</summary>
    public Font Get(FontStyle style, float pixelSize, out int key)
    {
        int i = SizeIndex(pixelSize);
        int s = (int)style & 1;
        key = (s * Sizes.Length) + i;
        if (IsFallback)
        {
            return GetFontDefault();
        }
        if (atlases[s][i].Texture.Id == 0)
        {
            atlases[s][i] = Load(files[s]!, Sizes[i]);
        }
        return atlases[s][i];
    }

    /// <summary>Starts rasterising, on the thread pool, the atlases the labels among <paramref name="items"/> will be drawn from.</summary>
    public static void StartAhead(IReadOnlyList<UIDrawItem> items) => Start(items, null);

    /// <summary>As <see cref="StartAhead"/>, for the atlases not loaded here yet.</summary>
    public void StartMissing(IReadOnlyList<UIDrawItem> items) => Start(items, atlases);

    private static void Start(IReadOnlyList<UIDrawItem> items, Font[][]? loaded)
    {
        var files = Files.Value;
        if (files[(int)FontStyle.Bold] is null)
        {
            return;
        }
        for (int i = 0; i < items.Count; i++)
        {
            // the labels the label drawer draws
            if (items[i].Graphic is Text { Value.Length: > 0 } text && (text.Color * text.StateTint).A * items[i].Alpha > 0f)
            {
                int s = (int)text.FontStyle & 1, size = SizeIndex(text.FontSize * UiSpace.PixelsPerUnit(items[i].Matrix));
                if (loaded is null || loaded[s][size].Texture.Id == 0)
                {
                    FontAtlas.StartAhead(files[s]!, Sizes[size], Codepoints);
                }
            }
        }
    }

    /// <summary>The glyph for a character; without a TTF, curly quotes and dashes become their plain forms.</summary>
    public int GlyphIndex(Font font, char c) => GetGlyphIndex(font, IsFallback ? Plain(c) : c);

    public void Dispose()
    {
        foreach (var style in atlases)
        {
            foreach (var font in style)
            {
                if (font.Texture.Id != 0)
                {
                    UnloadFont(font);
                }
            }
        }
    }

    // raylib's font stands in for a file that cannot be read; unloading it is a no-op
    private static Font Load(string file, int size) => FontAtlas.Load(file, size, Codepoints) ?? GetFontDefault();

    /// <summary>The smallest size of the ladder at least <paramref name="pixelSize"/>, or the largest.</summary>
    private static int SizeIndex(float pixelSize)
    {
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize)
        {
            i++;
        }
        return i;
    }

    private static string?[] FindFiles()
    {
        var found = new string?[2];
        string? bold = FontLibrary.FindSystemFont();
        found[(int)FontStyle.Bold] = bold;
        found[(int)FontStyle.Normal] = bold is null ? null : RegularBeside(bold);
        return found;
    }

    /// <summary>The regular face next to a bold one (DejaVuSans-Bold.ttf beside DejaVuSans.ttf), or the bold one itself.</summary>
    private static string RegularBeside(string bold)
    {
        string dir = Path.GetDirectoryName(bold) ?? "";
        string name = Path.GetFileNameWithoutExtension(bold);
        foreach (var candidate in (ReadOnlySpan<string>)[name.Replace("-Bold", ""), name.Replace(" Bold", ""), name.TrimEnd('b', 'B')])
        {
            var path = Path.Combine(dir, candidate + Path.GetExtension(bold));
            if (candidate != name && File.Exists(path))
            {
                return path;
            }
        }
        return bold;
    }

    private static char Plain(char c) => c switch
    {
        '\u2018' or '\u2019' => '\'',
        '\u201C' or '\u201D' => '"',
        '\u2013' or '\u2014' => '-',
        '\u2022' => '*',
        _ => c,
    };
}
