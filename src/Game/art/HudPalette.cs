using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>The HUD's colours: a deep violet night for panels, gold for coins and titles, one colour per kind of button.</summary>
public static class HudPalette
{
    public static readonly Color Ink = Color.FromHex(0x1E1B3A);
    public static readonly Color Panel = Color.FromHex(0x2E2F66);
    public static readonly Color PanelRim = Color.FromHex(0x4A4C9A);
    public static readonly Color Track = Color.FromHex(0x171838, 0.75f);
    public static readonly Color Dim = new(0.05f, 0.04f, 0.12f, 0.72f);
    public static readonly Color Shadow = new(0.04f, 0.02f, 0.1f, 0.55f);
    public static readonly Color TextOutline = Color.FromHex(0x1E1B3A, 0.9f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Gold = Color.FromHex(0xFFC928);
    public static readonly Color GoldDark = Color.FromHex(0xD98E16);
    public static readonly Color Green = Color.FromHex(0x3DD26B);
    public static readonly Color GreenDark = Color.FromHex(0x1F9447);
    public static readonly Color Video = Color.FromHex(0xFF8A3D);
    public static readonly Color VideoDark = Color.FromHex(0xC85A22);
    public static readonly Color Red = Color.FromHex(0xFF4D5E);
    public static readonly Color RedDark = Color.FromHex(0xB82437);
    public static readonly Color Sky = Color.FromHex(0x5BC8FF);
    public static readonly Color SkyDark = Color.FromHex(0x2F8FC8);
    public static readonly Color Soft = Color.FromHex(0xB9BDF2);

    /// <summary>The fifth colour of confetti and balloons, beside red, gold, sky and green.</summary>
    public static readonly Color Violet = Color.FromHex(0xB07CFF);
}
