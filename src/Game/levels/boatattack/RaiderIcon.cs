/*
 * Paints a small side view of a boat from flat shapes on a shared icon canvas, once, when the
 * sprite is first read; later reads get the same sprite.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Art.IconStyle;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>A raider seen from the side, bow to the right, in the icons' shared look: one mark of the tally.</summary>
public static class RaiderIcon
{
    /// <summary>
    /// Deferring the paint matters here: static fields initialise in textual order, so painting at
    /// once would run before the two swatches below are set.
    /// </summary>
    private static readonly Lazy<Sprite> sprite = new(Paint);

    private static readonly Swatch Hull = new(Color.FromHex(0x5A6070), Color.FromHex(0x2C3039), Color.FromHex(0x101217));
    private static readonly Swatch Flag = Swatch.Red;

    public static Sprite Sprite => sprite.Value;

    private static Sprite Paint()
    {
        var p = Canvas();
        var hull = new PolygonShape(new Vector2(6f, 46f), new Vector2(96f, 52f), new Vector2(80f, 26f), new Vector2(16f, 26f));
        var cabin = BoxShape.FromCorners(new Vector2(30f, 44f), new Vector2(60f, 64f), 3f);
        var pole = new SegmentShape(new Vector2(20f, 44f), new Vector2(20f, 88f), 2f);
        var flag = new PolygonShape(new Vector2(21f, 88f), new Vector2(44f, 80f), new Vector2(21f, 71f));
        // Joining the shapes gives one shadow for the whole outline rather than one for each
        // overlapping part.
        Shadow(p, hull.Union(cabin, pole, flag));
        Body(p, pole, Swatch.Steel, 1.5f);
        Body(p, flag, Flag);
        Body(p, cabin, Flag);
        p.Fill(BoxShape.FromCorners(new Vector2(46f, 52f), new Vector2(56f, 60f), 1.5f), Color.FromHex(0x25364D));
        // Painted after the cabin and pole to cover their feet: at x = 30 the hull's top edge is
        // at 47.6, above the cabin's base at 44.
        Body(p, hull, Hull);
        p.Fill(new PolygonShape(new Vector2(14f, 36f), new Vector2(88f, 40f), new Vector2(86f, 35f), new Vector2(15f, 31f)), Swatch.Red.Base);
        Gloss(p, hull, BoxShape.FromCorners(new Vector2(10f, 43f), new Vector2(90f, 47f)));
        return p.ToSprite("raider");
    }
}
