using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Art;

/// <summary>
/// The shapes of the reward screens, painted once, all white for an image's colour to tint: a
/// wheel sector, the wheel's pointer, a close cross and a check mark.
/// </summary>
public static class RewardSprites
{
    /// <summary>Angle of a sector of the eight-prize wheel.</summary>
    public const float SectorDegrees = 45f;

    private const int Size = 256;
    private static readonly Vector2 Middle = new(Size / 2f);

    private static readonly Lazy<Sprite> SectorSprite = new(PaintSector);
    private static readonly Lazy<Sprite> PointerSprite = new(PaintPointer);
    private static readonly Lazy<Sprite> CrossSprite = new(PaintCross);
    private static readonly Lazy<Sprite> CheckSprite = new(PaintCheck);
    private static readonly Lazy<Sprite> RestartSprite = new(PaintRestart);

    /// <summary>A pie slice from 45° to 90° (counter-clockwise from +x) about the picture's centre, filling its circle.</summary>
    public static Sprite Sector => SectorSprite.Value;

    /// <summary>A rounded triangle pointing down, its tip at the bottom middle.</summary>
    public static Sprite Pointer => PointerSprite.Value;

    public static Sprite Cross => CrossSprite.Value;

    public static Sprite Check => CheckSprite.Value;

    /// <summary>A round arrow: start over.</summary>
    public static Sprite Restart => RestartSprite.Value;

    private static Sprite PaintSector()
    {
        const int steps = 12;
        var corners = new Vector2[steps + 2];
        corners[0] = Middle;
        for (int i = 0; i <= steps; i++)
        {
            float a = (90f - (SectorDegrees * i / steps)) * MathF.PI / 180f;
            corners[i + 1] = Middle + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Size / 2f));
        }
        var p = new ShapePainter(Size, Size, Size);
        p.Fill(new PolygonShape(corners).Intersect(new CircleShape(Middle, (Size / 2f) - 1f)), Color.White);
        return p.ToSprite("wheel sector");
    }

    private static Sprite PaintPointer()
    {
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new PolygonShape(new Vector2(20f, 116f), new Vector2(108f, 116f), new Vector2(64f, 14f)).Grow(8f), Color.White);
        return p.ToSprite("wheel pointer");
    }

    private static Sprite PaintCross()
    {
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new SegmentShape(new Vector2(32f), new Vector2(96f), 12f).Union(new SegmentShape(new Vector2(32f, 96f), new Vector2(96f, 32f), 12f)), Color.White);
        return p.ToSprite("close cross");
    }

    private static Sprite PaintCheck()
    {
        var p = new ShapePainter(128, 128, 128f);
        p.Fill(new SegmentShape(new Vector2(24f, 66f), new Vector2(52f, 38f), 12f).Union(new SegmentShape(new Vector2(52f, 38f), new Vector2(104f, 94f), 12f)), Color.White);
        return p.ToSprite("check mark");
    }

    private static Sprite PaintRestart()
    {
        var centre = new Vector2(64f);
        var p = new ShapePainter(128, 128, 128f);
        var arc = new ArcShape(centre, 36f, 16f, 60f, 330f);
        var head = new PolygonShape(new Vector2(70f, 112f), new Vector2(70f, 64f), new Vector2(104f, 92f)).Grow(3f);
        p.Fill(arc.Union(head), Color.White);
        return p.ToSprite("restart");
    }
}
