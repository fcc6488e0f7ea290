/*
 * Plays the parachute level through screen presses and lifts, steps the game frame by frame, and
 * checks the outcome of whole flights as well as single rules of jet, parachute, camera and crash.
 * Each test boots its own level with ParachutePlay and disposes it at the end, so nothing carries
 * over between tests. Dangers are either those of the built course or trigger boxes that Danger
 * puts in the parachutist's way. Order matters throughout: a press or lift is followed by a step
 * before its effect is read, and values needed for comparison are captured before the step that
 * changes them.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Levels.Parachute;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.Parachute;

public sealed class ParachuteTests
{
    [Fact]
    public void FlyingThroughEveryGapReachesTheFinishAndWins()
    {
        using var h = ParachutePlay.Boot();
        var level = h.Parachute();
        var character = h.Character();
        Assert.Equal(Parachute_LevelManager.Instruction, h.Hud.infoText.Value);
        h.FlyThroughTheGaps();

        Assert.False(level.isPlaying);
        // Masts keep their place along the course in X and their height in Y, so the parachutist's
        // Z is compared with a mast's X here and in the tests below.
        Assert.True(h.At().Z > ParachuteSceneBuilder.Masts[^1].X, $"every danger lies behind: at {h.At()}");
        Assert.True(character.rg.IsKinematic);
        Assert.True(h.Hud.slider.Value > 0.9f, $"slider at {h.Hud.slider.Value}");
        Assert.True(level.endParticles.IsPlaying);
        // The turn to face 135 degrees, the folding of the parachute and the camera's zoom all
        // have to be over within this wait, since the next checks expect their end values.
        h.Wait(0.55f);
        Assert.True(Mathx.Angle(Rotations.Euler(0f, 135f, 0f), character.Transform.Rotation) < 0.5f);
        Assert.Equal(Vector3.Zero, character.parachoute.LocalScale);
        Assert.Equal(CameraFollow.EndZoomX, level.cameraFollow.Transform.Position.X, 3);
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 4f, "the win panel");
        Assert.False(h.Hud.losePanel.ActiveSelf);
        AssertSetDownUnderTheSign(h);
        Assert.DoesNotContain(Parachute_LevelManager.CrashVibration, h.Vibrator.Requests);
        Assert.Contains(Parachute_LevelManager.HoldVibration, h.Vibrator.Requests);
    }

    /// <summary>A player who reacts a quarter or a third of a second late and steers roughly still gets through every gap.</summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(0.35f, 1f)]
    public void APlayerSteeringLateAndRoughlyStillReachesTheFinish(float reaction, float band)
    {
        using var h = ParachutePlay.Boot();
        // The pilot returns true only if the flight ended beyond the last mast. The reaction
        // becomes a whole number of frames by which each seen position is delayed, and a band of
        // 1.5 means pressing over 1.5 units below the free way's middle and lifting over 1.5 above
        // it.
        Assert.True(h.FlyLikeAPlayer(reaction, band), $"crashed at {h.At()}");
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 4f, "the win panel");
    }

    [Fact]
    public void WithNoFingerItDropsPackedRunsOnTheMeadowAndCrashesIntoTheFirstMast()
    {
        using var h = ParachutePlay.Boot();
        int start = h.Frame;
        var character = h.Character();
        var camera = h.Parachute().cameraFollow.Transform;
        h.StepUntil(() => character.isGrounded, 5f, "the landing");
        // The finger has not touched the screen, so no lift has opened the parachute and its scale
        // is still zero.
        Assert.Equal(Vector3.Zero, character.parachoute.LocalScale);
        h.Step(10);
        // The lower clamp is read from a fresh CameraFollow, so this also requires the scene to
        // keep the component's default. The ten steps before it give the camera time to come down.
        Assert.Equal(new CameraFollow().yClampPos.X, camera.Position.Y);

        h.StepUntil(() => !h.Parachute().isPlaying, 10f, "the crash");
        // the start panel is read with the finger off the screen: no loss comes before then
        float crash = (h.Frame - start) * GameHarness.FrameTime;
        Assert.True(crash > 5f, $"crashed {crash} s in");
        // The crash has to come within the last two units before the mast's own position, which
        // rules out a loss caused by anything earlier on the course.
        Assert.InRange(h.At().Z, ParachuteSceneBuilder.Masts[0].X - 2f, ParachuteSceneBuilder.Masts[0].X);
        Assert.False(character.isActive);
        // The whole list is compared: exactly one crash vibration, and no hold vibration because
        // the jet never fired.
        Assert.Equal([Parachute_LevelManager.CrashVibration], h.Vibrator.Requests);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
        // The wait goes on past the lose panel so that a win panel arriving late would be caught
        // too.
        h.Wait(2f);
        Assert.False(h.Hud.winPanelParent.ActiveSelf);
    }

    [Fact]
    public void TheJetHeldAtItsCeilingKeepsTheHeightWhileTheFlightGoesOn()
    {
        using var h = ParachutePlay.Boot();
        var character = h.Character();
        h.Hold();
        // Exact equality works as the end condition only because the height is held at the maximum
        // itself, not near it.
        h.StepUntil(() => h.At().Y == character.maximumHeight, 3f, "the ceiling");
        // Vibrations from the climb are counted first and skipped later, so the check below sees
        // just the 60 held frames and expects one vibration for each.
        int vibrations = h.Vibrator.Requests.Count;
        for (int i = 0; i < 60; i++)
        {
            var before = h.At();
            h.Step();
            Assert.Equal(character.maximumHeight, h.At().Y);
            Assert.Equal(before.Z + (character.forwardSpeed * GameHarness.FrameTime), h.At().Z, 3);
        }
        Assert.False(character.rg.UseGravity);
        Assert.Equal(Vector3.Zero, character.parachoute.LocalScale);
        Assert.Equal(Enumerable.Repeat(Parachute_LevelManager.HoldVibration, 60), h.Vibrator.Requests.Skip(vibrations));


        // hanging still on the jet for seconds, it still meets the storm cloud ahead
        h.StepUntil(() => !character.isActive, 16f, "the storm cloud");
        Assert.InRange(h.At().Z, ParachuteSceneBuilder.StormClouds[0].X - 4f, ParachuteSceneBuilder.StormClouds[0].X);
        Assert.True(h.Hud.levelLosed);
    }

    [Fact]
    public void EveryLiftOpensTheParachuteAndEveryPressPacksItAgain()
    {
        using var h = ParachutePlay.Boot();
        var character = h.Character();
        // The second round starts with an open parachute, unlike the first, so it shows that a
        // press really packs it and that the cycle can repeat.
        for (int i = 0; i < 2; i++)
        {
            h.Hold();
            h.Wait(0.3f);
            Assert.False(character.isOpen);
            Assert.Equal(Vector3.Zero, character.parachoute.LocalScale);
            Assert.True(character.smokePArticle.IsEmitting);
            h.Lift();
            // The opening is caught halfway: after a tenth of a second the scale must lie strictly
            // between packed and open, and 0.15 s later it must have arrived at exactly one.
            h.Wait(0.1f);
            Assert.InRange(character.parachoute.LocalScale.X, 0.1f, 0.9f);
            h.Wait(0.15f);
            Assert.True(character.isOpen);
            Assert.Equal(Vector3.One, character.parachoute.LocalScale);
            Assert.True(character.rg.UseGravity);
            Assert.False(character.smokePArticle.IsEmitting);
        }
        Assert.True(h.Character().rg.Velocity.Y < 0f, "it sinks under the open parachute");
    }

    [Fact]
    public void APressWhileTheParachuteOpensStartsThePackingFromFullyOpen()
    {
        using var h = ParachutePlay.Boot();
        var character = h.Character();
        h.Hold();
        h.Wait(0.3f);
        h.Lift();
        h.Wait(0.1f);
        Assert.InRange(character.parachoute.LocalScale.X, 0.1f, 0.9f);
        h.Hold();
        // Hold steps one frame, so one frame of a 0.2 s packing has run. Counted from full size, a
        // frame of 1/60 s would leave 1 - 0.0167 / 0.2, about 0.917; packing from the half-open
        // scale would give a clearly smaller number.
        Assert.Equal(1f - (GameHarness.FrameTime / 0.2f), character.parachoute.LocalScale.X, 4);
        h.Wait(0.25f);
        Assert.Equal(Vector3.Zero, character.parachoute.LocalScale);
        h.Lift();
        h.Wait(0.25f);
        Assert.Equal(Vector3.One, character.parachoute.LocalScale);
    }

    [Fact]
    public void TheCameraHeightStaysWithinItsClampOnTheMeadowAndHighAboveIt()
    {
        // The ceiling and the jet's force are raised so the climb goes high enough to push the
        // camera against its upper clamp.
        using var h = ParachutePlay.Boot(new ParachuteSceneBuilder { MaximumHeight = 400f, UpForce = 80f });
        var character = h.Character();
        var follow = h.Parachute().cameraFollow;
        var heights = new List<float>();
        h.StepUntil(() =>
        {
            // The end condition doubles as the sampler, recording the camera's height each time it
            // is evaluated.
            heights.Add(follow.Transform.Position.Y);
            return character.isGrounded;
        }, 5f, "the landing");
        h.Step(10);
        heights.Add(follow.Transform.Position.Y);
        h.Hold();
        h.StepUntil(() =>
        {
            heights.Add(follow.Transform.Position.Y);
            return h.At().Y == character.maximumHeight;
        }, 8f, "the high ceiling");

        Assert.All(heights, y => Assert.InRange(y, follow.yClampPos.X, follow.yClampPos.Y));
        // Staying in range would prove little if the camera never came near the limits, so both
        // ends must have been reached exactly.
        Assert.Contains(follow.yClampPos.X, heights);
        Assert.Contains(follow.yClampPos.Y, heights);
    }

    [Fact]
    public void ReachingTheFinishAfterACrashPlaysTheTurnButTheLevelStaysLost()
    {
        using var h = ParachutePlay.Boot();
        var character = h.Character();
        var at = h.At();
        // a storm just under the falling parachutist, and the finish under the storm
        Danger(PrachoutCharacter.BadTag, new Vector3(0f, at.Y - 3f, at.Z + 10f), new Vector3(6f, 0.3f, 24f));
        // Measured from the start height, the storm spans 2.85 to 3.15 below and the finish 3.5 to
        // 11.5 below, so a fall meets the storm first. Both reach from 2 units behind the start to
        // 22 ahead, which leaves room for the forward drift.
        Danger(PrachoutCharacter.EndTag, new Vector3(0f, at.Y - 7.5f, at.Z + 10f), new Vector3(6f, 8f, 24f));

        h.StepUntil(() => character.rg.IsKinematic, 5f, "the finish under the storm");
        Assert.True(h.Hud.levelLosed);
        // The finish still stops the body and turns it, but the camera's closing zoom is kept for
        // a level that was not lost.
        Assert.False(h.Parachute().cameraFollow.endZoom);
        h.Wait(0.55f);
        Assert.True(Mathx.Angle(Rotations.Euler(0f, 135f, 0f), character.Transform.Rotation) < 0.5f);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
        h.Wait(3f);
        Assert.False(h.Hud.winPanelParent.ActiveSelf);
    }

    [Fact]
    public void ATouchOnTheInterfaceNeverFiresTheJetButALiftThereEndsOne()
    {
        using var h = ParachutePlay.Boot();
        var character = h.Character();
        var counter = GameHarness.ScreenCentre((RectTransform)h.FindObject("Coins")!.Transform);
        // Guards the test itself: if no interface element lay under this point, the tap below
        // would be an ordinary press.
        Assert.NotNull(EventSystem.Current!.RaycastUI(counter));

        h.Tap(counter);
        h.Step(20);
        Assert.False(character.isFlying);
        Assert.False(character.isOpen);
        Assert.False(character.smokePArticle.IsEmitting);

        h.Hold();
        Assert.True(character.isFlying);
        // Only where the finger goes down decides whether the jet fires. Sliding onto the counter
        // keeps it burning, and the release there ends it and opens the parachute.
        h.Move(counter);
        h.Step();
        Assert.True(character.isFlying);
        h.Release(counter);
        h.Step();
        Assert.False(character.isFlying);
        Assert.True(character.isOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrashThrowsTheBodyBackInATumbleToTheMeadowWhileTheCameraClosesIn(bool jetHeld)
    {
        using var h = ParachutePlay.Boot();
        var character = h.Character();
        var look = character.look!;
        var camera = h.Parachute().cameraFollow.GetComponent<Camera>()!;
        float wideView = camera.FieldOfView;
        h.Hold();
        h.Wait(0.3f);
        // The two cases crash with different parachutes: packed while the jet is held, fully open
        // once the lift has had 0.3 s to work.
        if (!jetHeld)
        {
            h.Lift();
            h.Wait(0.3f);
        }
        // a wall across the way, just ahead at the body's height
        var at = h.At();
        Danger(PrachoutCharacter.BadTag, new Vector3(0f, at.Y, at.Z + 3f), new Vector3(6f, 8f, 0.5f));
        h.StepUntil(() => h.Hud.levelLosed, 2f, "the crash");
        float crashZ = h.At().Z;
        // Taken at the moment of the crash, to show later that the tumble leaves this scale alone.
        var parachute = character.parachoute.LocalScale;

        h.Wait(0.3f);
        Assert.True(h.At().Z < crashZ - 0.5f, $"thrown back from {crashZ} to {h.At().Z}");
        Assert.True(camera.FieldOfView < wideView * 0.7f, $"the view narrows to {camera.FieldOfView}");
        var seen = camera.WorldToViewportPoint(look.BodyMiddle);
        Assert.InRange(seen.X, 0.4f, 0.6f);
        Assert.InRange(seen.Y, 0.4f, 0.6f);

        h.Wait(4f);
        Assert.InRange(h.At().Y, ParachuteCourse.GroundTop - 0.1f, ParachuteCourse.GroundTop + 0.3f);
        // An up vector with a height below 0.3 is tilted more than about 72 degrees from upright;
        // the absolute value rules out standing on its head as well.
        Assert.True(MathF.Abs(look.rig.Up.Y) < 0.3f, $"lying, its up is {look.rig.Up}");
        // the parachute keeps the scale the jet and the lift gave it; only its cloth crumples
        Assert.Equal(parachute, character.parachoute.LocalScale);
        // This compares two truths: the canopy must be crumpled after the lift and must not be
        // while the jet was held.
        Assert.Equal(!jetHeld, look.canopy.LocalScale.Y < 0.5f);

        // under the lose panel the wreck still shows, in the strip below it
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 5f, "the lose panel");
        h.Wait(0.6f);
        seen = camera.WorldToViewportPoint(look.BodyMiddle);
        Assert.InRange(seen.X, 0.2f, 0.8f);
        Assert.InRange(seen.Y, 0.03f, 0.2f);
    }

    /// <summary>Before the first press the view reaches down the course; a press, or the run-up nearing the first mast, turns it back to the flying view.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BeforeTheFirstPressTheParachutistTheFirstMastAndTheFinishAreAllInView(bool press)
    {
        using var h = ParachutePlay.Boot();
        var camera = h.Parachute().cameraFollow.GetComponent<Camera>()!;
        var lookAhead = camera.GetComponent<CourseLookAhead>()!;
        var firstMast = new Vector3(0f, ParachuteSceneBuilder.Masts[0].Y, ParachuteSceneBuilder.Masts[0].X);
        h.Wait(1.5f);
        foreach (var point in (ReadOnlySpan<Vector3>)[h.Character().look!.BodyMiddle, firstMast, h.FindObject("Finish Text")!.Transform.Position])
        {
            // Z has to be positive because a point behind the camera can still project to
            // coordinates inside the picture.
            var seen = camera.WorldToViewportPoint(point);
            Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0.3f and < 0.9f, $"{point} seen at {seen}");
        }
        float wide = camera.FieldOfView;

        if (press)
        {
            h.Hold();
            h.Wait(1f);
        }
        else
        {
            // Without a press, the run-up alone must bring the weight to exactly zero, and the
            // next check wants that done more than 20 units before the first mast.
            h.StepUntil(() => lookAhead.Weight == 0f, 10f, "the swing back");
            Assert.True(h.At().Z < firstMast.Z - 20f, $"back in time for the first mast, at {h.At()}");
        }
        Assert.Equal(0f, lookAhead.Weight);
        // the scene's flying view
        Assert.Equal(50f, camera.FieldOfView);
        Assert.True(wide > 55f, $"the look ahead widened the view to {wide}");
    }

    /// <summary>The body stays where the finish stopped it; the figure stands on the meadow, and it and the sign are framed below the title.</summary>
    private static void AssertSetDownUnderTheSign(GameHarness h)
    {
        var character = h.Character();
        var camera = h.Parachute().cameraFollow.GetComponent<Camera>()!;
        // The physics body and the visible figure part here: the body hangs over a unit above the
        // ground where it was stopped, while the rig alone is set down on the meadow.
        Assert.True(h.At().Y > ParachuteCourse.GroundTop + 1f, $"the body stays up at {h.At()}");
        Assert.Equal(ParachuteCourse.GroundTop, character.look!.rig.Position.Y, 1);
        foreach (var point in (ReadOnlySpan<Vector3>)[character.look.BodyMiddle, h.FindObject("Finish Text")!.Transform.Position])
        {
            var seen = camera.WorldToViewportPoint(point);
            Assert.InRange(seen.X, 0.1f, 0.9f);
            // The upper limit of 0.7 keeps the top of the picture free for the title.
            Assert.InRange(seen.Y, 0.1f, 0.7f);
        }
    }

    /// <summary>
    /// The tag decides what touching the zone means, so the same helper also makes a finish. As a
    /// trigger, the box reports the touch without blocking the body, which lets the parachutist
    /// fall through a storm into what lies below.
    /// </summary>
    private static void Danger(string tag, Vector3 center, Vector3 size)
    {
        var zone = new GameObject(tag + " zone") { Tag = tag };
        zone.Transform.Position = center;
        zone.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }
}
