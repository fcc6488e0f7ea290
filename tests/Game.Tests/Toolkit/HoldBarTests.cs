/*
 * Checks the hold bars, flat and 3D, and the indicator that reads the colour under the 3D needle.
 * GaugeRig builds each gauge and a level whose levelDifucltySpeed the flat bar raises or lowers.
 * Most tests run a frame so that the bar starts, stop its sweep, place or drive the needle, and
 * then count frames at 60 a second. The last tests cover how the 3D meter's segments are turned
 * green and how their tags are read.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

public sealed class HoldBarTests
{
    /// <summary>
    /// The green zone reaches from -100 to 100 and its edges count as outside, so 99.9 rises while
    /// 100 falls. The last two rows start at a limit and must stay there.
    /// </summary>
    public static TheoryData<string, float, float, float> Holds() => new()
    {
        // needle x, value at the start, value after a second, with a green zone 200 wide
        { "centre", 0f, 0.5f, 1f },
        { "just inside", 99.9f, 0.5f, 1f },
        { "on the right edge", 100f, 0.5f, 0f },
        { "on the left edge", -100f, 0.5f, 0f },
        { "outside", 250f, 0.5f, 0f },
        { "green at the top", 0f, 1f, 1f },
        { "out at the bottom", 250f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void TheValueRisesInsideTheGreenZoneAndFallsOutsideItAndOnItsEdgeWithinZeroToOne(string where, float x, float start, float after)
    {
        var (rt, level) = GaugeRig.Create();
        // a speed of 0 holds the needle where it is put
        var bar = GaugeRig.HoldBar(speed: 0f);
        rt.Frames(1);
        // The sweep starts in the first frame, so it must be stopped after that frame and before
        // the needle is placed. The value is set last, as that frame may already have moved it.
        bar.StopMovingBar();
        bar.pointer!.LocalPosition = new Vector3(x, 0f, 0f);
        level.levelDifucltySpeed = start;

        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            rt.Frames(1);
            seen.Add(level.levelDifucltySpeed);
        }

        Assert.All(seen, v => Assert.InRange(v, 0f, 1f));
        // half a unit a second: a quarter of a second moves it an eighth
        Assert.Equal(Toward(start, after, 0.125f), seen[14], 3);
        rt.Frames(30);
        Assert.True(MathF.Abs(after - level.levelDifucltySpeed) < 1e-5f, where);
        Assert.Equal(x, bar.pointer.LocalPosition.X);
    }

    [Fact]
    public void WhileNotStartedTheBarOpensAndSweepsButTheValueStays()
    {
        var (rt, level) = GaugeRig.Create();
        var bar = GaugeRig.HoldBar(started: false);
        level.levelDifucltySpeed = 0.3f;
        var xs = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            rt.Frames(1);
            xs.Add(bar.pointer!.LocalPosition.X);
        }

        Assert.Equal(0.3f, level.levelDifucltySpeed);
        Assert.Equal(1f, bar.canvasGroup!.Alpha);
        Assert.Equal(Vector3.One, bar.parentRect!.LocalScale);
        // the idle sweep: -60 to 60 in 0.8 s, a rest to the end of the second, and back
        Assert.Equal(-HoldBar.SweepLimit, xs.Min(), 3);
        Assert.Equal(HoldBar.SweepLimit, xs.Max(), 3);
        // 0.8 s is 48 frames, so the right end is first reached around entry 47.
        Assert.InRange(xs.IndexOf(xs.Max()), 46, 50);
        Assert.All(xs.Skip(50).Take(9), x => Assert.Equal(HoldBar.SweepLimit, x, 3));
        // Entry 95 is about 0.6 s into the way back, which starts after one second.
        Assert.True(xs[95] < -30f);
    }

    [Fact]
    public void HoldingPastTheRangeStopsTheNeedleAtItsEndAndTheValueFallsToZeroAndStays()
    {
        var (rt, level) = GaugeRig.Create();
        var bar = GaugeRig.HoldBar(speed: 300f);
        rt.Frames(1);
        bar.StopMovingBar();
        bar.OnPointerClicked();
        // At 300 units a second, 90 frames could carry the needle 450 units, so it is the range
        // that stops it.
        rt.Frames(90);
        Assert.Equal(bar.pointerxRange.Y, bar.pointer!.LocalPosition.X);
        float falling = level.levelDifucltySpeed;
        rt.Frames(30);
        // Half a second at half a unit a second takes off 0.25. This holds only while the value is
        // at least 0.25 before, since it stops at 0.
        Assert.Equal(falling - 0.25f, level.levelDifucltySpeed, 2);
        rt.Frames(200);
        Assert.Equal(0f, level.levelDifucltySpeed);

        // Releasing drives the needle the other way, down to the lower end of its range.
        bar.OnPointerRelease();
        rt.Frames(150);
        Assert.Equal(bar.pointerxRange.X, bar.pointer.LocalPosition.X);
    }

    [Fact]
    public void StartingTheBarAgainReplacesTheSweepSoOneStopHoldsTheNeedle()
    {
        var (rt, _) = GaugeRig.Create();
        var bar = GaugeRig.HoldBar(started: false);
        rt.Frames(10);
        bar.StartHoldBar();
        rt.Frames(10);
        bar.StopMovingBar();
        // A second stop must do no harm. Had the restart left the first sweep running, the needle
        // would still move in the 30 frames below.
        bar.StopMovingBar();
        var at = bar.pointer!.LocalPosition;
        rt.Frames(30);
        Assert.Equal(at, bar.pointer.LocalPosition);
    }

    [Fact]
    public void TheMetersNeedleReleasedAtItsTopNeedsSevenPointSixSecondsToTurnDown()
    {
        var (rt, _) = GaugeRig.Create();
        var (root, needle, _, _) = GaugeRig.Meter();
        HoldBar3D meter;
        using (rt.BeginBuild())
        {
            meter = root.AddComponent(new HoldBar3D { pointer = needle, isStarted = true });
        }
        rt.Frames(1);
        meter.StopMovingBar();
        needle.Transform.LocalRotation = GaugeMotion.AboutZ(19f);
        // From 19 to -19 is 38 degrees, which in 7.6 s makes 5 degrees a second. After 450 frames
        // the needle has turned 37.5 and stands near -18.5; 8 more frames bring it to the end,
        // where it stops.
        rt.Frames(450);
        Assert.True(GaugeRig.NeedleAngle(needle) > -19f + 0.3f);
        rt.Frames(8);
        Assert.Equal(-19f, GaugeRig.NeedleAngle(needle), 3);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
    }

    /// <summary>
    /// Each row gives the tiers prepared in turn and the segments that end up green. Tiers 0 and 1
    /// colour seven of the nine, tier 2 five, tier 3 none. In the last row tier 2 follows tier 1
    /// and leaves all seven green.
    /// </summary>
    public static TheoryData<int[], int[]> Preparations() => new()
    {
        { [1], [1, 2, 3, 4, 5, 6, 7] },
        { [0], [1, 2, 3, 4, 5, 6, 7] },
        { [2], [2, 3, 4, 5, 6] },
        { [3], [] },
        { [1, 2], [1, 2, 3, 4, 5, 6, 7] },
    };

    [Theory]
    [MemberData(nameof(Preparations))]
    public void PrePareBarGreensTheMiddleSegmentsForTheFirstTwoTiersAndOnlyEverAddsGreen(int[] calls, int[] green)
    {
        var (rt, _) = GaugeRig.Create();
        var (root, needle, _, segments) = GaugeRig.Meter("red", "red", "yellow", "yellow", "yellow", "yellow", "yellow", "red", "red");
        var greenMat = new Engine.Rendering.Material(Engine.Rendering.Color.Green);
        HoldBar3D meter;
        using (rt.BeginBuild())
        {
            meter = root.AddComponent(new HoldBar3D { pointer = needle, renderers = segments, greenMat = greenMat });
        }
        // Taken before any call, so that segments outside the green set can be checked for their
        // first tag and material.
        var before = segments.Select(s => (s.Tag, s.SharedMaterial)).ToArray();
        foreach (int tier in calls)
        {
            meter.PrePareBar(tier);
        }

        for (int i = 0; i < segments.Length; i++)
        {
            var expected = green.Contains(i) ? ("green", greenMat) : before[i];
            Assert.Equal(expected, (segments[i].Tag, segments[i].SharedMaterial));
        }
    }

    [Fact]
    public void TheIndicatorTakesTheColourOfTheSegmentUnderItAndKeepsItOverAnUntaggedOne()
    {
        var (rt, _) = GaugeRig.Create();
        var (_, needle, indicator, _) = GaugeRig.Meter("yellow", "green", GameObject.Untagged, "red");
        // Red is the answer before the needle has touched anything.
        Assert.Equal(ColorSelect.red, indicator.CheckState());
        var seen = new List<ColorSelect>();
        // These are the middles of the four segments, from the left. At 6 degrees the segment is
        // untagged, so the green from 10 degrees must remain.
        foreach (float angle in (float[])[14f, 10f, 6f, 2f])
        {
            needle.Transform.LocalRotation = GaugeMotion.AboutZ(angle);
            rt.Frames(3);
            seen.Add(indicator.CheckState());
        }

        Assert.Equal([ColorSelect.yellow, ColorSelect.green, ColorSelect.green, ColorSelect.red], seen);
        Assert.False(indicator.CheckGreen());
    }

    /// <summary>
    /// Moves by the step without passing the target: 0.5 towards 0 by 0.125 gives 0.375, and equal
    /// values give no move.
    /// </summary>
    private static float Toward(float from, float to, float step) => from + (MathF.Sign(to - from) * MathF.Min(step, MathF.Abs(to - from)));
}
