/*
 * Covers the fortune wheel from the spin to the payout. WinningIndex is checked alone with fixed
 * angles; the spin test then steps a real spin, measures its length and ticks, and compares the
 * offered prize with the sector at rest. The payout test skips the spin and hands the reward
 * window a value directly, so its sums do not depend on chance.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Rewards;

public sealed class FortuneWheelTests
{
    private static FortuneWheel Wheel(GameHarness h) => h.Game.fortuneWheelHolder!.GetComponentInChildren<FortuneWheel>(true)!;

    private static FortuneWheelRewardWindow Window(GameHarness h) => h.Game.fortuneWheelHolder!.GetComponentInChildren<FortuneWheelRewardWindow>(true)!;

    private static GameHarness OpenWheel()
    {
        var h = RewardRig.Boot(web: new ScriptedWebRequests());
        h.Game.ShowFortuneWheel();
        h.Step();
        return h;
    }

    /// <summary>
    /// Eight sectors of 45 degrees: start and turn are added, reduced to one circle and divided by
    /// 45. So 400 becomes 40 and sector 0, 1079.9 becomes 359.9 and sector 7, and 10 + 80 = 90 lies
    /// on an edge and goes to the higher sector, 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 400f, 0)]
    [InlineData(0f, 1079.9f, 7)]
    [InlineData(0f, 720f, 0)]
    [InlineData(350f, 370f, 0)]
    [InlineData(10f, 80f, 2)]
    public void TheWinnerIsTheSectorOfTheTotalTurn(float z0, float angle, int winner) =>
        Assert.Equal(winner, FortuneWheel.WinningIndex(z0, angle, 8));

    [Fact]
    public void ASpinOfDefaultSpeedLastsItsAngleOverFiftyAndTicksAtMostOnceAFrame()
    {
        using var h = OpenWheel();
        var wheel = Wheel(h);
        wheel.rotationSpeed = 50f;
        // With a straight curve the wheel turns evenly, so the time taken gives back the angle
        // turned.
        wheel.spinCurve = Engine.Animation.AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var backend = (NullAudioBackend)h.Runtime.Services.Get<IAudioBackend>();

        h.Tap(wheel.spinButton.GameObject);
        int frames = 0, ticks = 0, mostInAFrame = 0;
        while (!wheel.rewardWindow.ActiveSelf && frames < 60 * 30)
        {
            int before = backend.PlayCount;
            h.Step();
            frames++;
            mostInAFrame = Math.Max(mostInAFrame, backend.PlayCount - before);
            ticks += backend.PlayCount - before;
        }

        float z = wheel.rotationRoot.EulerAngles.Z;
        // The double remainder lifts a negative angle into 0 to 360: -90 becomes 270, which is
        // sector 6.
        int under = (int)MathF.Floor((((z % 360f) + 360f) % 360f) / 45f);
        float seconds = frames * GameHarness.FrameTime;
        // the spin lasts A / 50 s, then the winner pops for a quarter second
        Assert.InRange(seconds - 0.25f, (360f / 50f) - 0.1f, (1080f / 50f) + 0.1f);
        Assert.Equal(1, mostInAFrame);
        // about one tick per 5 degrees: a budget that lands a hair above zero waits one frame more
        float angle = (seconds - 0.25f) * 50f;
        // For a turn of 360 degrees this allows 58 to 74 ticks.
        Assert.InRange(ticks, (int)(angle / 6f) - 2, (int)(angle / 5f) + 2);
        Assert.False(wheel.spinButton.GameObject.ActiveSelf);
        // the prize offered is the sector that stopped under the pointer
        Assert.Equal(Scenes.FortuneWheelBuilder.Prizes[under], Window(h).Valuecollected);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void CollectingPaysThePrizeWhenTheFadeEndsAndAWatchedDoublingPaysItAgain(bool doubled, int paid)
    {
        using var h = OpenWheel();
        var window = Window(h);
        // Done before the balance is noted and the window opens, so that the doubling has a video
        // to play.
        h.WaitForVideo();
        int coins = h.Hud.currentCoins;
        window.GameObject.SetActive(true);
        window.ShowValueReward(50);
        Assert.Equal(("+50", "50 is Enough"), (window.valueText.Value, window.noVideoText.Value));

        if (doubled)
        {
            h.Tap("Double");
            h.WatchVideo(toTheEnd: true);
        }
        else
        {
            h.Tap(window.collectButton.GameObject);
            h.Wait(0.4f);
            // At 0.4 s the fade is still running, and nothing may be paid before it ends.
            Assert.Equal(coins, h.Hud.currentCoins);
        }
        h.Wait(1.5f);

        Assert.Equal(coins + paid, h.Hud.currentCoins);
        Assert.False(h.Game.fortuneWheelHolder!.ActiveSelf);
    }
}
