/*
 * Plays through rewarded videos in a booted game with a simulated ad network, from losing lives
 * and tapping the heart to the video closing. The tests look at the pause, the sound volume, the
 * lives, the log and the number of loads asked of the network. Most go through LoseTwoLives first,
 * because the heart has to be on screen before it can be tapped, and wait for a loaded video
 * before the tap. The rest call the ad manager or the network directly.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    /// <summary>Two bombs leave one life, which offers the flying heart.</summary>
    private static void LoseTwoLives(GameHarness h)
    {
        h.PopBomb(1);
        h.PopBomb(2);
        // The heart does not have to appear at once, so this steps frames until it is active, for
        // at most 2 seconds.
        h.StepUntil(() => h.Game.heartObject!.ActiveInHierarchy, 2f, "the flying heart");
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AHeartVideoFreezesAndMutesTheGameAndGivesALifeOnlyWhenWatchedToTheEnd(bool toTheEnd, int livesAfter)
    {
        using var h = RewardRig.Boot();
        LoseTwoLives(h);
        h.WaitForVideo();
        // Counted once a video is ready, so the one extra load expected at the end is the next
        // video being fetched after this one.
        int loads = h.Network().LoadsRequested;

        h.Tap(h.Game.heartObject!);
        h.StepUntil(() => RewardRig.Ads.IsShowingVideo, 1f, "the video opening");
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        Assert.False(h.Game.heartObject!.ActiveSelf);
        h.WatchVideo(toTheEnd);

        // One life is left before the video. Watching to the end makes it 2, and closing early
        // leaves 1, though both ways restore time and sound and log the close.
        Assert.Equal(livesAfter, h.Hud.currentLivesCount);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(loads + 1, h.Network().LoadsRequested);
        Assert.True(h.Logs.Contains("HandleRewardedAdOpening event received"));
        Assert.True(h.Logs.Contains("HandleRewardedAdClosed event received"));
        Assert.Equal(toTheEnd, h.Logs.Contains("HandleRewardedAdRewarded event received for 10coins"));
    }

    [Fact]
    public void SoundSwitchedOffStaysOffAfterAVideo()
    {
        using var h = RewardRig.Boot();
        AudioListener.Volume = 0f;
        LoseTwoLives(h);
        h.WaitForVideo();

        h.Tap(h.Game.heartObject!);
        h.WatchVideo(toTheEnd: true);

        // The volume was 0 before the video, so going back to the earlier level means 0 here,
        // while time still returns to 1.
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AShowRequestWhileLoadingStartsANewLoadAndKeepsTheLastType()
    {
        // A latency of 30 seconds keeps the first load unfinished for the whole test.
        using var h = RewardRig.Boot(ads: new SimulatedAdSettings { LoadLatency = 30f });
        var ads = RewardRig.Ads;
        var loading = ads.rewardVideo;
        int loads = h.Network().LoadsRequested;

        ads.ShowRewardedVideo(RewardType.goldChest);
        h.Step(2);

        // The request for goldChest is not taken over: the type is still keys, but the ad object
        // is a new one with its own load, and no video plays.
        Assert.Equal(RewardType.keys, ads.rewardType);
        Assert.NotSame(loading, ads.rewardVideo);
        Assert.Equal(loads + 1, h.Network().LoadsRequested);
        Assert.False(h.Overlay().IsPlaying);
    }

    [Fact]
    public void WithoutFillTheLoadFailureIsLoggedAndTheHeartShowsTheNoAdNotice()
    {
        using var h = RewardRig.Boot(ads: new SimulatedAdSettings { FillRate = 0, LoadLatency = 0.2f });
        // Waiting 0.5 seconds outlasts the 0.2 second latency, so the failure has arrived before
        // the heart is tapped.
        h.Wait(0.5f);
        Assert.True(h.Logs.Contains("HandleRewardedAdFailedToLoad event received with message: No fill."));
        LoseTwoLives(h);

        h.Tap(h.Game.heartObject!);

        Assert.True(h.Hud.noAdText.GameObject.ActiveSelf);
        // With no video to show, the heart stays on screen beside the notice, unlike a tap that
        // opens a video and hides it.
        Assert.True(h.Game.heartObject!.ActiveSelf);
    }

    [Fact]
    public void TheNetworkRaisesItsEventsOffTheMainThread()
    {
        using var h = RewardRig.Boot();
        int main = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so the test also fails if the event is never raised.
        int raisedOn = main;
        var ad = h.Runtime.Services.Get<IRewardedAdNetwork>().CreateRewardedAd("unit");
        ad.OnAdLoaded += (_, _) => raisedOn = Environment.CurrentManagedThreadId;

        ad.LoadAd(new AdRequest());
        h.StepUntil(ad.IsLoaded, 2f, "the load");

        Assert.NotEqual(main, raisedOn);
    }

    [Fact]
    public void ASecondManagerLogsTheErrorAndTheFirstStays()
    {
        using var h = RewardRig.Boot(allowErrors: true);
        var first = RewardRig.Ads;

        // The duplicate is expected to log an error, which is why the game is booted with
        // allowErrors. The static instance must still be the first manager.
        new Engine.Core.GameObject("Second").AddComponent<AdmobManager>();
        h.Step();

        Assert.Same(first, AdmobManager.instance);
        Assert.Equal(1, h.Logs.Count("AdmobManager Singletone Error"));
    }
}
