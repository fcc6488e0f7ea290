using System.Numerics;
using TinyTrials.Game.Levels.GunBuilder;

namespace TinyTrials.Game.Tests.Levels.GunBuilder;

public sealed class RoundedHullTests
{
    public static TheoryData<float[]> Shapes => new()
    {
        // a slide over a narrower frame: the step between them must not show in the outline
        { [-1f, 0.2f, 1f, 0.2f, 1f, 0.6f, -1f, 0.6f, -0.7f, -0.3f, 0.5f, -0.3f, 0.5f, 0.2f, -0.7f, 0.2f] },
        // a raked grip, with a point inside it and one on an edge
        { [0f, 0f, 0.4f, 0.1f, 0.2f, -0.8f, -0.2f, -0.9f, 0.1f, -0.4f, 0.2f, 0.05f] },
        // a thin rib
        { [-0.01f, -0.13f, 0.01f, -0.13f, 0.01f, 0.13f, -0.01f, 0.13f] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheOutlineIsConvexAndSmoothAndStandsItsRadiusOffTheShapeAllRound(float[] xy)
    {
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[(2 * i) + 1])).ToList();
        const float Radius = 0.05f;

        var hull = RoundedHull.Hull([.. points]);
        var outline = RoundedHull.Round(hull).Select(r => r.At(Radius)).ToArray();

        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b, c) = (outline[i], outline[(i + 1) % outline.Length], outline[(i + 2) % outline.Length]);
            // every point covered lies inside, the radius in from the line (an arc's chord cuts it a little)
            Assert.All(points, p => Assert.True(Distance(p, a, b) >= Radius * 0.99f && Cross(b - a, p - a) > 0f, $"{p} is outside the outline's edge {a}-{b}"));
            // it always bends the same way, and by small steps: no corner shows
            float turn = MathF.Atan2(Cross(b - a, c - b), Vector2.Dot(b - a, c - b));
            Assert.InRange(turn, -1e-4f, MathF.PI / 8f);
            // and it hugs the shape: each of its points is the radius off the nearest corner of the hull
            Assert.Equal(Radius, hull.Min(h => Vector2.Distance(h, a)), 3);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static float Distance(Vector2 p, Vector2 a, Vector2 b) => MathF.Abs(Cross(b - a, p - a)) / Vector2.Distance(a, b);
}
