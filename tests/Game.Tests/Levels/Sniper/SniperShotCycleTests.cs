/*
 * Plays whole shots through the touch input and checks their order and timing. A press raises the
 * scope, a release away from the interface fires, and after a wait the camera glides back to the
 * overview, where canSnip allows the next shot. Tests follow the cycle through the level's fields,
 * the camera and the list of vibrations. Durations are measured in frames: StepUntil returns the
 * frames it ran, which are added to an earlier frame number and multiplied by the frame time.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Levels.Sniper.SniperFixture;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>The raise, aim, fire and return cycle of both sniper levels, played through the touch input.</summary>
public sealed class SniperShotCycleTests
{
    /// <summary>
    /// The field of view returns to exactly this value when the scope comes down, so equality with
    /// it marks that moment.
    /// </summary>
    private const float Overview = SniperLevelBase.OverviewFieldOfView;

    [Fact]
    public void AQuickTapFiresFromTheOverviewAndTheScopeStillComesUpUntilTheReturn()
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var level = play.Level;
        // Taken before the tap, as the place the camera must come back to once the cycle is over.
        var overview = level.camPos1.Position;
        play.QuickTap();

        // fired on the release, one frame into the glide: near the overview point and still looking ahead
        Assert.True(level.fireCalled);
        Assert.Equal([80], play.Game.Vibrator.Requests);
        Assert.InRange(Vector3.Distance(play.Camera.Position, overview), 0f, 0.1f);
        Assert.Equal(Quaternion.Identity, play.Camera.Rotation);

        // The raise goes on although the shot has been fired, so by now the scope is fully up with
        // its narrow field of view of 12.
        play.Game.Wait(0.35f);
        Assert.Equal(12f, level.mainCamera.FieldOfView);
        Assert.True(level.snipCanvas.ActiveSelf);
        // In all 0.45 s have passed since the shot, still inside the half second the scope stays
        // up after a miss.
        play.Game.Wait(0.1f);
        Assert.True(level.snipCanvas.ActiveSelf);
        play.WaitForReturn();
        Assert.Equal(Overview, level.mainCamera.FieldOfView);
        Assert.False(level.snipCanvas.ActiveSelf);
        Assert.Equal(overview, play.Camera.Position);
    }

    public static TheoryData<bool, float> Waits() => new() { { true, 1.5f }, { false, 0.5f } };

    /// <summary>The scope stays up 1.5 s after a hit and 0.5 s after a miss, then glides back in 0.25 s.</summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void TheScopeComesDownLaterAfterAHitThanAfterAMiss(bool hit, float wait)
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            if (hit)
            {
                Wall(kit);
            }
        }));
        // The shot is aimed level at eye height. With the wall it meets the front face at z 20;
        // without it nothing stands in the way and the shot is a miss.
        int fired = play.ShootAt(Eye + new Vector3(0f, 0f, 20f));
        int down = fired + play.Game.StepUntil(() => play.Level.mainCamera.FieldOfView == Overview, 3f);
        // The window allows for whole frames: after a hit the scope must come down between 1.48
        // and 1.54 s.
        Assert.InRange((down - fired) * GameHarness.FrameTime, wait - 0.02f, wait + 0.04f);
        int back = down + play.Game.StepUntil(() => play.Level.canSnip, 1f);
        Assert.InRange((back - down) * GameHarness.FrameTime, 0.24f, 0.28f);
        Assert.Equal(play.Level.camPos1.Position, play.Camera.Position);
    }

    [Fact]
    public void AReleaseOverTheInterfaceDoesNotFireAndTheNextReleaseElsewhereDoes()
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var settings = GameHarness.ScreenCentre((RectTransform)play.Game.FindObject("Settings")!.Transform);
        play.Game.Press(new Vector2(540f, 900f));
        play.Game.Step();
        play.Game.Wait(0.4f);
        play.Game.Move(settings);
        play.Game.Step();
        play.Game.Release(settings);
        // Half a second or so of frames gives a delayed shot time to appear. The scope stays up,
        // as it is still waiting for a release that fires.
        play.Game.Step(30);
        Assert.False(play.Level.fireCalled);
        Assert.Empty(play.Game.Vibrator.Requests);
        Assert.True(play.Level.snipCanvas.ActiveSelf);

        play.QuickTap();
        Assert.True(play.Level.fireCalled);
        // A single entry for the whole test shows that the release over the settings button added
        // none.
        Assert.Equal([80], play.Game.Vibrator.Requests);
    }

    /// <summary>A release over the interface and a new press while the scope is still coming up neither restart nor stop that raise.</summary>
    [Fact]
    public void APressDuringTheRaiseLeavesTheRaiseToFinishOnTime()
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var level = play.Level;
        var settings = GameHarness.ScreenCentre((RectTransform)play.Game.FindObject("Settings")!.Transform);
        var finger = new Vector2(540f, 900f);
        play.Game.Press(finger);
        play.Game.Step();
        // Timing starts at the first press. The second comes three frames later, so a raise that
        // restarted there would end too late for the window below.
        int pressed = play.Game.Frame;
        play.Game.Move(settings);
        play.Game.Step();
        play.Game.Release(settings);
        play.Game.Step();
        play.Game.Press(finger);
        play.Game.Step();
        Assert.False(level.fireCalled);

        int up = play.Game.Frame + play.Game.StepUntil(() => level.mainCamera.FieldOfView == 12f, 1f);
        Assert.InRange((up - pressed) * GameHarness.FrameTime, 0.33f, 0.37f);
        Assert.Equal(level.camSnipPos.Position, play.Camera.Position);
    }

    [Fact]
    public void WithTwoTargetsTheSliderGoesToAHalfThenFullAndTheWinComesASecondAfterTheSecondVillain()
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            Person(kit, villain: true, new Vector3(-1.5f, 0f, 15f));
            Person(kit, villain: true, new Vector3(1.5f, 0f, 15f));
        }));
        var villains = play.People(villains: true);
        play.ShootAt(SniperPlay.BodyOf(villains[0]));
        play.Game.StepUntil(() => play.Level.currentCount == 1, 1f);
        // The slider shows the villains down as a share of the two targets: 1 / 2 = 0.5, then 2 /
        // 2 = 1.
        Assert.Equal(0.5f, play.Game.Hud.slider.Value);
        // The next shot has to wait until the camera is back, because a press during the return
        // would not begin a new cycle.
        play.WaitForReturn();

        play.ShootAt(SniperPlay.BodyOf(villains[1]));
        play.Game.StepUntil(() => play.Level.currentCount == 2, 1f);
        int second = play.Game.Frame;
        Assert.Equal(1f, play.Game.Hud.slider.Value);
        // Play stops in the frame the second villain is counted, a second before the win panel
        // appears.
        Assert.False(play.Level.isPlaying);
        int won = second + play.Game.StepUntil(() => play.Game.Hud.winPanelParent.ActiveSelf, 3f);
        Assert.InRange((won - second) * GameHarness.FrameTime, 0.98f, 1.04f);
    }

    /// <summary>A villain down earns praise in the street, only a vibration on the island; both wins show good emoji.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVillainDownIsPraisedInTheStreetButNotOnTheIslandAndEitherWinShowsGoodEmoji(bool island)
    {
        // One cast serves both levels, so any difference in praise comes from the level's
        // controller. The villains stand three units apart, which makes each need its own shot.
        Action<ShapeKit> villains = kit =>
        {
            Person(kit, villain: true, new Vector3(-1.5f, 0f, 15f));
            Person(kit, villain: true, new Vector3(1.5f, 0f, 15f));
        };
        using var play = SniperPlay.Boot(island ? SniperFixture.Island(villains) : Street(villains));
        var people = play.People(villains: true);
        play.ShootAt(SniperPlay.BodyOf(people[0]));
        play.Game.StepUntil(() => play.Level.currentCount == 1, 1f);
        Assert.Equal(!island, Praised());
        // The shot gives 80 and the villain's fall 150, in that order, on both levels.
        Assert.Equal([80, 150], play.Game.Vibrator.Requests);
        play.WaitForReturn();

        play.ShootAt(SniperPlay.BodyOf(people[1]));
        play.Game.StepUntil(() => play.Game.Hud.winPanelParent.ActiveSelf, 2f);
        Assert.Contains(EmojiParticles_Manager.instance!.goodEmojiParticles, burst => burst.IsPlaying);
    }

    /// <summary>
    /// Either sign counts as praise, the text or a good emoji burst, so a false result means that
    /// neither is showing.
    /// </summary>
    private static bool Praised() =>
        TextEffect.instance!.holder!.GameObject.ActiveSelf || EmojiParticles_Manager.instance!.goodEmojiParticles.Exists(burst => burst.IsPlaying);

    public static TheoryData<bool, bool> Reach() => new() { { false, false }, { true, true } };

    /// <summary>A villain 200 units out is beyond the street rifle's 100 units but within the island rifle's 300.</summary>
    [Theory]
    [MemberData(nameof(Reach))]
    public void AVillainTwoHundredUnitsAwayFallsOnlyToTheIslandRifle(bool island, bool falls)
    {
        // Both fixtures place the same villain at the same spot, leaving the reach of the rifle to
        // decide the outcome.
        var fixture = island
            ? SniperFixture.Island(kit => Person(kit, villain: true, new Vector3(0f, 0f, 200f)))
            : Street(kit => Person(kit, villain: true, new Vector3(0f, 0f, 200f)));
        using var play = SniperPlay.Boot(fixture);
        var villain = play.People(villains: true)[0];
        play.ShootAt(SniperPlay.BodyOf(villain));
        play.Game.Wait(0.5f);
        Assert.Equal(falls, villain.done);
        Assert.Equal(falls ? 1 : 0, play.Level.currentCount);
    }

    /// <summary>
    /// One unit thick and centred 20.5 ahead of the eye, so the near face lies at 20, right where
    /// the shot is aimed. It is on the target layer, which makes it count as a hit although no
    /// person stands there.
    /// </summary>
    private static void Wall(ShapeKit kit) =>
        SniperProps.Solid(kit.Box(null, "Wall", Color.White, Eye + new Vector3(0f, 0f, 20.5f), new Vector3(6f, 4f, 1f)), Target);
}
