using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Art;

/// <summary>
/// The HUD's shapes beyond the shared icons, painted once: the soft shadow under panels, a
/// sunburst, the win's ribbon banner, the screen-edge glow of the haptic cue, the video mark and a little fortune wheel.
/// The white ones take an image's colour.
/// </summary>
public static class HudSprites
{
    /// <summary>Pixels of blur around the shadow's box; its nine-slice border is this plus the corner.</summary>
    public const int ShadowBlur = 40;

    private static readonly Vector2 Middle128 = new(64f);

    private static readonly Lazy<Sprite> ShadowSprite = new(PaintShadow);
    private static readonly Lazy<Sprite> RaysSprite = new(PaintRays);
    private static readonly Lazy<Sprite> BannerSprite = new(PaintBanner);
    private static readonly Lazy<Sprite> RimSprite = new(PaintRim);
    private static readonly Lazy<Sprite> PlaySprite = new(PaintPlay);
    private static readonly Lazy<Sprite> WheelSprite = new(PaintWheel);
    private static readonly Lazy<Sprite> PauseSprite = new(PaintPause);
    private static readonly Lazy<Sprite> MusicSprite = new(PaintMusic);

    /// <summary>A soft blur the shape of <see cref="Icons.Panel"/>, to lay under it; white, sliced.</summary>
    public static Sprite Shadow => ShadowSprite.Value;

    /// <summary>Twelve soft rays, for behind a prize; white.</summary>
    public static Sprite Rays => RaysSprite.Value;

    /// <summary>A deep blue ribbon edged in gold with folded tails at both ends, in its own colours; drawn at <see cref="BannerSize"/>.</summary>
    public static Sprite Banner => BannerSprite.Value;

    /// <summary>The banner's size in pixels, which is also its size on the HUD: crisp, never stretched.</summary>
    public static Vector2 BannerSize => new(1080f, 300f);

    /// <summary>A glow along the edges fading to nothing inside, sliced to frame the screen; white.</summary>
    public static Sprite Rim => RimSprite.Value;

    /// <summary>A disc with a play triangle cut out: the mark of a rewarded video; white.</summary>
    public static Sprite Play => PlaySprite.Value;

    /// <summary>A little fortune wheel in its own colours.</summary>
    public static Sprite Wheel => WheelSprite.Value;

    /// <summary>Two upright bars: the pause mark; white.</summary>
    public static Sprite Pause => PauseSprite.Value;

    /// <summary>Two beamed notes: music; white.</summary>
    public static Sprite Music => MusicSprite.Value;

    private static Sprite PaintShadow()
    {
        const int size = 208;
        var p = new ShapePainter(size, size, size);
        p.Soft(BoxShape.FromCorners(new Vector2(ShadowBlur + 4), new Vector2(size - ShadowBlur - 4), 40f), Color.White, ShadowBlur);
        int border = ShadowBlur + 44;
        return p.ToSprite("panel shadow", (border, border, border, border));
    }

    private static Sprite PaintRays()
    {
        var centre = new Vector2(128f);
        var rays = new Shape2D[12];
        for (int i = 0; i < rays.Length; i++)
        {
            float a = i * MathF.PI * 2f / rays.Length;
            float w = MathF.PI / rays.Length * 0.55f;
            rays[i] = new PolygonShape(centre, centre + (Direction(a - w) * 128f), centre + (Direction(a + w) * 128f));
        }
        var p = new ShapePainter(256, 256, 256f);
        p.Soft(new UnionShape(rays), new RadialGradientPaint(centre, 128f, Color.White, Color.White.WithAlpha(0f)), 4f);
        return p.ToSprite("rays");
    }

    private static Sprite PaintBanner()
    {
        var p = new ShapePainter((int)BannerSize.X, (int)BannerSize.Y, BannerSize.X);
        var face = BoxShape.FromCorners(new Vector2(120f, 44f), new Vector2(960f, 266f), 30f);
        Color gold = HudPalette.Gold;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var tail = Mirrored(side, new Vector2(34f, 168f), new Vector2(96f, 92f), new Vector2(34f, 16f), new Vector2(210f, 16f), new Vector2(210f, 168f));
            p.Fill(tail.Grow(5f), gold);
            p.Fill(tail, Color.FromHex(0x22308F));
            // where the band turns behind the face
            p.Fill(Mirrored(side, new Vector2(120f, 44f), new Vector2(200f, 21f), new Vector2(200f, 44f)), Color.FromHex(0x121A5C));
        }
        p.Fill(face.Move(new Vector2(0f, -10f)), HudPalette.Ink.WithAlpha(0.45f));
        p.Fill(face, LinearGradientPaint.Vertical(266f, 44f, Color.FromHex(0x4A66F0), Color.FromHex(0x2436A8)));
        p.Fill(BoxShape.FromCorners(new Vector2(140f, 228f), new Vector2(940f, 252f), 12f), Color.FromHex(0x8FA6FF, 0.55f));
        p.Fill(face.Outline(8f), gold);
        return p.ToSprite("banner");
    }

    // a shape drawn for the left end, or its mirror at the right
    private static PolygonShape Mirrored(float side, params Vector2[] points)
    {
        if (side < 0f)
        {
            for (int i = 0; i < points.Length; i++)
            {
                points[i].X = BannerSize.X - points[i].X;
            }
        }
        return new PolygonShape(points);
    }

    private static Sprite PaintRim()
    {
        const int size = 128;
        const int width = 48;
        var p = new ShapePainter(size, size, size);
        p.Soft(BoxShape.FromCorners(new Vector2(-8f), new Vector2(size + 8)).Outline(16f), Color.White, width - 8);
        return p.ToSprite("rim", (width, width, width, width));
    }

    private static Sprite PaintPlay()
    {
        var triangle = new PolygonShape(new Vector2(48f, 36f), new Vector2(48f, 92f), new Vector2(92f, 64f)).Grow(3f);
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new CircleShape(Middle128, 60f).Subtract(triangle), Color.White);
        return p.ToSprite("play");
    }

    private static Sprite PaintWheel()
    {
        Color[] sectors = [HudPalette.Red, HudPalette.Gold, HudPalette.Sky, HudPalette.Green];
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new CircleShape(Middle128, 62f), HudPalette.Ink);
        for (int i = 0; i < 8; i++)
        {
            p.Fill(new ArcShape(Middle128, 27f, 54f, i * 45f, (i + 1) * 45f), sectors[i % 4]);
        }
        p.Fill(new CircleShape(Middle128, 11f), Color.White);
        return p.ToSprite("wheel");
    }

    private static Sprite PaintPause()
    {
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new UnionShape([new BoxShape(new Vector2(44f, 64f), new Vector2(13f, 40f), 7f), new BoxShape(new Vector2(84f, 64f), new Vector2(13f, 40f), 7f)]), Color.White);
        return p.ToSprite("pause");
    }

    private static Sprite PaintMusic()
    {
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new UnionShape(
        [
            new EllipseShape(new Vector2(36f, 32f), new Vector2(17f, 13f)),
            new EllipseShape(new Vector2(90f, 42f), new Vector2(17f, 13f)),
            new SegmentShape(new Vector2(50f, 34f), new Vector2(50f, 104f), 5f),
            new SegmentShape(new Vector2(104f, 44f), new Vector2(104f, 114f), 5f),
            new PolygonShape(new Vector2(45f, 96f), new Vector2(45f, 112f), new Vector2(109f, 122f), new Vector2(109f, 106f)),
        ]), Color.White);
        return p.ToSprite("music");
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
