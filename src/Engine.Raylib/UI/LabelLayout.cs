/*
 * Turns a label's text into textured quads in the label's own units, with y pointing up.
 * LabelDrawer calls Update before it reads Glyphs and TextureId. Update picks a size, breaks the
 * text into lines, optionally evens them out, and has Place turn them into glyphs. The lines list
 * is shared scratch that trial runs of BreakLines overwrite, so the last run before Place must use
 * the final size and width.
 */
using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// A label's glyphs placed in its rectangle: lines broken at spaces to fit, shrunk to fit when
/// asked, aligned. Kept on the label and rebuilt only when something it depends on changes, so a
/// label that stays the same costs no layout work and no allocation.
/// </summary>
internal sealed unsafe class LabelLayout
{
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly List<PlacedGlyph> glyphs = [];
    /// <summary>
    /// The inputs the current glyphs were built from. Colours, outline and shadow are left out
    /// because LabelDrawer applies them as it draws; a new input that affects placement has to be
    /// added here.
    /// </summary>
    private (string Value, float Size, float Min, bool Fit, bool Wrap, bool Balance, float Spacing, TextAnchor Align, Vector2 Rect, int Font) key;

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public uint TextureId { get; private set; }

    /// <summary>Brings the layout up to date for the label in <paramref name="rect"/> drawn from <paramref name="font"/>.</summary>
    public void Update(Text text, Rect rect, Font font, int fontKey, UiFonts fonts)
    {
        var wanted = (text.Value, text.FontSize, text.MinFontSize, text.BestFit, text.Wrap, text.Balance, text.LineSpacing, text.Alignment, rect.Size, fontKey);
        if (wanted == key && TextureId == font.Texture.Id)
        {
            return;
        }
        key = wanted;
        TextureId = font.Texture.Id;
        float size = text.BestFit ? FittedSize(text, rect, font, fonts) : text.FontSize;
        float scale = size / MathF.Max(1, font.BaseSize);
        // Needed even after FittedSize, whose last trial may have left lines broken for a size
        // that did not fit.
        BreakLines(text.Value, scale, rect.Width, text.Wrap, font, fonts);
        if (text.Balance && text.Wrap && lines.Count > 1)
        {
            Balance(text.Value, scale, rect.Width, font, fonts);
        }
        Place(text, rect, size, font, fonts);
    }

    /// <summary>Narrows the width the lines break at for as long as their count stays the same.</summary>
    private void Balance(string s, float scale, float maxWidth, Font font, UiFonts fonts)
    {
        // A binary search in which high is a width known to keep the count. From 400 it tries 200;
        // if that adds a line it tries 300 next. Twelve halvings leave a gap of about 0.1.
        int count = lines.Count;
        float low = 0f, high = maxWidth;
        for (int i = 0; i < 12; i++)
        {
            float mid = (low + high) * 0.5f;
            BreakLines(s, scale, mid, true, font, fonts);
            if (lines.Count == count)
            {
                high = mid;
            }
            else
            {
                low = mid;
            }
        }
        // The last trial may have been a width that was too narrow, so the lines are broken again
        // at the one that worked.
        BreakLines(s, scale, high, true, font, fonts);
    }

    /// <summary>The largest size from the minimum up to the label's own at which the lines fit the rectangle.</summary>
    private float FittedSize(Text text, Rect rect, Font font, UiFonts fonts)
    {
        // The smaller of the two keeps the range in order when the minimum exceeds the label's
        // size. If no trial fits, this lower end is returned and the text overflows.
        float low = MathF.Min(text.MinFontSize, text.FontSize), high = text.FontSize;
        if (Fits(text, rect, high, font, fonts))
        {
            return high;
        }
        for (int i = 0; i < 10; i++)
        {
            float mid = (low + high) * 0.5f;
            if (Fits(text, rect, mid, font, fonts))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }

    private bool Fits(Text text, Rect rect, float size, Font font, UiFonts fonts)
    {
        float widest = BreakLines(text.Value, size / MathF.Max(1, font.BaseSize), rect.Width, text.Wrap, font, fonts);
        // The small slack keeps rounding from rejecting an exact fit. Height counts full line
        // steps: 3 lines at size 20 and spacing 1.2 need 72.
        return widest <= rect.Width + 0.01f && lines.Count * size * text.LineSpacing <= rect.Height + 0.01f;
    }

    /// <summary>Fills <see cref="lines"/>, breaking at the last space before a line would overflow; returns the widest line.</summary>
    private float BreakLines(string s, float scale, float maxWidth, bool wrap, Font font, UiFonts fonts)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f, widest = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n')
            {
                widest = AddLine(start, i, width, widest);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = Advance(font, fonts.GlyphIndex(font, c)) * scale;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            // With advances of 10 and a width of 50, "aaa bb cc" overflows at the second b and
            // breaks at the first space, giving "aaa" (30) and "bb cc" (50). A word with no space
            // before it on its line is not split and runs over.
            if (wrap && width + advance > maxWidth && lastSpace > start)
            {
                widest = AddLine(start, lastSpace, widthAtSpace, widest);
                // Keeps the width of what already followed the space, 50 - (30 + 10) = 10 in that
                // example. When the space itself overflows this goes negative, and adding its
                // advance below brings it back to 0.
                width -= widthAtSpace + (Advance(font, fonts.GlyphIndex(font, ' ')) * scale);
                start = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        // The last line has no break to close it, so empty text still yields one line of width 0.
        return AddLine(start, s.Length, width, widest);
    }

    private float AddLine(int start, int end, float width, float widest)
    {
        lines.Add((start, end, width));
        return MathF.Max(widest, width);
    }

    private void Place(Text text, Rect rect, float size, Font font, UiFonts fonts)
    {
        glyphs.Clear();
        float scale = size / MathF.Max(1, font.BaseSize);
        float lineHeight = size * text.LineSpacing;
        // The alignment is read as a grid of three columns by three rows: 5 gives column 2 and row
        // 1, right-aligned and vertically centred.
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float block = lines.Count * lineHeight;
        float top = row switch { 0 => rect.YMax, 1 => rect.Center.Y + (block * 0.5f), _ => rect.Y + block };
        float pad = font.GlyphPadding, texW = font.Texture.Width, texH = font.Texture.Height;
        foreach (var (start, end, width) in lines)
        {
            float pen = column switch { 0 => rect.X, 1 => rect.Center.X - (width * 0.5f), _ => rect.XMax - width };
            for (int i = start; i < end; i++)
            {
                int index = fonts.GlyphIndex(font, text.Value[i]);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (text.Value[i] != ' ')
                {
                    // The quad and its texture coordinates are widened by the same padding, so the
                    // glyph keeps its scale. At scale 0.5 with padding 4, a 20-wide glyph with
                    // offset 2 starts 1 left of the pen and is 14 wide.
                    float x0 = pen + ((glyph.OffsetX - pad) * scale);
                    float y1 = top - ((glyph.OffsetY - pad) * scale);
                    var min = new Vector2(x0, y1 - ((rec.Height + (2f * pad)) * scale));
                    var max = new Vector2(x0 + ((rec.Width + (2f * pad)) * scale), y1);
                    var uv = new Vector4((rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                    glyphs.Add(new PlacedGlyph(min, max, uv));
                }
                pen += Advance(font, index) * scale;
            }
            top -= lineHeight;
        }
    }

    /// <summary>
    /// Measuring and placing both go through here, so line widths agree with the pen. A glyph
    /// without an advance moves the pen by its picture's width.
    /// </summary>
    private static float Advance(Font font, int index) => font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;
}
