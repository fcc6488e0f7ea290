/*
 * Steps a runtime frame by frame, 1/60 s each, and checks which state an Animator is in and what
 * its clips have done to the objects. Most tests use Card, which pairs the controller from
 * CardController with a child named Face and reads the turn back through Yaw. Tests of bools, exit
 * times and interface tracks build controllers of their own. Triggers, bools and Play are set
 * between frames, and the frames that follow carry them out.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A playing card: face down at rest, turned by "open" and "close" in 0.5 s tweens that hold their end.</summary>
    private static AnimatorController CardController()
    {
        var controller = new AnimatorController("card");
        // The tests expect the animator to start in this state, the first one added. Its tween has
        // equal ends, so the face is held at 180 degrees without moving.
        controller.AddState("Down", new AnimationClip("down").Add(Turn(180f, 180f, 0.1f)));
        controller.AddState("Open", new AnimationClip("open").Add(Turn(180f, 0f, 0.5f)));
        controller.AddState("Close", new AnimationClip("close").Add(Turn(0f, 180f, 0.5f)));
        // The open transition applies from whichever state is current, Close included, while close
        // is usable only from Open. The waiting and reset trigger tests rest on this difference.
        controller.AddAnyStateTransition("Open").OnTrigger("open");
        controller.AddTransition("Open", "Close").OnTrigger("close");
        return controller;
    }

    /// <summary>
    /// Without easing the yaw is linear in time, so expected angles follow by proportion: 0.25 s
    /// into the 0.5 s open clip is 90 degrees.
    /// </summary>
    private static Vector3Track Turn(float from, float to, float seconds) =>
        Vector3Track.Tween("Face", TransformProperty.LocalEulerAngles, new Vector3(0f, from, 0f), new Vector3(0f, to, 0f), seconds, ease: false);

    private static (Runtime Runtime, Animator Animator, Transform Face) Card()
    {
        var rt = TestRuntime.Create();
        var card = new GameObject("card");
        var face = new GameObject("Face").Transform;
        face.SetParent(card.Transform);
        // The controller is set in the initializer because adding a component wakes it at once;
        // the child that the tracks name is already in place by then.
        var animator = card.AddComponent(new Animator { Controller = CardController() });
        return (rt, animator, face);
    }

    /// <summary>
    /// Rounding to a tenth of a degree removes float noise. A half turn can read as 180 or -180, so
    /// tests of the face-down side take the absolute value.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Round(Engine.Mathematics.Mathx.DeltaAngle(0f, t.LocalEulerAngles.Y), 1);

    [Fact]
    public void TriggersMoveBetweenStatesAndAreUsedUp()
    {
        var (rt, animator, face) = Card();
        rt.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Down"));
        Assert.Equal(180f, MathF.Abs(Yaw(face)));

        animator.SetTrigger("open");
        rt.Frames(1);
        // the switching frame starts the new clip at its beginning
        Assert.Equal(new AnimatorStateInfo("Open", 0f, 0.5f, false), animator.GetCurrentAnimatorStateInfo());
        Assert.Equal(180f, MathF.Abs(Yaw(face)));
        // 15 frames are 0.25 s, half of the clip, hence normalized time 0.5 and a yaw of 90.
        rt.Frames(15);
        Assert.Equal(new AnimatorStateInfo("Open", 0.5f, 0.5f, false), Rounded(animator.GetCurrentAnimatorStateInfo()));
        Assert.Equal(90f, Yaw(face));
        // This makes 45 frames in a clip of 30, so the yaw of 0 also shows that the end is held.
        rt.Frames(30);
        Assert.Equal(0f, Yaw(face));

        // "close" leads on only from "Open"; the used "open" trigger does not bring the card back
        animator.SetTrigger("close");
        rt.Frames(40);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Close"));
        Assert.Equal(180f, MathF.Abs(Yaw(face)));
    }

    [Fact]
    public void TriggerWithNoTransitionFromHereWaitsUntilOneCanUseIt()
    {
        var (rt, animator, _) = Card();
        animator.SetTrigger("close");
        rt.Frames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Down"));
        animator.SetTrigger("open");
        // The open trigger leads to Open, where the close trigger still pending from before finds
        // its transition; two frames are enough for both switches.
        rt.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Close"));

        animator.SetTrigger("open");
        // Without the reset, the any-state transition would take the card from Close back to Open.
        animator.ResetTrigger("open");
        rt.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Close"));
    }

    [Fact]
    public void BoolsAndExitTimesChainStates()
    {
        var rt = TestRuntime.Create();
        var controller = new AnimatorController("runner");
        controller.AddState("Idle");
        // The clip has no tracks; its length alone gives the exit time something to measure.
        controller.AddState("Jump", new AnimationClip("jump") { Length = 0.5f });
        controller.AddState("Fall");
        controller.AddTransition("Idle", "Jump").WhenBool("falling", true);
        // Exit time 1 means one full play of the clip, here 0.5 s or 30 frames.
        controller.AddTransition("Jump", "Fall").AfterExitTime(1f);
        controller.AddTransition("Fall", "Idle").WhenBool("falling", false);
        var animator = new GameObject("runner").AddComponent(new Animator { Controller = controller });

        animator.SetBool("falling", true);
        Assert.True(animator.GetBool("falling"));
        rt.Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Jump"));
        // The first frame entered Jump at time 0, so 29 more reach 0.483 s, just short of the end.
        // The two frames after that pass 0.5 s.
        rt.Frames(29);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Jump"));
        rt.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Fall"));
        // A bool keeps its value when a transition uses it, unlike a trigger, so Fall lasts until
        // this is cleared.
        animator.SetBool("falling", false);
        rt.Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Idle"));
    }

    [Fact]
    public void AnimatorStandsStillAtTimeScaleZeroUnlessItRunsOnRealTime()
    {
        var (rt, animator, face) = Card();
        animator.SetTrigger("open");
        // One frame switches and five play, which leaves the face mid-turn at about 150 degrees,
        // where any further movement would show.
        rt.Frames(6);
        float before = Yaw(face);
        Time.TimeScale = 0f;
        animator.SetTrigger("close");
        rt.Frames(20);
        Assert.Equal(before, Yaw(face));
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Open"));

        // The time scale is still zero here. The close trigger set during the standstill was kept
        // and is used now that the animator runs on real time.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        rt.Frames(40);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Close"));
    }

    [Fact]
    public void SpeedAndPlayChangeWhereTheClipIs()
    {
        var (rt, animator, face) = Card();
        animator.Speed = 2f;
        // Play needs no trigger or transition, and all six frames that follow advance the clip;
        // after a trigger, the first frame would only switch.
        animator.Play("Open");
        rt.Frames(6);
        // 0.1 s at double speed: 40 % of the half-second turn from 180 to 0
        Assert.Equal(108f, Yaw(face));
        // The second argument is a normalized start time, and it shows in the state info before
        // another frame runs.
        animator.Play("Close", 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo().NormalizedTime);
        rt.Frames(1);
        // Halfway through Close is 90 degrees. One frame at double speed is 1/30 s, a fifteenth of
        // the clip, which adds 12.
        Assert.Equal(90f + 12f, Yaw(face), 0);
    }

    [Fact]
    public void SwitchingTheObjectOffAndOnStartsAgainFromTheDefaultState()
    {
        var (rt, animator, _) = Card();
        animator.SetTrigger("open");
        rt.Frames(3);
        // Switching off discards the current state, and the used trigger does not return: three
        // more frames leave the card in Down.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Down"));
        rt.Frames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Down"));
    }

    [Fact]
    public void ClipsTweenInterfaceColourAlphaAndAnchoredPositionAndLoop()
    {
        var rt = TestRuntime.Create();
        var element = RectTransform.Create("badge");
        var image = element.GameObject.AddComponent<Image>();
        var glow = RectTransform.Create("glow", element);
        var group = glow.GameObject.AddComponent<CanvasGroup>();
        // An empty path targets the animator's own object and "glow" its child. The three tracks
        // each last 1 s, so they stay in step as the clip loops.
        var pulse = new AnimationClip("pulse") { Loop = true }
            .Add(new ColorTrack("", Gradient.FromTo(Color.White, Color.Red), 1f))
            .Add(new AlphaTrack("glow", AnimationCurve.Linear(0f, 1f, 1f, 0f)))
            .Add(Vector3Track.Tween("", TransformProperty.AnchoredPosition, Vector3.Zero, new Vector3(100f, 0f, 0f), 1f, ease: false));
        var controller = new AnimatorController("badge");
        controller.AddState("Pulse", pulse);
        element.GameObject.AddComponent(new Animator { Controller = controller });

        rt.Frames(75);

        // 1.25 s into a looping 1 s clip: a quarter of the way through its second round
        Assert.Equal(0.75f, group.Alpha, 2);
        // White to red takes green from 1 to 0, so a quarter of the way gives 0.75.
        Assert.Equal(0.75f, image.Color.G, 2);
        Assert.Equal(25f, element.AnchoredPosition.X, 0);
    }

    [Fact]
    public void UnknownNamesAreReportedAsWarningsAndChangeNothing()
    {
        var (rt, animator, _) = Card();
        using var log = new CaptureLogSink();
        animator.SetTrigger("opne");
        animator.Play("Flip");
        rt.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Down"));
        // Comparing the whole list also proves the order and that two further frames add no more
        // warnings.
        Assert.Equal(
            ["Animator on 'card' has no parameter 'opne'.", "Animator on 'card' has no state 'Flip'."],
            log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Frame times add up with small float errors, which would break the record's exact equality;
    /// only the normalized time is rounded.
    /// </summary>
    private static AnimatorStateInfo Rounded(AnimatorStateInfo info) => info with { NormalizedTime = MathF.Round(info.NormalizedTime, 3) };
}
