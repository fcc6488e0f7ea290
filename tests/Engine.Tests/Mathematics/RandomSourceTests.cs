/*
 * Checks that RandomSource repeats its sequence for a seed, respects its range bounds and spreads
 * its draws. Integer ranges leave out the upper bound, while real ranges include both ends. The
 * statistical tests use fixed seeds, so a run gives the same draws each time and their limits do
 * not fail at random.
 */
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Tests.Mathematics;

public sealed class RandomSourceTests
{
    private const int Draws = 20_000;

    [Fact]
    public void Sequence_DependsOnlyOnTheSeed()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var other = new RandomSource(43);
        var first = Take(a, 16);

        Assert.Equal(first, Take(b, 16));
        Assert.NotEqual(first, Take(other, 16));

        // Reseeding must rewind the generator completely, as if it were newly built, despite the
        // 16 values already drawn.
        a.Reseed(42);
        Assert.Equal(first, Take(a, 16));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, -1)]
    [InlineData(1, 2)]
    public void IntegerRange_IncludesLowerBoundAndExcludesUpper(int a, int b)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++)
        {
            int v = random.Range(a, b);
            Assert.InRange(v, a, b - 1);
            seen.Add(v);
        }
        // Seeing b - a distinct values inside the bounds means none was missed: for -3 to -1 these
        // are -3 and -2.
        Assert.Equal(b - a, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntegerRange_WithNoRoom_ReturnsLowerBound(int a, int b) =>
        Assert.Equal(a, new RandomSource(1).Range(a, b));

    [Fact]
    public void IntegerRange_SpanningAllInts_StaysBelowUpperBound()
    {
        var random = new RandomSource(3);
        bool negative = false, positive = false;
        for (int i = 0; i < Draws; i++)
        {
            // The width is 2^32 - 1, which wraps to -1 as an int, so the draw needs wider or
            // unsigned arithmetic.
            int v = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(15f, 30f)]
    [InlineData(-5f, 5f)]
    [InlineData(6f, 12f)]
    public void RealScale_HitsBothEndsExactly(float a, float b)
    {
        Assert.Equal(a, RandomSource.Scale(0, a, b));
        Assert.Equal(b, RandomSource.Scale(RandomSource.RealSteps, a, b));
        // Rounding on the step just before the last must not carry the result past b.
        Assert.InRange(RandomSource.Scale(RandomSource.RealSteps - 1, a, b), a, b);
    }

    [Fact]
    public void RealRange_DrawsBothEnds()
    {
        // each end is one point of 2^24 + 1, so look for seeds whose first draw lands on it
        var random = new RandomSource(0);
        int? top = null, bottom = null;
        // One particular point turns up about once in 16.8 million draws, so the limit allows
        // roughly six times that. The search ends as soon as both seeds are known.
        for (int seed = 0; seed < 100_000_000 && (top is null || bottom is null); seed++)
        {
            random.Reseed(seed);
            float v = random.Value;
            // The first matching seed is kept, since the right side is only evaluated while the
            // variable is still null.
            top ??= v == 1f ? seed : null;
            bottom ??= v == 0f ? seed : null;
        }

        Assert.NotNull(top);
        Assert.NotNull(bottom);
        // Reseeding repeats the draw that gave exactly 1, now scaled to the range, so it must give
        // the upper bound itself.
        random.Reseed(top.Value);
        Assert.Equal(30f, random.Range(15f, 30f));
        random.Reseed(bottom.Value);
        Assert.Equal(15f, random.Range(15f, 30f));
    }

    [Fact]
    public void RealRange_StaysInsideAndSpreadsAcross()
    {
        var random = new RandomSource(11);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < Draws; i++)
        {
            float v = random.Range(-2f, 6f);
            Assert.InRange(v, -2f, 6f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        // Each 0.01 margin is 1/800 of the width of 8, so about 25 of the 20,000 draws should fall
        // in it.
        Assert.True(min < -1.99f && max > 5.99f, $"draws spread only over [{min}, {max}]");
    }

    [Fact]
    public void UnitShapes_StayInsideAndFillThem()
    {
        var random = new RandomSource(5);
        int outerRing = 0;
        var quadrants = new HashSet<(bool, bool)>();
        for (int i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitCircle;
            Assert.True(p.Length() <= 1f, $"{p} is outside the unit circle");
            quadrants.Add((p.X > 0, p.Y > 0));
            // the ring past radius 0.9 holds 19% of a uniform disc
            outerRing += p.Length() > 0.9f ? 1 : 0;

            Assert.True(random.InsideUnitSphere.Length() <= 1f);
            Assert.Equal(1f, random.OnUnitSphere.Length(), 1e-5f);
        }
        Assert.Equal(4, quadrants.Count);
        // The expected share is 1 - 0.9² = 0.19. Its standard deviation over 20,000 draws is about
        // 0.003, so the margin of 0.02 is wide for chance but narrow enough to expose clustering.
        Assert.InRange(outerRing / (float)Draws, 0.17f, 0.21f);
    }

    private static float[] Take(RandomSource random, int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            // Alternates real and integer draws so that one sequence covers both. Integers below
            // 1000 convert to float exactly.
            values[i] = i % 2 == 0 ? random.Value : random.Range(0, 1000);
        }
        return values;
    }
}
