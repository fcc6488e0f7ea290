/*
 * Paints the round emoji faces, each as a stack of fills in which later shapes cover earlier ones.
 * A public method starts with Face, which lays the yellow disc and hands back its outline, then
 * adds eyes, mouth and extras, and finishes with Shine and ToSprite. Positions are in canvas units
 * with y pointing up, and arc angles run counter-clockwise from the +x axis, so 90 is the top of
 * an arc.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using static TinyTrials.Game.Art.IconStyle;

namespace TinyTrials.Game.Art;

/// <summary>The paintings behind <see cref="Icons"/>: emoji faces for good and bad moments.</summary>
internal static partial class IconArt
{
    public static Sprite Grin()
    {
        var p = Face(out var face);
        p.Fill(new ArcShape(new Vector2(35f, 55f), 7.5f, 5f, 20f, 160f).Union(new ArcShape(new Vector2(65f, 55f), 7.5f, 5f, 20f, 160f)), Swatch.Ink);
        // The box ends at y 43, just below the circle's centre at 44, so only the lower part of
        // the disc is left: a flat-topped open mouth from y 22 to 43.
        var mouth = new CircleShape(new Vector2(50f, 44f), 22f).Intersect(BoxShape.FromCorners(new Vector2(20f, 10f), new Vector2(80f, 43f)));
        p.Fill(mouth.Grow(0.8f), Swatch.Ink);
        // Shrinking the mouth by 2.5 before clipping keeps a dark rim round the tongue; unclipped,
        // the tongue's circle would reach down to y 14, below the mouth.
        p.Fill(new CircleShape(new Vector2(50f, 24f), 10f).Intersect(mouth.Grow(-2.5f)), Color.FromHex(0xFF6F8A));
        Cheeks(p);
        Shine(p, face);
        return p.ToSprite("grin");
    }

    public static Sprite StarStruck()
    {
        var p = Face(out var face);
        foreach (float x in (ReadOnlySpan<float>)[34f, 66f])
        {
            Body(p, PolygonShape.Star(new Vector2(x, 55f), 12.5f, 5.5f), Swatch.Gold, 2f);
        }
        var mouth = new CircleShape(new Vector2(50f, 40f), 18f).Intersect(BoxShape.FromCorners(new Vector2(25f, 10f), new Vector2(75f, 39f)));
        p.Fill(mouth.Grow(0.8f), Swatch.Ink);
        p.Fill(new CircleShape(new Vector2(50f, 23f), 8f).Intersect(mouth.Grow(-2.5f)), Color.FromHex(0xFF6F8A));
        Shine(p, face);
        return p.ToSprite("star struck");
    }

    public static Sprite Cool()
    {
        var p = Face(out var face);
        // The bar at y 60 joins the two lenses into one silhouette, so a single fill makes the
        // whole pair of glasses.
        var lenses = new EllipseShape(new Vector2(34f, 56f), new Vector2(13f, 9.5f)).Union(
            new EllipseShape(new Vector2(66f, 56f), new Vector2(13f, 9.5f)),
            new SegmentShape(new Vector2(22f, 60f), new Vector2(78f, 60f), 2.6f));
        p.Fill(lenses, Swatch.Ink);
        p.Fill(new SegmentShape(new Vector2(27f, 58f), new Vector2(33f, 62f), 1.6f).Union(new SegmentShape(new Vector2(59f, 58f), new Vector2(65f, 62f), 1.6f)), Swatch.Gloss);
        // The arc is centred at x 47 rather than 50 and its right end stops slightly higher than
        // its left, which makes the smile a lopsided smirk.
        p.Fill(new ArcShape(new Vector2(47f, 40f), 15f, 4.5f, 215f, 330f), Swatch.Ink);
        Shine(p, face);
        return p.ToSprite("cool");
    }

    public static Sprite Love()
    {
        var p = Face(out var face);
        foreach (float x in (ReadOnlySpan<float>)[34f, 66f])
        {
            // HeartShape is placed by its point, not its centre: from y 46 at size 17 the eye
            // rises to about y 65.
            var eye = new HeartShape(new Vector2(x, 46f), 17f);
            Body(p, eye, Swatch.Red, 2f);
        }
        p.Fill(new ArcShape(new Vector2(50f, 42f), 16f, 5f, 205f, 335f), Swatch.Ink);
        Cheeks(p);
        Shine(p, face);
        return p.ToSprite("love");
    }

    public static Sprite Sad()
    {
        var p = Face(out var face);
        p.Fill(new EllipseShape(new Vector2(36f, 56f), new Vector2(4.5f, 6.5f)).Union(new EllipseShape(new Vector2(64f, 56f), new Vector2(4.5f, 6.5f))), Swatch.Ink);
        // The inner ends of the brows are 4 units higher than the outer ones, which gives the
        // worried slant.
        p.Fill(new SegmentShape(new Vector2(27f, 68f), new Vector2(40f, 72f), 2.2f).Union(new SegmentShape(new Vector2(73f, 68f), new Vector2(60f, 72f), 2.2f)), Swatch.Ink);
        p.Fill(new ArcShape(new Vector2(50f, 22f), 16f, 5f, 40f, 140f), Swatch.Ink);
        // The triangle's base corners lie almost on the circle where lines from the tip at y 55
        // touch it, so round drop and point join without a kink. Move or resize both together.
        var tear = new CircleShape(new Vector2(70f, 40f), 6f).Union(new PolygonShape(new Vector2(64.6f, 42.5f), new Vector2(70f, 55f), new Vector2(75.4f, 42.5f)));
        Body(p, tear, new Swatch(Color.FromHex(0xB5E6FF), Swatch.Tear, Color.FromHex(0x1E6FB8)), 2f);
        Shine(p, face);
        return p.ToSprite("sad");
    }

    public static Sprite Dizzy()
    {
        var p = Face(out var face);
        foreach (float x in (ReadOnlySpan<float>)[35f, 65f])
        {
            // The one-argument Vector2 sets both components, so the strokes run along the two
            // diagonals, 6 units each way from this centre.
            var c = new Vector2(x, 57f);
            p.Fill(new SegmentShape(c - new Vector2(6f), c + new Vector2(6f), 2.6f).Union(new SegmentShape(c + new Vector2(-6f, 6f), c + new Vector2(6f, -6f), 2.6f)), Swatch.Ink);
        }
        p.Fill(new EllipseShape(new Vector2(50f, 30f), new Vector2(8f, 10f)), Swatch.Ink);
        Shine(p, face);
        return p.ToSprite("dizzy");
    }

    public static Sprite Shocked()
    {
        var p = Face(out var face);
        foreach (float x in (ReadOnlySpan<float>)[35f, 65f])
        {
            p.Fill(new EllipseShape(new Vector2(x, 56f), new Vector2(8f, 10f)), Swatch.Ink);
            // The white is 2 units smaller each way than the ink beneath, leaving an even ring;
            // the order of these three fills matters.
            p.Fill(new EllipseShape(new Vector2(x, 56f), new Vector2(6f, 8f)), Color.White);
            p.Fill(new CircleShape(new Vector2(x, 55f), 3.6f), Swatch.Ink);
        }
        p.Fill(new SegmentShape(new Vector2(27f, 73f), new Vector2(41f, 76f), 2.2f).Union(new SegmentShape(new Vector2(73f, 73f), new Vector2(59f, 76f), 2.2f)), Swatch.Ink);
        p.Fill(new EllipseShape(new Vector2(50f, 29f), new Vector2(9f, 11f)), Swatch.Ink);
        p.Fill(new EllipseShape(new Vector2(50f, 26f), new Vector2(5.5f, 5f)), Color.FromHex(0xB0303F));
        Shine(p, face);
        return p.ToSprite("shocked");
    }

    /// <summary>
    /// Must come first in a painting, since its disc would cover anything already drawn. The
    /// outline goes out to the caller so that Shine can clip to it.
    /// </summary>
    private static ShapePainter Face(out Shape2D face)
    {
        var p = Canvas();
        face = new CircleShape(Middle, 40f);
        Piece(p, face, Swatch.Sun);
        return p;
    }

    private static void Cheeks(ShapePainter p) =>
        p.Fill(new EllipseShape(new Vector2(24f, 42f), new Vector2(7f, 4.5f)).Union(new EllipseShape(new Vector2(76f, 42f), new Vector2(7f, 4.5f))), Swatch.Blush);

    /// <summary>
    /// The highlight lies at the upper left, at radius 34 inside the face's 40; the clip holds it
    /// to the face if those radii change.
    /// </summary>
    private static void Shine(ShapePainter p, Shape2D face) =>
        p.Fill(new ArcShape(Middle, 34f, 4f, 112f, 150f).Intersect(face), Swatch.Gloss);
}
