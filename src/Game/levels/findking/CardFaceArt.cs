using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The card pictures of the king level: faces with rank letters and suits in two corners and a
/// big mark in the middle (a crown on the king, so it reads at a glance), and one patterned back.
/// </summary>
public static class CardFaceArt
{
    public const int Width = 128;
    public const int Height = 176;

    private static readonly Color Paper = Color.FromHex(0xFFFDF6);
    private static readonly Color Edge = Color.FromHex(0xC9C2B2);
    private static readonly Color Red = Color.FromHex(0xD7263D);
    private static readonly Color Ink = Color.FromHex(0x1E1E28);
    private static readonly Color Gold = Color.FromHex(0xF2B134);
    private static readonly Color BackBlue = Color.FromHex(0x2B59C3);
    private static readonly Color BackLine = Color.FromHex(0x5C85E0);

    public static Sprite Face(CardRank rank, CardSuit suit)
    {
        var canvas = Blank($"card {rank} of {suit}");
        var ink = suit is CardSuit.Hearts or CardSuit.Diamonds ? Red : Ink;
        canvas.FillPair(new Vector2(20f, 24f), 28f, p => CardShapes.Letter(rank, p), ink);
        canvas.FillPair(new Vector2(20f, 48f), 18f, p => Suit(suit, p), ink);
        if (rank == CardRank.King)
        {
            canvas.Fill(new Vector2(64f, 68f), 62f, CardShapes.Crown, Gold);
            canvas.Fill(new Vector2(64f, 118f), 40f, p => Suit(suit, p), ink);
        }
        else
        {
            canvas.Fill(new Vector2(64f, 88f), 64f, p => Suit(suit, p), ink);
        }
        return canvas.Sprite;
    }

    public static Sprite Back()
    {
        var canvas = Blank("card back");
        canvas.Fill(new Vector2(64f, 88f), 1f, p => CardShapes.RoundedBox(p, new Vector2(54f, 78f), 8f), BackBlue);
        canvas.Fill(new Vector2(64f, 88f), 1f, p => MathF.Max(CardShapes.RoundedBox(p, new Vector2(52f, 76f), 7f), Lattice(p)), BackLine);
        canvas.Fill(new Vector2(64f, 88f), 34f, CardShapes.Diamond, Paper);
        canvas.Fill(new Vector2(64f, 88f), 22f, CardShapes.Diamond, BackBlue);
        return canvas.Sprite;
    }

    private static CardCanvas Blank(string name)
    {
        var canvas = new CardCanvas(new Sprite(name, Width, Height));
        canvas.Fill(new Vector2(64f, 88f), 1f, p => CardShapes.RoundedBox(p, new Vector2(63f, 87f), 12f), Edge);
        canvas.Fill(new Vector2(64f, 88f), 1f, p => CardShapes.RoundedBox(p, new Vector2(60f, 84f), 10f), Paper);
        return canvas;
    }

    private static float Suit(CardSuit suit, Vector2 p) => suit switch
    {
        CardSuit.Hearts => CardShapes.Heart(p),
        CardSuit.Diamonds => CardShapes.Diamond(p),
        CardSuit.Spades => CardShapes.Spade(p),
        _ => CardShapes.Club(p),
    };

    // thin diagonal lines 12 px apart, as distances in pixels
    private static float Lattice(Vector2 p)
    {
        float a = MathF.Abs(Wrap(p.X + p.Y, 12f)) * 0.7071f;
        float b = MathF.Abs(Wrap(p.X - p.Y, 12f)) * 0.7071f;
        return MathF.Min(a, b) - 1.2f;
    }

    private static float Wrap(float v, float period) => v - (MathF.Round(v / period) * period);
}
