using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI;

/// <summary>
/// A label drawn with the game's font inside its element's rectangle. Sizes are canvas units.
/// Unlike images, labels let the pointer through by default: a word on a panel should not make a
/// tap count as "on the interface".
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The string shown; line breaks start new lines.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Height of a line of text in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public FontStyle FontStyle { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Breaks lines at spaces to fit the width; otherwise lines run past the edges.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Wrapped lines evened out: as many lines as plain wrapping gives, but as narrow as they go, so no word is left alone on the last.</summary>
    public bool Balance { get; set; }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>An outline around every glyph, for text over a busy scene; clear means none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>A drop shadow behind the text; clear means none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Shadow offset in canvas units (y up, so a shadow below has a negative y).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -4f);
}
