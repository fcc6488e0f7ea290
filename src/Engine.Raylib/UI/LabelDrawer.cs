using System.Numerics;
using TinyTrials.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// Draws labels from their cached layouts: a drop shadow, an outline traced by copies of the
/// glyphs around the text, then the glyphs. Upright labels land on whole pixels to stay sharp.
/// </summary>
internal sealed class LabelDrawer(UiFonts fonts)
{
    // eight copies trace an outline cleanly at the widths labels use; the shadow below an outline needs only four
    private static readonly Vector2[] Ring = BuildRing(8, 0f);
    private static readonly Vector2[] ShadowRing = BuildRing(4, MathF.PI / 4f);

    public void Draw(Text text, UiSpace space, in UIDrawItem item)
    {
        var color = text.Color * text.StateTint;
        if (text.Value.Length == 0 || color.A * item.Alpha <= 0f)
        {
            return;
        }
        var rect = text.RectTransform.Rect;
        float pixelSize = text.FontSize * UiSpace.PixelsPerUnit(item.Matrix);
        var font = fonts.Get(text.FontStyle, pixelSize, out int fontKey);
        var layout = text.RenderCache as LabelLayout ?? new LabelLayout();
        text.RenderCache = layout;
        layout.Update(text, rect, font, fontKey, fonts);
        var toWindow = space.ToWindow(item.Matrix);
        bool snap = UiSpace.IsUpright(item.Matrix);
        bool outlined = text.OutlineColor.A > 0f && text.OutlineWidth > 0f;
        if (text.ShadowColor.A > 0f)
        {
            Pass(layout, toWindow, space, snap, Faded(text.ShadowColor, color.A * item.Alpha), text.ShadowOffset, outlined ? text.OutlineWidth : 0f, ShadowRing);
        }
        if (outlined)
        {
            Pass(layout, toWindow, space, snap, Faded(text.OutlineColor, color.A * item.Alpha), Vector2.Zero, text.OutlineWidth, Ring);
        }
        Pass(layout, toWindow, space, snap, Faded(color, item.Alpha), Vector2.Zero, 0f, Ring);
    }

    /// <summary>The glyphs once, or traced round at <paramref name="spread"/> units when it is above 0.</summary>
    private static void Pass(LabelLayout layout, Matrix4x4 toWindow, UiSpace space, bool snap, RlColor color, Vector2 offset, float spread, Vector2[] ring)
    {
        if (spread <= 0f)
        {
            Glyphs(layout, toWindow, space, snap, color, offset);
            return;
        }
        foreach (var direction in ring)
        {
            Glyphs(layout, toWindow, space, snap, color, offset + (direction * spread));
        }
    }

    private static void Glyphs(LabelLayout layout, Matrix4x4 toWindow, UiSpace space, bool snap, RlColor color, Vector2 offset)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var min = glyph.Min + offset;
            var max = glyph.Max + offset;
            var shift = snap ? space.SnapOffset(Vector2.Transform(new Vector2(min.X, max.Y), toWindow)) : Vector2.Zero;
            UiQuads.Quad(layout.TextureId, toWindow, min, max, glyph.Uv, color, shift);
        }
    }

    private static RlColor Faded(Rendering.Color color, float alpha) => (color with { A = color.A * alpha }).ToRaylib();

    private static Vector2[] BuildRing(int steps, float start)
    {
        var ring = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            float a = start + (i * MathF.Tau / steps);
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }
}
