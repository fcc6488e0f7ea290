using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using static TinyTrials.Game.Art.IconStyle;

namespace TinyTrials.Game.Art;

/// <summary>The paintings behind <see cref="Icons"/>: the hint hand and the arrow.</summary>
internal static partial class IconArt
{
    /// <summary>A gloved hand pointing up, its fingertip at the top middle: what a gesture hint moves about.</summary>
    public static Sprite Hand()
    {
        var p = Canvas();
        var finger = new SegmentShape(new Vector2(44f, 54f), new Vector2(44f, 88f), 8.5f);
        var palm = BoxShape.FromCorners(new Vector2(29f, 20f), new Vector2(71f, 60f), 14f);
        var curled = new Shape2D[]
        {
            new SegmentShape(new Vector2(52f, 53f), new Vector2(66f, 53f), 7.2f),
            new SegmentShape(new Vector2(52f, 41f), new Vector2(69f, 41f), 7.2f),
            new SegmentShape(new Vector2(52f, 29.5f), new Vector2(66f, 29.5f), 6.6f),
        };
        // the thumb sticks out to the left from behind the palm
        var thumb = new SegmentShape(new Vector2(36f, 36f), new Vector2(22f, 49f), 7.5f);
        var cuff = BoxShape.FromCorners(new Vector2(30f, 8f), new Vector2(70f, 24f), 4f);
        Shadow(p, finger.Union(palm, thumb, cuff, curled[1]));
        Body(p, finger, Swatch.Glove);
        Body(p, thumb, Swatch.Glove);
        Body(p, palm, Swatch.Glove);
        foreach (var c in curled)
        {
            Body(p, c, Swatch.Glove, 2.6f);
        }
        Body(p, cuff, Swatch.Steel);
        Gloss(p, finger, BoxShape.FromCorners(new Vector2(38f, 60f), new Vector2(42f, 88f), 2f));
        return p.ToSprite("hand");
    }

    /// <summary>A chunky arrow pointing right; turn its image for the other ways.</summary>
    public static Sprite Arrow()
    {
        var p = Canvas();
        var arrow = new PolygonShape(
            new Vector2(14f, 41f), new Vector2(50f, 41f), new Vector2(50f, 24f), new Vector2(84f, 50f),
            new Vector2(50f, 76f), new Vector2(50f, 59f), new Vector2(14f, 59f)).Grow(3f);
        Piece(p, arrow, Swatch.Pale);
        return p.ToSprite("arrow");
    }
}
