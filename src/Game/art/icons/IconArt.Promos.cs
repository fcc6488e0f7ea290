/*
 * Paints three promotional app icons, each method working alone on a fresh canvas and returning a
 * named sprite. Positions are on the 100 by 100 grid with y up, and box and ellipse sizes are
 * measured from the centre outwards. Paint goes on back to front, so the order of calls decides
 * what covers what: Piece lays down the shaded body, and flat fills made before or after it end up
 * behind or in front.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using static TinyTrials.Game.Art.IconStyle;

namespace TinyTrials.Game.Art;

/// <summary>The paintings behind <see cref="Icons"/>: the app icons of the games the win panel promotes.</summary>
internal static partial class IconArt
{
    /// <summary>
    /// Tones for Piece, which outlines in the dark one and blends the body from light down to base.
    /// </summary>
    private static readonly Swatch Jelly = new(Color.FromHex(0xFFA8CF), Color.FromHex(0xFF5FA2), Color.FromHex(0xA3245E));
    private static readonly Swatch RacerRed = new(Color.FromHex(0xFF8A7A), Color.FromHex(0xE8402E), Color.FromHex(0x8C1D12));
    private static readonly Swatch Planet = new(Color.FromHex(0xB9FFF3), Color.FromHex(0x7CF5E1), Color.FromHex(0x1F7F73));

    /// <summary>A wobbly jelly mid-hop, with a face.</summary>
    public static Sprite JellyJump()
    {
        var p = Canvas();
        // The ellipse gives the dome, from y 16 to 68; the box shares its width and its bottom,
        // squaring off the lower half. Joining them first keeps the outline from running between
        // the two.
        var body = new EllipseShape(new Vector2(50f, 42f), new Vector2(33f, 26f)).Union(new BoxShape(new Vector2(50f, 30f), new Vector2(33f, 14f), 10f));
        Piece(p, body, Jelly);
        foreach (float x in (ReadOnlySpan<float>)[39f, 61f])
        {
            p.Fill(new EllipseShape(new Vector2(x, 46f), new Vector2(5f, 6.5f)), Swatch.Ink);
            p.Fill(new CircleShape(new Vector2(x + 1.5f, 48.5f), 1.8f), Color.White);
        }
        p.Fill(new ArcShape(new Vector2(50f, 38f), 8f, 2.6f, 200f, 340f), Swatch.Ink);
        Gloss(p, body, new EllipseShape(new Vector2(33f, 56f), new Vector2(8f, 5f)).Rotate(30f, new Vector2(33f, 56f)));
        // Its top is at y 15.5, just under the body's bottom at 16, so although painted last it
        // leaves the body untinted.
        p.Fill(new EllipseShape(new Vector2(50f, 12f), new Vector2(26f, 3.5f)), Color.Black.WithAlpha(0.25f));
        return p.ToSprite("jelly jump");
    }

    /// <summary>A little racing car side on.</summary>
    public static Sprite TinyRacer()
    {
        var p = Canvas();
        var body = new BoxShape(new Vector2(50f, 40f), new Vector2(38f, 10f), 6f).Union(new PolygonShape(new Vector2(30f, 48f), new Vector2(40f, 64f), new Vector2(62f, 64f), new Vector2(74f, 48f)));
        Piece(p, body, RacerRed);
        // The gap from x 50 to 54 lets the body show as a pillar between the windows.
        p.Fill(new PolygonShape(new Vector2(37f, 50f), new Vector2(43f, 60f), new Vector2(50f, 60f), new Vector2(50f, 50f)).Union(new PolygonShape(new Vector2(54f, 50f), new Vector2(54f, 60f), new Vector2(60f, 60f), new Vector2(68f, 50f))), Color.FromHex(0xBFE8FF));
        p.Fill(new BoxShape(new Vector2(50f, 38f), new Vector2(30f, 1.6f)), Color.White);
        foreach (float x in (ReadOnlySpan<float>)[30f, 70f])
        {
            // Wheels must follow the stripe: they reach up to y 39 and cover its ends, whose lower
            // edge is at 36.4.
            p.Fill(new CircleShape(new Vector2(x, 29f), 10f), Swatch.Ink);
            p.Fill(new CircleShape(new Vector2(x, 29f), 4.5f), Color.FromHex(0xC9D2DE));
        }
        return p.ToSprite("tiny racer");
    }

    /// <summary>A ringed planet among stars.</summary>
    public static Sprite OrbitPop()
    {
        var p = Canvas();
        var planet = new CircleShape(new Vector2(50f, 50f), 24f);
        var ring = new EllipseShape(new Vector2(50f, 50f), new Vector2(42f, 11f)).Subtract(new EllipseShape(new Vector2(50f, 50f), new Vector2(34f, 6.5f))).Rotate(-18f, new Vector2(50f, 50f));
        // The box turns by the same angle about the same centre as the ring, so the cut follows
        // the ring's long axis and takes its upper half.
        var behind = ring.Intersect(BoxShape.FromCorners(new Vector2(0f, 50f), new Vector2(100f, 100f)).Rotate(-18f, new Vector2(50f, 50f)));
        p.Fill(behind, Color.FromHex(0xFFD23F));
        Piece(p, planet, Planet);
        // Coming after the planet, the lower half crosses in front of it, while the planet hides
        // the middle of the upper half.
        p.Fill(ring.Subtract(behind), Color.FromHex(0xFFD23F));
        Gloss(p, planet, new EllipseShape(new Vector2(40f, 62f), new Vector2(7f, 4.5f)).Rotate(30f, new Vector2(40f, 62f)));
        foreach (var (at, size) in (ReadOnlySpan<(Vector2, float)>)[(new Vector2(18f, 80f), 5f), (new Vector2(82f, 22f), 4f), (new Vector2(80f, 82f), 3f)])
        {
            p.Fill(PolygonShape.Star(at, size, size * 0.4f), Color.White);
        }
        return p.ToSprite("orbit pop");
    }
}
