/*
 * Steps the interface effects through a TweenRig at 60 frames a second and checks the values they
 * leave after each frame. Elements start inactive, so a test first sets the effect's fields and
 * then activates the element. Record samples after each step, so index 0 is the state after one
 * frame, and most expected indices are durations converted to frames.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Tests.Effects;

public sealed class TweenTests
{
    [Fact]
    public void TheWobbleLandsOnEachAngleAndKeepsItsPauseUntilShownAgain()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        var shaker = rect.GameObject.AddComponent(new UIShaker { duration = 0.4f, delay = 0.5f, fromAngle = 10f, toAngle = -10f, startAutomaticly = true });
        rect.GameObject.SetActive(true);

        // The 0.4 s wobble is 24 frames: 6 to the first angle, 12 across to the second and 6 back
        // to upright. The 0.5 s pause adds 30, and the last 6 reach into the next wobble. Hence
        // the landings at indices 5, 17 and 23.
        var angles = rig.Record(6 + 12 + 6 + 30 + 6, () => TweenRig.AngleZ(rect));
        Assert.Equal(10f, angles[5], 3);
        Assert.Equal(-10f, angles[17], 3);
        Assert.Equal(0f, angles[23], 3);
        Assert.All(angles.Skip(24).Take(29), a => Assert.Equal(0f, a, 3));
        Assert.NotEqual(0f, angles[^1]);

        // Changing the delay while the effect runs must not take hold yet. The old pause ends at
        // about frame 48 of this recording, so movement shows up from 56 on, where a 2 s pause
        // would still be holding.
        shaker.delay = 2f;
        var pauses = rig.Record(24 + 40, () => TweenRig.AngleZ(rect));
        Assert.Contains(pauses.Skip(24 + 32), a => a != 0f);

        rect.GameObject.SetActive(false);
        rect.GameObject.SetActive(true);
        var longer = rig.Record(24 + 110, () => TweenRig.AngleZ(rect));
        // Showing the element again picks up the 2 s delay, and these 110 frames lie inside its
        // 120.
        Assert.All(longer.Skip(24).Take(110), a => Assert.Equal(0f, a, 3));
    }

    [Fact]
    public void StoppingAWobbleThatNeverRanOnlyTurnsTheElementUpright()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        var shaker = rect.GameObject.AddComponent(new UIShaker { duration = 0.4f, delay = 0.5f, fromAngle = 10f, toAngle = -10f });
        rect.GameObject.SetActive(true);
        rect.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        shaker.PauseEffect();

        // The stop overwrites the 0.5 radian turn made just before, though no wobble had started.
        Assert.Equal(Quaternion.Identity, rect.Rotation);
        Assert.All(rig.Record(30, () => TweenRig.AngleZ(rect)), a => Assert.Equal(0f, a));
    }

    [Fact]
    public void APulseStoppedHalfWayStaysEnlarged()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        var pulse = rect.GameObject.AddComponent(new UIPulsingEffect { duration = 1f, delay = 0.2f, startAutomaticly = true });
        rect.GameObject.SetActive(true);
        rig.Frames(15);

        pulse.PauseEffect();
        rig.Frames(30);

        // 15 frames are a quarter of the 1 s pulse. The scale reached by then must survive 30 more
        // frames.
        Assert.InRange(rect.LocalScale.X, 1.07f, 1.08f);
    }

    [Fact]
    public void AFlipBookOfThreeShowsEachPictureEveryThirdFrameWhileFadingThenHides()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        var image = rect.GameObject.AddComponent<Image>();
        Sprite[] pictures = [new("a", 1, 1), new("b", 1, 1), new("c", 1, 1)];
        rect.GameObject.AddComponent(new UITextureAnimate { sprites = pictures, image = image });
        rect.GameObject.SetActive(true);
        var first = image.Sprite;

        var frames = rig.Record(92, () => (image.Sprite, image.Color.A, rect.GameObject.ActiveSelf));

        // shown between frames, it takes its next step in the frame after the first
        Assert.Same(pictures[0], first);
        Assert.Equal([pictures[0], pictures[1], pictures[2], pictures[0], pictures[1], pictures[2]], frames.Take(6).Select(f => f.Sprite));
        // Pairs each frame with the next, 80 times, and wants the alpha strictly lower each time.
        Assert.True(frames.Skip(1).Take(80).Zip(frames.Skip(2).Take(80)).All(p => p.Second.A < p.First.A));
        Assert.InRange(frames.FindIndex(f => !f.ActiveSelf), 89, 91);
    }

    [Fact]
    public void AFadeOutEndsAtExactlyZeroAlsoWhenAFadeInWasStillRunningAndInRealTime()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var fade = rect.GameObject.AddComponent(new CanvasGroubAlphaAnim { timeAll = 1f });
        rect.GameObject.SetActive(true);
        // With the time scale at 0 the fade can only advance on real time. Ten frames leave the 1
        // s fade-in unfinished when the fade-out begins, and the 90 that follow outlast a full
        // fade.
        rig.Runtime.Time.TimeScale = 0f;
        rig.Frames(10);

        fade.FadeOut();
        rig.Frames(90);

        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void ADrifterPlacedRightOfItsEdgeGoesLeftFirst()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        rect.LocalPosition = new Vector3(400f, 0f, 0f);
        rect.GameObject.AddComponent(new UIMoveHorizontal { rectTransform = rect, speed = 600f });
        rect.GameObject.SetActive(true);

        var xs = rig.Record(90, () => rect.LocalPosition.X);

        // From 400 to -325 is 725 units, and 600 a second is 10 a frame, so the edge is reached
        // after about 73 frames.
        int turn = xs.FindIndex(x => x <= -325f);
        Assert.InRange(turn, 70, 74);
        Assert.True(xs.Take(turn).Zip(xs.Skip(1).Take(turn)).All(p => p.Second < p.First));
        Assert.True(xs[turn + 2] > xs[turn + 1]);
    }

    [Fact]
    public void AFlashTakesAboutSixFramesUpAndSixDownThenIsGone()
    {
        var rig = new TweenRig();
        var rect = rig.Element();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent(new UI_FlashEffect { canvasGroup = group });
        rect.GameObject.SetActive(true);

        // -1 marks a frame where the element is hidden, so IndexOf(-1f) finds the moment it
        // vanished.
        var alphas = rig.Record(20, () => rect.GameObject.ActiveSelf ? group.Alpha : -1f);

        int peak = alphas.IndexOf(alphas.Max());
        int gone = alphas.IndexOf(-1f);
        Assert.InRange(peak, 4, 6);
        Assert.InRange(gone - peak, 5, 8);
        Assert.InRange(alphas.Max(), 0.8f, 1f);
    }
}
