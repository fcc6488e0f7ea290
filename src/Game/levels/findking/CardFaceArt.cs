using System.Collections.Concurrent;
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The card pictures of the king level: faces with rank letters and suits in two corners and a
/// big mark in the middle (a crown on the king, so it reads at a glance), and one patterned back.
/// Drawn one unit a pixel, y up.
/// </summary>
public static class CardFaceArt
{
    public const int Width = 128;
    public const int Height = 176;

    private static readonly Vector2 Middle = new(Width / 2f, Height / 2f);
    private static readonly Color Paper = Color.FromHex(0xFFFDF6);
    private static readonly Color Edge = Color.FromHex(0xC9C2B2);
    private static readonly Color Red = Color.FromHex(0xD7263D);
    private static readonly Color Ink = Color.FromHex(0x1E1E28);
    private static readonly Color Gold = Color.FromHex(0xF2B134);
    private static readonly Color BackBlue = Color.FromHex(0x2B59C3);
    private static readonly Color BackLine = Color.FromHex(0x5C85E0);
    // shared by every runtime in the process, so filled safely from several threads
    private static readonly ConcurrentDictionary<(CardRank Rank, CardSuit Suit), Sprite> Faces = new();
    private static readonly Lazy<Sprite> BackSprite = new(PaintBack);

    /// <summary>The face, painted the first time it is asked for: each card level would otherwise paint it again and leave the old texture behind.</summary>
    public static Sprite Face(CardRank rank, CardSuit suit) => Faces.GetOrAdd((rank, suit), static card => PaintFace(card.Rank, card.Suit));

    public static Sprite Back() => BackSprite.Value;

    private static Sprite PaintFace(CardRank rank, CardSuit suit)
    {
        var painter = Blank();
        var ink = new SolidPaint(suit is CardSuit.Hearts or CardSuit.Diamonds ? Red : Ink);
        // corner marks, and the same turned half round in the opposite corner
        var corner = CardShapes.Letter(rank, new Vector2(20f, Height - 24f), 28f).Union(CardShapes.Suit(suit, new Vector2(20f, Height - 48f), 18f));
        painter.Fill(corner.Union(corner.Rotate(180f, Middle)), ink);
        if (rank == CardRank.King)
        {
            painter.Fill(CardShapes.Crown(new Vector2(64f, 108f), 62f), new SolidPaint(Gold));
            painter.Fill(CardShapes.Suit(suit, new Vector2(64f, 58f), 40f), ink);
        }
        else
        {
            painter.Fill(CardShapes.Suit(suit, Middle, 64f), ink);
        }
        return painter.ToSprite($"card {rank} of {suit}");
    }

    // a house back: the lattice in a gold frame, and a crown in a medallion at the middle
    private static Sprite PaintBack()
    {
        var painter = Blank();
        var field = new BoxShape(Middle, new Vector2(54f, 78f), 8f);
        painter.Fill(field, new SolidPaint(BackBlue));
        painter.Fill(Lattice().Intersect(new BoxShape(Middle, new Vector2(52f, 76f), 7f)), new SolidPaint(BackLine));
        var gold = new SolidPaint(Gold);
        painter.Fill(new BoxShape(Middle, new Vector2(47f, 71f), 6f).Outline(3f), gold);
        painter.Fill(new EllipseShape(Middle, new Vector2(25f, 25f)), new SolidPaint(BackBlue));
        painter.Fill(new EllipseShape(Middle, new Vector2(25f, 25f)).Outline(3f), gold);
        painter.Fill(CardShapes.Crown(Middle + new Vector2(0f, 2f), 30f), gold);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-36f, -60f), new(36f, -60f), new(-36f, 60f), new(36f, 60f)])
        {
            painter.Fill(CardShapes.Suit(CardSuit.Diamonds, Middle + corner, 12f), gold);
        }
        return painter.ToSprite("card back");
    }

    private static ShapePainter Blank()
    {
        var painter = new ShapePainter(Width, Height, Width);
        painter.Fill(new BoxShape(Middle, new Vector2(63f, 87f), 12f), new SolidPaint(Edge));
        painter.Fill(new BoxShape(Middle, new Vector2(60f, 84f), 10f), new SolidPaint(Paper));
        return painter;
    }

    // thin diagonal lines 12 units apart both ways
    private static Shape2D Lattice()
    {
        var lines = new List<Shape2D>();
        for (float c = -Height; c <= Width + Height; c += 17f)
        {
            lines.Add(new SegmentShape(new Vector2(c, 0f), new Vector2(c + Height, Height), 1.2f));
            lines.Add(new SegmentShape(new Vector2(c, Height), new Vector2(c + Height, 0f), 1.2f));
        }
        return lines[0].Union([.. lines[1..]]);
    }
}
