/*
 * Tests the flat tab bar and the 3D dial: which taps hit, how a hit freezes the pointer, and how a
 * miss closes the gauge, reopens it and restarts the swing. Most bar tests begin with Opened,
 * which returns a fully open bar, then use StepsUntil to bring the swinging pointer to a wanted x
 * before tapping. The pointer swings between -300 and 300 with the green zone at 50 to 150, and
 * the numbers in the tests follow from that. The last test measures that running gauges allocate
 * no memory.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.Tests.Harness;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps the allocation
/// test apart from others that share this collection.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class TabBarTests
{
    private const int OpenFrames = 31;

    /// <summary>
    /// The zone reaches from 50 to 150 and both edges count as misses, so 50 fails where 50.1 hits.
    /// </summary>
    public static TheoryData<float, bool> Taps() => new()
    {
        // pointer x against a green zone at 100, 100 wide
        { 100f, true },
        { 50.1f, true },
        { 149.9f, true },
        { 50f, false },
        { 150f, false },
        { -200f, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapHitsOnlyStrictlyInsideTheGreenZone(float x, bool hit)
    {
        var (rt, bar) = Opened();
        // No frame runs between placing the pointer and the tap, so the swing cannot move it
        // first.
        bar.pointer!.LocalPosition = new Vector3(x, 0f, 0f);
        Assert.Equal(hit, bar.OnPointerClicked());
    }

    [Fact]
    public void AHitFreezesThePointerAndASecondTapHitsAgain()
    {
        var (rt, bar) = Opened();
        // Stays 10 units inside the zone's edges, so the tap is a clear hit wherever in this range
        // the pointer is caught.
        rt.Frames(StepsUntil(bar, x => x > 60f && x < 140f));
        Assert.True(bar.OnPointerClicked());
        var frozen = bar.pointer!.LocalPosition;
        rt.Frames(90);
        Assert.True(bar.OnPointerClicked());
        rt.Frames(90);
        Assert.Equal(frozen, bar.pointer.LocalPosition);
        Assert.Equal(1f, bar.canvasGroup!.Alpha);
    }

    [Fact]
    public void AMissClosesShufflesEvenWithoutRandomPadsReopensAndSwingsFromTheStart()
    {
        var (rt, bar) = Opened();
        var places = bar.pads.Select(p => p.LocalPosition).ToList();
        rt.Frames(StepsUntil(bar, x => x < -150f));
        Assert.False(bar.OnPointerClicked());
        var stopped = bar.pointer!.LocalPosition.X;

        // Twelve frames after the miss the bar is about half faded and the pointer still stands
        // where it was tapped.
        rt.Frames(12);
        Assert.Equal(stopped, bar.pointer.LocalPosition.X);
        Assert.InRange(bar.canvasGroup!.Alpha, 0.4f, 0.6f);
        rt.Frames(36);
        var shuffled = bar.pads.Select(p => p.LocalPosition).ToList();
        // Sorted by x, the places are the same as before; unsorted they differ. Together this
        // shows that pads swapped places and none was lost or moved elsewhere.
        Assert.Equal(places.OrderBy(p => p.X), shuffled.OrderBy(p => p.X));
        Assert.NotEqual(places, shuffled);
        Assert.InRange(bar.canvasGroup.Alpha, 0.9f, 1f);
        rt.Frames(2);
        // the reopen does not snap to the end: the last step falls a little short
        Assert.InRange(bar.canvasGroup.Alpha, 0.95f, 1f);
        // Fifty frames after the miss the swing has only just begun again from its left end.
        Assert.InRange(bar.pointer.LocalPosition.X, -300f, -290f);
    }

    [Fact]
    public void PadsShuffledWhileTheBarIsShrunkToNothingKeepTheirPlaces()
    {
        var (rt, _) = GaugeRig.Create();
        var bar = GaugeRig.TabBar(randomPads: true);
        rt.Frames(OpenFrames);
        var places = bar.pads.Select(p => p.LocalPosition).OrderBy(p => p.X).ToList();
        // Under a parent of zero scale, children share one world position, so places exchanged in
        // world space would be lost. Local positions must come through.
        bar.parentRect!.LocalScale = Vector3.Zero;
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        Assert.Equal(places, bar.pads.Select(p => p.LocalPosition).OrderBy(p => p.X));
    }

    [Fact]
    public void AHitDuringTheReopenIsTestedWhereThePointerStoppedAndTheSwingStillStartsAgain()
    {
        var (rt, bar) = Opened();
        rt.Frames(StepsUntil(bar, x => x > 160f));
        Assert.False(bar.OnPointerClicked());
        rt.Frames(5);
        // Puts the zone under the stopped pointer while the bar is still closing, so the tap hits
        // although the miss has not played out.
        bar.greenImage!.Position = bar.pointer!.Position;
        Assert.True(bar.OnPointerClicked());
        var x = bar.pointer.LocalPosition.X;
        rt.Frames(60);
        // That hit does not cancel the restart already under way: the pointer has left the place
        // where it stopped.
        Assert.NotEqual(x, bar.pointer.LocalPosition.X);
    }

    [Fact]
    public void TwoMissesInARowLeaveOneSwingThatAHitStops()
    {
        var (rt, bar) = Opened();
        Miss(bar);
        // The second miss comes while the first is still closing the bar, as a close and reopen
        // takes about 50 frames.
        rt.Frames(10);
        Miss(bar);
        rt.Frames(70);
        rt.Frames(StepsUntil(bar, x => x > 60f && x < 140f));
        Assert.True(bar.OnPointerClicked());
        var frozen = bar.pointer!.LocalPosition;
        rt.Frames(60);
        // With two swings running, the hit could stop one and the other would go on moving the
        // pointer.
        Assert.Equal(frozen, bar.pointer.LocalPosition);
    }

    [Fact]
    public void AFullBackAndForthTakesAbout1Point3Seconds()
    {
        var (rt, bar) = Opened();
        var xs = new List<float>();
        for (int i = 0; i < 160; i++)
        {
            xs.Add(bar.pointer!.LocalPosition.X);
            rt.Frames(1);
        }
        int first = xs.FindIndex(x => x == 300f);
        // Searching from 40 frames on, about half a period, skips samples that belong to the same
        // stay at the right end.
        int back = xs.FindIndex(first + 40, x => x == 300f);
        // At 60 frames a second, 78 to 80 frames are 1.3 to 1.33 s.
        Assert.InRange(back - first, 78, 80);
        Assert.Equal(-300f, xs.Min());
    }

    [Fact]
    public void TheDialFloatsHalfItsScoreOverGreenAndAllOfItElseTheFirstTimerHidingIt()
    {
        var (rt, _) = GaugeRig.Create();
        var (root, needle, indicator, _) = GaugeRig.Meter();
        TabBar3D dial;
        TextMesh score;
        using (rt.BeginBuild())
        {
            score = new GameObject("Score").AddComponent<TextMesh>();
            score.GameObject.SetActive(false);
            dial = root.AddComponent(new TabBar3D { scoreEffect = score, movingPin = needle, meter3DIndicator = indicator });
        }
        rt.Frames(1);

        Assert.False(dial.ActivateTextEffect(7));
        Assert.Equal("+7", score.Text);
        rt.Frames(30);
        indicator.colorSelect = ColorSelect.green;
        Assert.True(dial.ActivateTextEffect(7));
        // Half of 7 is cut to a whole number, so 3 floats and not 3.5.
        Assert.Equal("+3", score.Text);
        Assert.True(score.GameObject.ActiveSelf);
        // This is 90 frames after the first score but 60 after the second, so it is the first
        // score's timer that hides the text.
        rt.Frames(60);
        Assert.False(score.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDialSwingsAcrossInItsDurationAndAHitOverGreenFreezesThePin()
    {
        var (rt, _) = GaugeRig.Create();
        var (root, needle, indicator, _) = GaugeRig.Meter();
        TabBar3D dial;
        using (rt.BeginBuild())
        {
            dial = root.AddComponent(new TabBar3D { movingPin = needle, meter3DIndicator = indicator, moveDuration = 1f });
        }
        rt.Frames(OpenFrames);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Equal(-19f, GaugeRig.NeedleAngle(needle), 2);
        rt.Frames(60);
        // One second, the moveDuration set above, takes the pin from -19 to 19 degrees. It is
        // compared more loosely than the start because the swing is sampled at frame steps.
        Assert.Equal(19f, GaugeRig.NeedleAngle(needle), 1);

        // The indicator is not green yet, so this tap misses and the dial closes and reopens in
        // the frames that follow.
        Assert.False(dial.OnPointerClicked());
        rt.Frames(60);
        Assert.Equal(Vector3.One, root.Transform.LocalScale, new Vector3Near(0.05f));
        indicator.colorSelect = ColorSelect.green;
        Assert.True(dial.OnPointerClicked());
        float angle = GaugeRig.NeedleAngle(needle);
        rt.Frames(30);
        Assert.Equal(angle, GaugeRig.NeedleAngle(needle));
    }

    [Fact]
    public void SwingingAndSweepingGaugesAllocateNothingFrameToFrame()
    {
        var (rt, _) = GaugeRig.Create();
        var bar = GaugeRig.TabBar();
        var hold = GaugeRig.HoldBar();
        var (root, needle, _, _) = GaugeRig.Meter("yellow", "green", "green", "red");
        using (rt.BeginBuild())
        {
            root.AddComponent(new HoldBar3D { pointer = needle, isStarted = true });
        }
        var (dialRoot, pin, pinIndicator, _) = GaugeRig.Meter("red", "green", "yellow");
        using (rt.BeginBuild())
        {
            dialRoot.AddComponent(new TabBar3D { movingPin = pin, meter3DIndicator = pinIndicator });
        }
        // Lets opening animations and first-time allocations finish before the measurement starts.
        rt.Frames(120);
        hold.OnPointerClicked();
        // The counter covers the current thread alone, so it sees the frames because they are run
        // from here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked after the counter is read, so the assertions add nothing to the measured bytes.
        Assert.NotEqual(0f, bar.pointer!.LocalPosition.X);
        Assert.NotEqual(0f, GaugeRig.NeedleAngle(pin));
        Assert.Equal(0, allocated);
    }

    private static (Runtime Runtime, TabBar Bar) Opened()
    {
        var (rt, _) = GaugeRig.Create();
        var bar = GaugeRig.TabBar();
        rt.Frames(OpenFrames);
        // Opening ends at exactly full opacity, unlike the reopen after a miss, so tests can rely
        // on a finished animation.
        Assert.Equal(1f, bar.canvasGroup!.Alpha);
        return (rt, bar);
    }

    private static void Miss(TabBar bar)
    {
        // Moves the zone 500 units away from wherever the pointer is, which forces a miss at any
        // point of the swing. It is put back at 100 afterwards so that later hits can be aimed at
        // the usual range.
        bar.greenImage!.Position = bar.pointer!.Position + new Vector3(500f, 0f, 0f);
        Assert.False(bar.OnPointerClicked());
        bar.greenImage.LocalPosition = new Vector3(100f, 0f, 0f);
    }

    /// <summary>Frames until the swinging pointer's x meets the condition.</summary>
    private static int StepsUntil(TabBar bar, Func<float, bool> condition)
    {
        var rt = Runtime.Current;
        // The limit is more than two full swings of about 79 frames, so a position on the
        // pointer's path is normally met before it; a stuck pointer ends in the exception below
        // instead of an endless loop.
        for (int i = 0; i < 200; i++)
        {
            if (condition(bar.pointer!.LocalPosition.X))
            {
                // The frames have already been run here, on the current runtime, so the caller's
                // Frames call is left with none to add.
                return 0;
            }
            rt.Frames(1);
        }
        throw new InvalidOperationException("the pointer never got there");
    }
}
