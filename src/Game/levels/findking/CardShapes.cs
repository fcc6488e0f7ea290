using System.Numerics;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// Signed distances (negative inside) of the shapes a card face is drawn with: suits, the crown
/// and the rank letters, each in a unit frame with y up.
/// </summary>
internal static class CardShapes
{
    private const float Stroke = 0.09f;

    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length() - r;
    }

    public static float RoundedBox(Vector2 p, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A rhombus with half diagonals a (across) and b (up); near enough to a true distance for edges.</summary>
    public static float Rhombus(Vector2 p, float a, float b) =>
        ((MathF.Abs(p.X) / a) + (MathF.Abs(p.Y) / b) - 1f) * (a * b / MathF.Sqrt((a * a) + (b * b)));

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(MathF.Min(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));
        bool inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return inside ? -d : d;
    }

    public static float Heart(Vector2 p) => MathF.Min(
        MathF.Min(Circle(p, new Vector2(-0.24f, 0.16f), 0.28f), Circle(p, new Vector2(0.24f, 0.16f), 0.28f)),
        Triangle(p, new Vector2(-0.5f, 0.08f), new Vector2(0.5f, 0.08f), new Vector2(0f, -0.5f)));

    public static float Diamond(Vector2 p) => Rhombus(p, 0.36f, 0.5f);

    public static float Spade(Vector2 p) => MathF.Min(
        Heart(new Vector2(p.X, 0.08f - p.Y)),
        Triangle(p, new Vector2(0f, -0.1f), new Vector2(-0.16f, -0.52f), new Vector2(0.16f, -0.52f)));

    public static float Club(Vector2 p) => MathF.Min(
        MathF.Min(Circle(p, new Vector2(0f, 0.24f), 0.22f), Circle(p, new Vector2(-0.25f, -0.1f), 0.22f)),
        MathF.Min(
            MathF.Min(Circle(p, new Vector2(0.25f, -0.1f), 0.22f), Circle(p, new Vector2(0f, 0f), 0.14f)),
            Triangle(p, new Vector2(0f, 0.05f), new Vector2(-0.16f, -0.52f), new Vector2(0.16f, -0.52f))));

    /// <summary>A crown: a band with three points, a jewel on each.</summary>
    public static float Crown(Vector2 p)
    {
        float band = RoundedBox(p - new Vector2(0f, -0.3f), new Vector2(0.46f, 0.12f), 0.04f);
        float points = MathF.Min(
            MathF.Min(
                Triangle(p, new Vector2(-0.46f, -0.2f), new Vector2(-0.12f, -0.2f), new Vector2(-0.42f, 0.3f)),
                Triangle(p, new Vector2(0.12f, -0.2f), new Vector2(0.46f, -0.2f), new Vector2(0.42f, 0.3f))),
            Triangle(p, new Vector2(-0.24f, -0.2f), new Vector2(0.24f, -0.2f), new Vector2(0f, 0.38f)));
        float jewels = MathF.Min(
            MathF.Min(Circle(p, new Vector2(-0.42f, 0.34f), 0.07f), Circle(p, new Vector2(0.42f, 0.34f), 0.07f)),
            Circle(p, new Vector2(0f, 0.44f), 0.08f));
        return MathF.Min(MathF.Min(band, points), jewels);
    }

    public static float Letter(CardRank rank, Vector2 p) => rank switch
    {
        CardRank.King => LetterK(p),
        CardRank.Queen => LetterQ(p),
        CardRank.Jack => LetterJ(p),
        _ => LetterA(p),
    };

    private static float LetterK(Vector2 p) => MathF.Min(
        Segment(p, new Vector2(-0.24f, -0.45f), new Vector2(-0.24f, 0.45f), Stroke),
        MathF.Min(
            Segment(p, new Vector2(-0.2f, -0.05f), new Vector2(0.26f, 0.45f), Stroke),
            Segment(p, new Vector2(-0.06f, 0.1f), new Vector2(0.28f, -0.45f), Stroke)));

    private static float LetterQ(Vector2 p) => MathF.Min(
        MathF.Abs(new Vector2(p.X / 0.8f, p.Y).Length() - 0.38f) - Stroke,
        Segment(p, new Vector2(0.06f, -0.2f), new Vector2(0.32f, -0.48f), Stroke));

    private static float LetterJ(Vector2 p)
    {
        var c = new Vector2(0f, -0.2f);
        float hook = p.Y > c.Y
            ? MathF.Min(Vector2.Distance(p, c + new Vector2(0.2f, 0f)), Vector2.Distance(p, c - new Vector2(0.2f, 0f))) - Stroke
            : MathF.Abs(Vector2.Distance(p, c) - 0.2f) - Stroke;
        return MathF.Min(
            MathF.Min(hook, Segment(p, new Vector2(0.2f, -0.2f), new Vector2(0.2f, 0.45f), Stroke)),
            Segment(p, new Vector2(-0.04f, 0.45f), new Vector2(0.32f, 0.45f), Stroke));
    }

    private static float LetterA(Vector2 p) => MathF.Min(
        MathF.Min(
            Segment(p, new Vector2(-0.3f, -0.45f), new Vector2(0f, 0.45f), Stroke),
            Segment(p, new Vector2(0f, 0.45f), new Vector2(0.3f, -0.45f), Stroke)),
        Segment(p, new Vector2(-0.16f, -0.08f), new Vector2(0.16f, -0.08f), Stroke));

    private static float Edge(Vector2 p, Vector2 a, Vector2 b) => Segment(p, a, b, 0f);

    private static bool Side(Vector2 p, Vector2 a, Vector2 b) => (((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X))) >= 0f;
}
