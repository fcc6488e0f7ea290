/*
 * Joins circles, segments and polygons into the suits, crown and rank letters that a painter then
 * fills. Points are written as offsets in the unit frame, and Circle, Stroke and Polygon place
 * them with centre + offset * size; shapes built directly repeat that rule themselves. Nothing is
 * stored between calls, so each mark depends on its arguments alone.
 */
using System.Numerics;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The marks printed on the cards, as painter shapes: suits, the crown and the rank letters.
/// Each is drawn in a unit frame (y up, about ±0.5 across) placed at a centre and a size.
/// </summary>
internal static class CardShapes
{
    /// <summary>
    /// A fraction of the mark's size: 2.52 at size 28. Segments take it once, the Queen's outline
    /// and the Jack's arc twice.
    /// </summary>
    private const float StrokeWidth = 0.09f;

    /// <summary>
    /// A spade is the heart upside down, raised by 0.08 of the size so its tip lies 0.58 above the
    /// centre, plus a stem. The last arm draws clubs; its small middle circle covers the gap the
    /// three leaves leave around the centre.
    /// </summary>
    public static Shape2D Suit(CardSuit suit, Vector2 centre, float size) => suit switch
    {
        CardSuit.Hearts => Heart(centre, size, 1f),
        CardSuit.Diamonds => Polygon(centre, size, new(0f, 0.5f), new(0.36f, 0f), new(0f, -0.5f), new(-0.36f, 0f)),
        CardSuit.Spades => Heart(centre + new Vector2(0f, 0.08f * size), size, -1f)
            .Union(Polygon(centre, size, new(0f, -0.1f), new(0.16f, -0.52f), new(-0.16f, -0.52f))),
        _ => Circle(centre, size, new(0f, 0.24f), 0.22f).Union(
            Circle(centre, size, new(-0.25f, -0.1f), 0.22f),
            Circle(centre, size, new(0.25f, -0.1f), 0.22f),
            Circle(centre, size, Vector2.Zero, 0.14f),
            Polygon(centre, size, new(0f, 0.05f), new(0.16f, -0.52f), new(-0.16f, -0.52f))),
    };

    /// <summary>A crown: a band with three points, a jewel on each.</summary>
    public static Shape2D Crown(Vector2 centre, float size) =>
        new BoxShape(centre + (new Vector2(0f, -0.3f) * size), new Vector2(0.46f, 0.12f) * size, 0.04f * size).Union(
            Polygon(centre, size, new(-0.46f, -0.2f), new(-0.12f, -0.2f), new(-0.42f, 0.3f)),
            Polygon(centre, size, new(0.12f, -0.2f), new(0.46f, -0.2f), new(0.42f, 0.3f)),
            Polygon(centre, size, new(-0.24f, -0.2f), new(0.24f, -0.2f), new(0f, 0.38f)),
            Circle(centre, size, new(-0.42f, 0.34f), 0.07f),
            Circle(centre, size, new(0.42f, 0.34f), 0.07f),
            Circle(centre, size, new(0f, 0.44f), 0.08f));

    /// <summary>
    /// The ace is the default arm. The Jack's stem starts at (0.2, -0.2), exactly where its hook
    /// ends, so the two must move together.
    /// </summary>
    public static Shape2D Letter(CardRank rank, Vector2 centre, float size) => rank switch
    {
        CardRank.King => Stroke(centre, size, new(-0.24f, -0.45f), new(-0.24f, 0.45f)).Union(
            Stroke(centre, size, new(-0.2f, -0.05f), new(0.26f, 0.45f)),
            Stroke(centre, size, new(-0.06f, 0.1f), new(0.28f, -0.45f))),
        CardRank.Queen => new EllipseShape(centre, new Vector2(0.3f, 0.38f) * size).Outline(2f * StrokeWidth * size)
            .Union(Stroke(centre, size, new(0.06f, -0.2f), new(0.32f, -0.48f))),
        CardRank.Jack => new ArcShape(centre + (new Vector2(0f, -0.2f) * size), 0.2f * size, 2f * StrokeWidth * size, 180f, 360f).Union(
            Stroke(centre, size, new(0.2f, -0.2f), new(0.2f, 0.45f)),
            Stroke(centre, size, new(-0.04f, 0.45f), new(0.32f, 0.45f))),
        _ => Stroke(centre, size, new(-0.3f, -0.45f), new(0f, 0.45f)).Union(
            Stroke(centre, size, new(0f, 0.45f), new(0.3f, -0.45f)),
            Stroke(centre, size, new(-0.16f, -0.08f), new(0.16f, -0.08f))),
    };

    /// <summary>
    /// Multiplies only the heights: 1 puts the tip at -0.5, below the lobes, and -1 puts it at 0.5,
    /// above them.
    /// </summary>
    private static Shape2D Heart(Vector2 centre, float size, float up) =>
        Circle(centre, size, new(-0.24f, 0.16f * up), 0.28f).Union(
            Circle(centre, size, new(0.24f, 0.16f * up), 0.28f),
            Polygon(centre, size, new(-0.5f, 0.08f * up), new(0.5f, 0.08f * up), new(0f, -0.5f * up)));

    private static Shape2D Circle(Vector2 centre, float size, Vector2 at, float radius) => new CircleShape(centre + (at * size), radius * size);

    private static Shape2D Stroke(Vector2 centre, float size, Vector2 a, Vector2 b) =>
        new SegmentShape(centre + (a * size), centre + (b * size), StrokeWidth * size);

    private static Shape2D Polygon(Vector2 centre, float size, params Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // Overwrites the params array: listed points get a new one per call, but an array
            // passed in ready-made would be changed.
            points[i] = centre + (points[i] * size);
        }
        return new PolygonShape(points);
    }
}
