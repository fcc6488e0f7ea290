/*
 * Checks the hand hint's swipes and flashes by sampling its position, alpha and scale after
 * successive frames and comparing the samples with phase lengths counted in frames. Setup builds a
 * camera, a canvas and the hint. Record starts a hint inside a frame through InFrame and returns
 * the samples, so index 0 already holds the first animation step and a phase of n frames ends at
 * index n - 1. Steps turns seconds into frames the way the phases add them up, and the index
 * arithmetic in the tests rests on it. Other tests cover stopping, moving and switching off the
 * hand while a hint runs.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

public sealed class SwipeHintImageTests
{
    /// <summary>
    /// Peak opacity of the hand. It is reached at the end of the appear phase and at the top of a
    /// flash.
    /// </summary>
    private const float Visible = 0.75f;

    // frames of each phase: a phase ends on the first frame its summed frame times reach its length
    private static readonly int Appear = Steps(0.3f);
    private static readonly int Move = Steps(0.75f);
    /// <summary>
    /// Covers both the fade, which takes 0.3 s like the appear phase, and the invisible pause of
    /// about 0.2 s after it.
    /// </summary>
    private static readonly int Vanish = Steps(0.5f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this sum has to stay below
    /// the three lengths it adds.
    /// </summary>
    private static readonly int CycleFrames = Appear + Move + Vanish;
    /// <summary>
    /// One flash: 0.5 s to fade in and 0.65 s until the next may begin.
    /// </summary>
    private static readonly int FlashFrames = Steps(0.5f) + Steps(0.65f);

    public static TheoryData<string, Vector2, Vector2> Swipes() => new()
    {
        { "up", new(0f, -200f), new(0f, 200f) },
        { "down", new(0f, 200f), new(0f, -200f) },
        { "right", new(-125f, 0f), new(125f, 0f) },
        { "left", new(125f, 0f), new(-125f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void ASwipeAppearsAtItsStartMovesToItsEndVanishesAndLoops(string way, Vector2 start, Vector2 end)
    {
        var (rt, hint) = Setup();
        // Three cycles plus the sample of the starting frame, enough to compare the second and
        // third cycles with the first.
        var track = Record(rt, hint, () => Swipe(hint, way), 3 * CycleFrames);

        var first = track[0];
        Assert.True(hint.targetImgRect!.GameObject.ActiveSelf);
        Assert.Equal(start, first.At);
        Assert.InRange(first.Scale, 0.5f, 0.55f);
        // appear: the hand stays at the start, growing to full size and 75 % opacity
        Assert.All(track.Take(Appear), s => Assert.Equal(start, s.At));
        Assert.True(track[Appear - 2].Alpha < Visible);
        // Index Appear - 1 is the last appear frame because index 0 is the first. The sample
        // before it must still be short of full opacity, which pins the length to the frame.
        Assert.Equal((Visible, 1f), (track[Appear - 1].Alpha, track[Appear - 1].Scale));
        // move: straight from start to end in 0.75 s
        int moved = Appear + Move - 1;
        Assert.Equal(end, track[moved].At);
        // The distances to both ends add up to the distance between them only on the straight
        // line. Halfway up, 200 + 200 - 400 is 0, while 30 units to the side it would be about
        // 4.5.
        Assert.All(track.Take(CycleFrames), s => Assert.Equal(0f, Vector2.Distance(s.At, start) + Vector2.Distance(s.At, end) - Vector2.Distance(start, end), 2));
        // vanish: gone and grown to 1.3 after 0.3 s, then an invisible pause at the end
        int gone = moved + Appear;
        Assert.True(track[gone - 1].Alpha > 0f);
        Assert.Equal(1.3f, track[gone].Scale, 4);
        Assert.All(track.Skip(gone).Take(CycleFrames - gone), s => Assert.Equal((end, 0f), (s.At, s.Alpha)));
        // The pause is what remains of 0.5 s after a 0.3 s fade. The range leaves a frame either
        // way for float sums that end a phase early or late.
        Assert.InRange(CycleFrames - gone, 11, 13);
        Assert.Equal(start, track[CycleFrames].At);
        // and again, frame for frame
        Assert.Equal(track.Take(CycleFrames), track.Skip(CycleFrames).Take(CycleFrames));
        Assert.Equal(track.Take(CycleFrames), track.Skip(2 * CycleFrames).Take(CycleFrames));
    }

    [Fact]
    public void ASwipeRightReplacedAtOnceByASwipeLeftOnlyAnimatesTheLeftOne()
    {
        var (rt, hint) = Setup();
        // One frame fewer than a cycle, plus the starting sample, gives exactly one cycle. One
        // more frame would loop the hand back to the right and break the checks below.
        var track = Record(rt, hint, () => { hint.SwipeRight(); hint.SwipeLeft(); }, CycleFrames - 1);

        Assert.Equal(new Vector2(125f, 0f), track[0].At);
        Assert.All(track, s => Assert.InRange(s.At.X, -125f, 125f));
        for (int i = 1; i < track.Count; i++)
        {
            // A right swipe still running would pull the hand towards positive x in some frame.
            Assert.True(track[i].At.X <= track[i - 1].At.X, $"frame {i} moved right");
        }
        Assert.Equal(new Vector2(-125f, 0f), track[^1].At);
    }

    [Fact]
    public void SwipeFromToRunsBetweenTheScreenPointsOfTwoWorldPositions()
    {
        var (rt, hint) = Setup();
        var a = new Vector3(-1f, -2f, 0f);
        var b = new Vector3(1.5f, 2f, 3f);
        var camera = hint.mainCamera!;
        var track = Record(rt, hint, () => hint.SwipeFromTo(a, b), CycleFrames, screen: true);

        Assert.Equal(Flat(camera.WorldToScreenPoint(a)), track[0].At);
        Assert.Equal(Flat(camera.WorldToScreenPoint(b)), track[Appear + Move - 1].At);
        // Without this the two checks above could pass with both world points landing on the same
        // screen point.
        Assert.NotEqual(track[0].At, track[Appear + Move - 1].At);
    }

    [Fact]
    public void StopHandBeforeAnyHintLeavesTheHandAsTheSceneSetIt()
    {
        var (rt, hint) = Setup();
        var hand = hint.targetImgRect!;
        hand.GameObject.SetActive(true);
        hand.Color = Color.Red;
        hand.RectTransform.AnchoredPosition = new Vector2(40f, 50f);

        // With no hint started there is nothing to stop, so the colour, place and active state set
        // above must survive.
        hint.StopHand();
        rt.Frames(5);

        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(Color.Red, hand.Color);
        Assert.Equal(new Vector2(40f, 50f), hand.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void StopHandHidesTheHandAndEndsTheLoop()
    {
        var (rt, hint) = Setup();
        var hand = hint.targetImgRect!;
        hint.SwipeUp();
        rt.Frames(30);
        hint.StopHand();
        var at = hand.RectTransform.AnchoredPosition;
        // A whole cycle is long enough for a loop still running to move the hand away from where
        // it stopped.
        rt.Frames(CycleFrames);

        Assert.False(hand.GameObject.ActiveSelf);
        Assert.True(hint.rotine!.Value.IsDone);
        Assert.Equal(at, hand.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void ChangeHandPosDuringASwipeJumpsForOneFrameAndTheLoopMovesItOn()
    {
        var (rt, hint) = Setup();
        var rect = hint.targetImgRect!.RectTransform;
        var point = new Vector3(2f, 1f, 0f);
        hint.SwipeUp();
        rt.Frames(30);

        // Without a count this call places the hand and leaves the running swipe alone, so the
        // jump is visible until the loop writes the position again.
        hint.ChangeHandPos(point);
        Assert.Equal(Flat(hint.mainCamera!.WorldToScreenPoint(point)), Flat(rect.Position));
        rt.Frames(1);

        // An upward swipe runs along x = 0, so being back there shows that the loop has taken the
        // hand over again.
        Assert.Equal(0f, rect.AnchoredPosition.X, 3);
        Assert.InRange(rect.AnchoredPosition.Y, -200f, 200f);
        Assert.False(hint.rotine!.Value.IsDone);
    }

    /// <summary>
    /// The call is text that Flash takes apart, followed by the flashes expected. A count of zero
    /// or less gives no flash.
    /// </summary>
    public static TheoryData<string, int> Flashes() => new()
    {
        { "FlashHand", 20 },
        { "ChangeHandPos 3", 3 },
        { "ChangeHandPos 0", 0 },
        { "ChangeHandPos -2", 0 },
    };

    [Theory]
    [MemberData(nameof(Flashes))]
    public void AFlashRoutineFlashesItsCountOfTimesThenLeavesAnActiveTransparentHand(string call, int flashes)
    {
        var (rt, hint) = Setup();
        var hand = hint.targetImgRect!;
        var point = new Vector3(0.5f, -1f, 0f);
        // The 60 extra frames show that no further flash follows, and give the rows without
        // flashes something to sample.
        var track = Record(rt, hint, () => Flash(hint, call, point), (flashes * FlashFrames) + 60, screen: true);

        int peaks = 0;
        for (int i = 1; i < track.Count; i++)
        {
            // Counts upward crossings of the peak opacity, so a flash that holds its peak for
            // several frames counts once. The small margin absorbs the rounding of the samples.
            peaks += track[i].Alpha >= Visible - 1e-4f && track[i - 1].Alpha < Visible - 1e-4f ? 1 : 0;
        }
        Assert.Equal(flashes, peaks);
        Assert.True(hint.rotine!.Value.IsDone);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(0f, hand.Color.A);
        // FlashHand flashes at the centre of the hand's parent, the other call at the screen point
        // of the given world position.
        var expected = call == "FlashHand" ? Flat(hand.RectTransform.Parent!.Position) : Flat(hint.mainCamera!.WorldToScreenPoint(point));
        Assert.All(track, s => Assert.Equal(expected, s.At));
        if (flashes > 0)
        {
            // the last flash fades out 0.5 s into its 0.65 s fade: the hand is never seen again
            int lastFlash = (flashes - 1) * FlashFrames;
            // Index of the first transparent sample. For three flashes the last begins at 2 *
            // FlashFrames, then come 0.5 s in and 0.5 s out, less one because index 0 is already a
            // step.
            int transparent = lastFlash + Steps(0.5f) + Steps(0.5f) - 1;
            Assert.Equal(transparent - 1, track.FindLastIndex(s => s.Alpha > 0f));
        }
    }

    public static TheoryData<string, int> SwitchOffs() => new()
    {
        // the hint, frames it ran before its canvas was switched off
        { "up", 10 },
        { "up", Appear + 10 },
        { "FlashHand", 20 },
        { "ChangeHandPos 2", 40 },
    };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void AHintSwitchedOffMidAnimationComesBackHiddenAndTheNextHintPlaysFromItsStart(string call, int frames)
    {
        var (rt, hint) = Setup();
        var hand = hint.targetImgRect!;
        // Running the call takes a frame of its own, so the frames below are counted after it.
        InFrame.Run(rt, () =>
        {
            if (call == "up")
            {
                hint.SwipeUp();
            }
            else
            {
                Flash(hint, call, Vector3.Zero);
            }
        });
        rt.Frames(frames);
        // The hand must be visible at this moment, or the switch-off would interrupt nothing.
        Assert.True(hand.GameObject.ActiveSelf && hand.Color.A > 0f);

        var canvas = hint.Transform.Parent!.GameObject;
        canvas.SetActive(false);
        rt.Frames(5);
        canvas.SetActive(true);
        // A loop that survived the switch-off would show the hand again within a cycle.
        rt.Frames(CycleFrames);
        Assert.False(hand.GameObject.ActiveInHierarchy);

        var track = Record(rt, hint, () => Swipe(hint, "down"), Appear);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0f, 200f), track[0].At);
        Assert.Equal((Visible, 1f), (track[Appear - 1].Alpha, track[Appear - 1].Scale));
    }

    /// <summary>
    /// Runs one frame after the build, so the tests call a hint that has already been through a
    /// frame.
    /// </summary>
    private static (Runtime Runtime, SwipeHintImage Hint) Setup()
    {
        var rt = Create();
        SwipeHintImage hint;
        using (rt.BeginBuild())
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            var canvas = RectTransform.Create("Canvas");
            canvas.GameObject.AddComponent<Canvas>();
            hint = SwipeHintBuilder.Build(canvas);
        }
        rt.Frames(1);
        return (rt, hint);
    }

    private static void Swipe(SwipeHintImage hint, string way)
    {
        // A word other than the first three swipes left, so a misspelt row would not fail here.
        switch (way)
        {
            case "up": hint.SwipeUp(); break;
            case "down": hint.SwipeDown(); break;
            case "right": hint.SwipeRight(); break;
            default: hint.SwipeLeft(); break;
        }
    }

    private static void Flash(SwipeHintImage hint, string call, Vector3 point)
    {
        if (call == "FlashHand")
        {
            hint.FlashHand();
        }
        else
        {
            // The count is the word after the space, so "ChangeHandPos -2" passes -2.
            hint.ChangeHandPos(point, int.Parse(call.Split(' ')[1]));
        }
    }

    private static int Steps(float length)
    {
        // Adds frame times instead of dividing, so float rounding falls as it does in a running
        // phase. With frames of 0.1 s, a length of 0.25 s takes 3, as the sum first reaches it at
        // 0.3. A length of zero takes none.
        int n = 0;
        for (float t = 0f; t < length; n++)
        {
            t += Dt;
        }
        return n;
    }

    private static Vector2 Flat(Vector3 v) => Round(new Vector2(v.X, v.Y));

    /// <summary>To a thousandth of a unit: the rect keeps its local position, so an anchored position reads back a hair off.</summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>The hand after the frame of the call, then after each further frame: its place (anchored or on the screen), alpha and scale.</summary>
    private static List<(Vector2 At, float Alpha, float Scale)> Record(Runtime rt, SwipeHintImage hint, Action start, int frames, bool screen = false)
    {
        var hand = hint.targetImgRect!;
        var track = new List<(Vector2 At, float Alpha, float Scale)>();
        // Rounding lets the tests compare samples for exact equality. Scale is read from x alone.
        void Sample() => track.Add((Round(screen ? Flat(hand.RectTransform.Position) : hand.RectTransform.AnchoredPosition), MathF.Round(hand.Color.A, 4), MathF.Round(hand.RectTransform.LocalScale.X, 4)));
        InFrame.Run(rt, start);
        Sample();
        for (int i = 0; i < frames; i++)
        {
            rt.Frames(1);
            Sample();
        }
        return track;
    }

}
