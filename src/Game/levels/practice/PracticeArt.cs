/*
 * Paints the practice level's sprites from simple shapes. Each picture pairs a Lazy field with a
 * property, so it is painted on first use and the same sprite is handed out afterwards. The paint
 * methods work in picture coordinates with y pointing up, and later fills cover earlier ones, so
 * the order of the calls matters.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Practice;

/// <summary>The practice level's pictures: a sky, rolling hills, clouds, balloons and bombs.</summary>
public static class PracticeArt
{
    private static readonly Lazy<Sprite> SkySprite = new(PaintSky);
    private static readonly Lazy<Sprite> HillsSprite = new(PaintHills);
    private static readonly Lazy<Sprite> CloudSprite = new(PaintCloud);
    private static readonly Lazy<Sprite> BalloonSprite = new(PaintBalloon);
    private static readonly Lazy<Sprite> BombSprite = new(PaintBomb);

    public static Sprite Sky => SkySprite.Value;

    /// <summary>Rolling green hills along the bottom edge; white, for a colour to tint.</summary>
    public static Sprite Hills => HillsSprite.Value;

    public static Sprite Cloud => CloudSprite.Value;

    /// <summary>A white balloon with its knot and a shine, for a colour to tint.</summary>
    public static Sprite Balloon => BalloonSprite.Value;

    /// <summary>A round black bomb with a lit fuse, in its own colours.</summary>
    public static Sprite Bomb => BombSprite.Value;

    private static Sprite PaintSky()
    {
        var p = new ShapePainter(8, 256, 8f);
        // The box reaches one unit past each side of the picture, which keeps its own edges out of
        // view. The colour changes only with height, so 8 units of width are enough.
        p.Fill(BoxShape.FromCorners(new Vector2(-1f), new Vector2(9f, 257f)), LinearGradientPaint.Vertical(256f, 0f, Color.FromHex(0x56B4F5), Color.FromHex(0xCDEFFF)));
        return p.ToSprite("sky");
    }

    private static Sprite PaintHills()
    {
        var p = new ShapePainter(256, 128, 256f);
        // Both centres lie below the picture, so only the tops of the circles show: one crest at y
        // = -60 + 140 = 80 above x = 40, the other at y = -90 + 160 = 70 above x = 200.
        p.Fill(new CircleShape(new Vector2(40f, -60f), 140f).Union(new CircleShape(new Vector2(200f, -90f), 160f)), Color.White);
        return p.ToSprite("hills");
    }

    private static Sprite PaintCloud()
    {
        var p = new ShapePainter(256, 128, 256f);
        // The three circles are the puffs, and the box fills the gaps between them along the
        // underside. Joining them first lets the cloud be painted as one fill.
        var puff = new CircleShape(new Vector2(76f, 52f), 40f)
            .Union(new CircleShape(new Vector2(132f, 70f), 54f), new CircleShape(new Vector2(188f, 50f), 38f), BoxShape.FromCorners(new Vector2(70f, 16f), new Vector2(196f, 60f), 26f));
        p.Fill(puff, Color.White);
        return p.ToSprite("cloud");
    }

    private static Sprite PaintBalloon()
    {
        var p = new ShapePainter(128, 160, 128f);
        var knot = new PolygonShape(new Vector2(56f, 10f), new Vector2(72f, 10f), new Vector2(64f, 26f)).Grow(2f);
        p.Fill(new EllipseShape(new Vector2(64f, 94f), new Vector2(58f, 64f)).Union(knot), Color.White);
        p.Soft(new EllipseShape(new Vector2(42f, 118f), new Vector2(12f, 18f)), Color.White.WithAlpha(0.75f), 8f);
        return p.ToSprite("balloon");
    }

    private static Sprite PaintBomb()
    {
        var p = new ShapePainter(128, 128, 128f);
        // The fuse goes first so that the body hides its lower end: it starts at y = 96, while the
        // body's top is at 54 + 46 = 100. The spark is painted last, over the fuse's tip.
        p.Fill(new SegmentShape(new Vector2(66f, 96f), new Vector2(76f, 114f), 5f), Color.FromHex(0x8A6A4A));
        p.Fill(new CircleShape(new Vector2(64f, 54f), 46f), HudPalette.Ink);
        p.Soft(new CircleShape(new Vector2(48f, 70f), 10f), Color.White.WithAlpha(0.45f), 10f);
        p.Soft(new CircleShape(new Vector2(78f, 116f), 7f), HudPalette.Gold, 6f);
        return p.ToSprite("bomb");
    }
}
