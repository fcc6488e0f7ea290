/*
 * Draws text in two passes over the string: Measure finds the block's size so that the anchor can
 * place it, then Draw walks a pen over the characters and emits a quad for each one that shows.
 * Both passes must use the same Advance and scale, or the anchoring drifts from what is drawn.
 * Lines share one left edge.
 */
using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>Lays out a text mesh's glyphs from the font atlas as quads in the object's x-y plane.</summary>
internal static unsafe class TextDrawer
{
    public static void Draw(TextMesh text, Font font)
    {
        string s = text.Text;
        // Also keeps the division by BaseSize below from dividing by zero.
        if (s.Length == 0 || font.BaseSize <= 0)
        {
            return;
        }
        float scale = text.LineHeight / font.BaseSize;
        var origin = text.AnchorOffset(Measure(s, font, scale, text.LineHeight));
        var matrix = text.Transform.LocalToWorldMatrix;
        var color = (text.Color * (text.SharedMaterial?.Color ?? Rendering.Color.White)).ToRaylib();
        float texW = font.Texture.Width, texH = font.Texture.Height, pad = font.GlyphPadding;
        float penX = origin.X, top = origin.Y;
        foreach (char ch in s)
        {
            if (ch == '\n')
            {
                penX = origin.X;
                top -= text.LineHeight;
                continue;
            }
            int index = GetGlyphIndex(font, ch);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (ch != ' ')
            {
                // The quad grows by the padding on each side, just as the uv rectangle does, so
                // the glyph keeps its scale. With scale 0.5, offset 2, padding 4 and width 10, it
                // starts 1 unit left of the pen and is 9 wide.
                float x0 = penX + ((glyph.OffsetX - pad) * scale);
                // Glyph offsets count downwards from the line's top while y here points up, hence
                // the subtraction.
                float y1 = top - ((glyph.OffsetY - pad) * scale);
                float x1 = x0 + ((rec.Width + (2f * pad)) * scale);
                float y0 = y1 - ((rec.Height + (2f * pad)) * scale);
                var uv = new Vector4((rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                QuadBatch.Quad(font.Texture.Id, QuadBatch.Corners.Of(matrix, x0, y0, x1, y1), color, color, uv);
            }
            // Spaces draw nothing but still move the pen.
            penX += Advance(glyph, rec) * scale;
        }
    }

    /// <summary>Width of the widest line and height of all lines, in local units.</summary>
    private static Vector2 Measure(string s, Font font, float scale, float lineHeight)
    {
        float widest = 0f, run = 0f;
        // Counting starts at 1, so a newline at the end adds an empty line to the height.
        int lines = 1;
        foreach (char ch in s)
        {
            if (ch == '\n')
            {
                lines++;
                run = 0f;
                continue;
            }
            int index = GetGlyphIndex(font, ch);
            run += Advance(font.Glyphs[index], font.Recs[index]) * scale;
            widest = MathF.Max(widest, run);
        }
        return new Vector2(widest, lines * lineHeight);
    }

    /// <summary>
    /// A glyph with no advance of its own falls back to its atlas width.
    /// </summary>
    private static float Advance(GlyphInfo glyph, Rectangle rec) => glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
}
