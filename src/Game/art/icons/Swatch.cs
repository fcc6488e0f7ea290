/*
 * Holds the palette of the icons: sets of three tones for parts with an outline, and single
 * colours for flat details. IconStyle.Body reads a set by filling the grown shape with Dark, then
 * the shape itself with a blend from Light at the top to Base.
 */
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>The three tones an icon part is painted in: lit top, body, and the darker soft outline.</summary>
internal readonly record struct Swatch(Color Light, Color Base, Color Dark)
{
    public static readonly Swatch Red = new(Color.FromHex(0xFF8A98), Color.FromHex(0xFF4760), Color.FromHex(0xA31D37));
    public static readonly Swatch Gold = new(Color.FromHex(0xFFE680), Color.FromHex(0xFFBE2E), Color.FromHex(0xB06F0C));
    public static readonly Swatch Wood = new(Color.FromHex(0xDA935A), Color.FromHex(0xB0652F), Color.FromHex(0x5E2F12));
    public static readonly Swatch Steel = new(Color.FromHex(0xF2F5FA), Color.FromHex(0xBCC8D8), Color.FromHex(0x4F5E76));
    public static readonly Swatch Blue = new(Color.FromHex(0x8FD0FF), Color.FromHex(0x45A2F5), Color.FromHex(0x1B4F9C));
    public static readonly Swatch Slate = new(Color.FromHex(0x6F7C99), Color.FromHex(0x46506B), Color.FromHex(0x1F2438));
    public static readonly Swatch Glove = new(Color.FromHex(0xFFFFFF), Color.FromHex(0xE4E9F2), Color.FromHex(0x4A5468));
    public static readonly Swatch Sun = new(Color.FromHex(0xFFEB8A), Color.FromHex(0xFFCB2E), Color.FromHex(0xB57A00));
    public static readonly Swatch Pale = new(Color.FromHex(0xFFFFFF), Color.FromHex(0xEEF1F6), Color.FromHex(0x3D4660));

    public static readonly Color Ink = Color.FromHex(0x4A2A0C);
    /// <summary>
    /// At an opacity of 0.55 the paint beneath shows through, so the cheeks must be filled after
    /// the face.
    /// </summary>
    public static readonly Color Blush = Color.FromHex(0xFF7D95, 0.55f);
    /// <summary>
    /// A single tone, not a set: the sad face combines it as Base with its own Light and Dark.
    /// </summary>
    public static readonly Color Tear = Color.FromHex(0x5CC2FF);
    public static readonly Color Gloss = new(1f, 1f, 1f, 0.55f);
}
