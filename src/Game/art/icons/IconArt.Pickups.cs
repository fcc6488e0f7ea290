/*
 * Paints the collectable items as layered shapes on a canvas whose y axis points up. A method
 * takes a Canvas, combines simple shapes into silhouettes, paints them back to front, and turns
 * the result into a named sprite. Single silhouettes go through Piece, while the chest and the
 * gift lay one Shadow for their joined outline and then a Body for each part. Crack and Segment
 * build the zigzag that splits the broken heart.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using static TinyTrials.Game.Art.IconStyle;

namespace TinyTrials.Game.Art;

/// <summary>The paintings behind <see cref="Icons"/>: things the player collects.</summary>
internal static partial class IconArt
{
    public static Sprite Heart()
    {
        var p = Canvas();
        // The point is at y 13 and size 67 puts the notch at y 80 and the lobes near y 87, about
        // 40 units to either side of x 50. The broken and empty hearts repeat these numbers so
        // that the three line up.
        var heart = new HeartShape(new Vector2(50f, 13f), 67f);
        Piece(p, heart, Swatch.Red);
        Gloss(p, heart, new EllipseShape(new Vector2(31f, 70f), new Vector2(10f, 6.5f)).Rotate(40f, new Vector2(31f, 70f)));
        return p.ToSprite("heart");
    }

    /// <summary>The heart split by a zigzag crack: the life that floats off the badge reads as lost, not as one still held.</summary>
    public static Sprite BrokenHeart()
    {
        var p = Canvas();
        // The crack starts at y 84, above the notch at 80, and ends at y 10, below the point at
        // 13, so it cuts right through and leaves two separate halves. Subtracting it before Piece
        // and Gloss means both work on the split shape.
        var heart = new HeartShape(new Vector2(50f, 13f), 67f).Subtract(Crack(new Vector2(50f, 84f), new Vector2(42f, 62f), new Vector2(57f, 42f), new Vector2(49f, 10f)));
        Piece(p, heart, Swatch.Red);
        Gloss(p, heart, new EllipseShape(new Vector2(31f, 70f), new Vector2(10f, 6.5f)).Rotate(40f, new Vector2(31f, 70f)));
        return p.ToSprite("broken heart");
    }

    /// <summary>A white hollow heart for a tint: a slot whose life is spent reads as empty, not as a dark heart still held.</summary>
    public static Sprite EmptyHeart()
    {
        var p = Canvas();
        var heart = new HeartShape(new Vector2(50f, 13f), 67f);
        // Plain white fills, with no swatch colours, let a tint set the hue alone; the faint
        // inside and solid outline differ only in opacity.
        p.Fill(heart, Color.White.WithAlpha(0.2f));
        p.Fill(heart.Outline(4.5f), Color.White);
        return p.ToSprite("empty heart");
    }

    /// <summary>
    /// Joins consecutive points with bars, so four points give three. At least two points are
    /// needed, because the first bar is built before the loop.
    /// </summary>
    private static Shape2D Crack(params Vector2[] points)
    {
        Shape2D crack = Segment(points[0], points[1]);
        for (int i = 2; i < points.Length; i++)
        {
            crack = crack.Union(Segment(points[i - 1], points[i]));
        }
        return crack;
    }

    /// <summary>
    /// A bar laid flat about the midpoint and then turned to the direction of travel. The extra 2
    /// units at each end make neighbours overlap at a bend instead of leaving a gap. From (50, 84)
    /// to (42, 62) the length is about 23.4, so the half-length is 13.7 and the angle about -110
    /// degrees.
    /// </summary>
    private static Shape2D Segment(Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2f;
        var along = to - from;
        float degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        return new BoxShape(middle, new Vector2((along.Length() / 2f) + 2f, 2.6f), 1f).Rotate(degrees, middle);
    }

    public static Sprite Key()
    {
        var p = Canvas();
        var about = new Vector2(50f, 50f);
        var bow = new CircleShape(new Vector2(27f, 50f), 17f);
        var shaft = BoxShape.FromCorners(new Vector2(38f, 45f), new Vector2(88f, 55f), 4f);
        // Both teeth reach up to y 48, inside the shaft that begins at y 45, so the union has no
        // gap between them.
        var tooth1 = BoxShape.FromCorners(new Vector2(66f, 31f), new Vector2(74f, 48f), 2.5f);
        var tooth2 = BoxShape.FromCorners(new Vector2(79f, 35f), new Vector2(87f, 48f), 2.5f);
        // The key is laid out level and tilted only at the end. The gloss strip below repeats the
        // same turn and move, so change them together or the highlight slides off the shaft.
        var key = bow.Union(shaft, tooth1, tooth2).Subtract(new CircleShape(new Vector2(27f, 50f), 6.5f)).Rotate(40f, about).Move(new Vector2(2f, -2f));
        Piece(p, key, Swatch.Gold);
        Gloss(p, key, BoxShape.FromCorners(new Vector2(40f, 51f), new Vector2(84f, 55f), 2f).Rotate(40f, about).Move(new Vector2(2f, -2f)));
        return p.ToSprite("key");
    }

    public static Sprite Coin()
    {
        var p = Canvas();
        var c = new Vector2(50f, 50f);
        var coin = new CircleShape(c, 40f);
        Piece(p, coin, Swatch.Gold);
        // a recessed face: darker at the top, lit at the bottom
        var face = new CircleShape(c, 29f);
        p.Fill(face.Grow(2f), Swatch.Gold.Dark.WithAlpha(0.55f));
        p.Fill(face, LinearGradientPaint.Vertical(79f, 24f, Swatch.Gold.Base, Swatch.Gold.Light));
        var star = PolygonShape.Star(new Vector2(50f, 48f), 17f, 7.5f).Grow(1.2f);
        Body(p, star, Swatch.Gold, 2.4f);
        // Radius 35 puts this highlight on the raised rim, between the face's dark border at 31
        // and the coin's edge at 40.
        p.Fill(new ArcShape(c, 35f, 3.5f, 105f, 160f), Swatch.Gloss);
        return p.ToSprite("coin");
    }

    public static Sprite Chest()
    {
        var p = Canvas();
        var body = BoxShape.FromCorners(new Vector2(13f, 15f), new Vector2(87f, 55f), 6f);
        var lid = BoxShape.FromCorners(new Vector2(13f, 50f), new Vector2(87f, 81f), 13f);
        // One shadow for the joined outline, laid before any part, so that neither part casts a
        // shadow on the other.
        Shadow(p, body.Union(lid));
        Body(p, body, Swatch.Wood);
        Body(p, lid, Swatch.Wood);
        // The straps are 8 wide, covering x 24 to 32 and 68 to 76, which mirror each other about
        // the middle at 50.
        foreach (float x in (ReadOnlySpan<float>)[24f, 68f])
        {
            Body(p, BoxShape.FromCorners(new Vector2(x, 15f), new Vector2(x + 8f, 55f), 1.5f), Swatch.Gold, 2.2f);
            // Clipping to the lid keeps the strap within its rounded top corners.
            Body(p, BoxShape.FromCorners(new Vector2(x, 51f), new Vector2(x + 8f, 80f), 1.5f).Intersect(lid), Swatch.Gold, 2.2f);
        }
        var plate = BoxShape.FromCorners(new Vector2(41f, 37f), new Vector2(59f, 60f), 4f);
        // Painted after the straps and both wooden parts because the lock plate, y 37 to 60, spans
        // the seam between body and lid.
        Body(p, plate, Swatch.Gold, 2.6f);
        p.Fill(new CircleShape(new Vector2(50f, 51f), 3.2f).Union(BoxShape.FromCorners(new Vector2(48.4f, 42f), new Vector2(51.6f, 51f), 1f)), Swatch.Wood.Dark);
        Gloss(p, lid, BoxShape.FromCorners(new Vector2(17f, 72f), new Vector2(60f, 77f), 2.5f));
        return p.ToSprite("chest");
    }

    /// <summary>A wrapped present with a bow: the daily reward waiting.</summary>
    public static Sprite Gift()
    {
        var p = Canvas();
        var box = BoxShape.FromCorners(new Vector2(18f, 12f), new Vector2(82f, 54f), 5f);
        var lid = BoxShape.FromCorners(new Vector2(12f, 52f), new Vector2(88f, 68f), 5f);
        // The opposite tilts bring the inner ends of both loops down to about (50, 72.5), where
        // the knot painted later covers the join.
        var loops = new EllipseShape(new Vector2(38f, 78f), new Vector2(13f, 8f)).Rotate(-25f, new Vector2(38f, 78f))
            .Union(new EllipseShape(new Vector2(62f, 78f), new Vector2(13f, 8f)).Rotate(25f, new Vector2(62f, 78f)));
        Shadow(p, box.Union(lid, loops));
        Body(p, loops, Swatch.Gold, 2.6f);
        Body(p, box, Swatch.Red);
        Body(p, lid, Swatch.Red);
        Body(p, BoxShape.FromCorners(new Vector2(44f, 12f), new Vector2(56f, 54f), 1.5f), Swatch.Gold, 2.2f);
        // This band is a unit wider on each side than the one on the box and overlaps it by 2, so
        // the ribbon appears to run unbroken over the lid.
        Body(p, BoxShape.FromCorners(new Vector2(43f, 52f), new Vector2(57f, 68f), 1.5f), Swatch.Gold, 2.2f);
        Body(p, new CircleShape(new Vector2(50f, 72f), 6f), Swatch.Gold, 2.2f);
        Gloss(p, lid, BoxShape.FromCorners(new Vector2(16f, 62f), new Vector2(40f, 65f), 1.5f));
        return p.ToSprite("gift");
    }

    public static Sprite Star()
    {
        var p = Canvas();
        // Grow adds 3 to the outer radius of 41, so the star stays within 44 units of its centre.
        var star = PolygonShape.Star(new Vector2(50f, 47f), 41f, 18.5f).Grow(3f);
        Piece(p, star, Swatch.Gold);
        Gloss(p, star, new EllipseShape(new Vector2(38f, 62f), new Vector2(9f, 5f)).Rotate(30f, new Vector2(38f, 62f)));
        return p.ToSprite("star");
    }
}
