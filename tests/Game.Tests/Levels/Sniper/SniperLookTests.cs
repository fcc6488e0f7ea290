/*
 * Drives the scope's look controller with finger movements and reads the result from the camera's
 * local rotation. Each test presses, waits for the scope to come up, moves the finger and steps
 * enough frames for the smoothing to settle. Yaw and Pitch turn the rotation into signed degrees,
 * right and up being positive.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Game.Levels.Sniper;
using static TinyTrials.Game.Tests.Levels.Sniper.SniperFixture;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>The scope's look controller as the finger drives it.</summary>
public sealed class SniperLookTests
{
    [Fact]
    public void TheViewEasesOntoTheAimOverNineteenFramesAndHoldsThere()
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var start = new Vector2(540f, 900f);
        play.Game.Press(start);
        play.Game.Step();
        play.Game.Wait(0.8f);
        // a ten-degree jump in one frame
        float pixels = 10f * play.Game.Runtime.ScreenHeight / (15f * play.Level.smoothMouseLook.inputScale);
        play.Game.Move(start + new Vector2(pixels, 0f));
        var yaws = new List<float>();
        for (int i = 0; i < 22; i++)
        {
            play.Game.Step();
            yaws.Add(Yaw(play));
        }
        for (int k = 1; k <= 19; k++)
        {
            // After k frames the view has covered k nineteenths of the jump, as a mean over 19
            // samples would: 0.53 degrees after the first frame, 5.26 after the tenth, 10 after
            // the nineteenth.
            Assert.Equal(10f * k / 19f, yaws[k - 1], 0.05f);
        }
        Assert.Equal(10f, yaws[^1], 0.05f);
    }

    [Fact]
    public void OnlyTheAveragesAreLimitedSoADragPastALimitMustComeBackByTheExcess()
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var finger = new Vector2(540f, 200f);
        // Finger travel for one degree, the inverse of the controller's scaling at a sensitivity
        // of 15.
        float perDegree = play.Game.Runtime.ScreenHeight / (15f * play.Level.smoothMouseLook.inputScale);
        play.Game.Press(finger);
        play.Game.Step();
        play.Game.Wait(0.4f);
        // The raw angle runs 80, 70, 50 while the view shows 60, 60, 50. Coming back by 10 changes
        // nothing, since 70 is still past the limit of 60.
        foreach (float degrees in (ReadOnlySpan<float>)[80f, -10f, -20f])
        {
            finger.Y += degrees * perDegree;
            play.Game.Move(finger);
            play.Game.Step(25);
            Assert.Equal(degrees switch { 80f => 60f, -10f => 60f, _ => 50f }, Pitch(play), 0.05f);
        }
    }

    [Fact]
    public void TheNextRaiseLooksWhereThePreviousShotWasAimed()
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var aim = Eye + new Vector3(6f, 2f, 30f);
        play.ShootAt(aim);
        play.WaitForReturn();
        // The overview looks straight ahead again, so the aim found after the next raise must come
        // from angles the look controller has kept.
        Assert.Equal(Quaternion.Identity, play.Camera.Rotation);
        play.Game.Press(new Vector2(540f, 900f));
        play.Game.Step();
        play.Game.Wait(0.36f);
        var towards = Vector3.Normalize(aim - play.Camera.Position);
        Assert.True(Vector3.Dot(play.Camera.Forward, towards) > 0.9999f);
    }

    public static TheoryData<RotationAxes, bool, bool> Axes() => new()
    {
        { RotationAxes.MouseXAndY, true, true },
        { RotationAxes.MouseX, true, false },
        { RotationAxes.MouseY, false, true },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void AScopeSetToOneAxisTurnsOnlyAboutThatAxis(RotationAxes axes, bool yaws, bool pitches)
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        play.Level.smoothMouseLook.axes = axes;
        var start = new Vector2(540f, 900f);
        play.Game.Press(start);
        play.Game.Step();
        play.Game.Wait(0.4f);
        // The finger moves on both axes at once, so an axis that should be locked would show a
        // turn.
        play.Game.Move(start + new Vector2(150f, 150f));
        play.Game.Step(25);
        Assert.Equal(yaws, MathF.Abs(Yaw(play)) > 1f);
        Assert.Equal(pitches, MathF.Abs(Pitch(play)) > 1f);
    }

    private static float Yaw(SniperPlay play) => Mathx.DeltaAngle(0f, Rotations.ToEuler(play.Camera.LocalRotation).Y);

    /// <summary>
    /// Looking up is a negative turn about X, hence the minus sign: an Euler angle of 350 reads as
    /// 10 degrees up.
    /// </summary>
    private static float Pitch(SniperPlay play) => -Mathx.DeltaAngle(0f, Rotations.ToEuler(play.Camera.LocalRotation).X);
}
