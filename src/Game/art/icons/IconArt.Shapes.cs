using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Art;

/// <summary>The paintings behind <see cref="Icons"/>: plain white shapes for an image's colour to tint.</summary>
internal static partial class IconArt
{
    public static Sprite Circle()
    {
        var p = new ShapePainter(128, 128);
        p.Fill(new CircleShape(Middle, 49f), Color.White);
        return p.ToSprite("circle");
    }

    /// <summary>A rounded box 128 pixels square, corners of 40 pixels, sliced so it stretches to any panel.</summary>
    public static Sprite Panel()
    {
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(BoxShape.FromCorners(new Vector2(1f), new Vector2(127f), 40f), Color.White);
        return p.ToSprite("panel", (44, 44, 44, 44));
    }

    /// <summary>A ring for radial countdowns.</summary>
    public static Sprite Ring()
    {
        var p = new ShapePainter(256, 256);
        p.Fill(new ArcShape(Middle, 43f, 11f, 0f, 360f), Color.White);
        return p.ToSprite("ring");
    }

    /// <summary>A soft round light, brightest in the middle.</summary>
    public static Sprite Glow()
    {
        var p = new ShapePainter(128, 128);
        p.Soft(new CircleShape(Middle, 24f), new RadialGradientPaint(Middle, 48f, Color.White, Color.White.WithAlpha(0.2f)), 24f);
        return p.ToSprite("glow");
    }
}
