/*
 * Destroys the overlay once a rewarded video is ready, then taps the heart and checks that the
 * failed show is logged while time, sound, lives and play carry on untouched.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Faults;

public sealed class AdShowFailureTests
{
    [Fact]
    public void AVideoWithNoScreenToPlayOnFailsToShowAndTheGameGoesOnUnfrozenAndUnpaid()
    {
        using var h = RewardRig.Boot();
        h.PopBomb(1);
        h.PopBomb(2);
        h.StepUntil(() => h.Game.heartObject!.ActiveInHierarchy, 2f, "the flying heart");
        h.WaitForVideo();
        // This must follow WaitForVideo, so that the failure arises when showing the video and not
        // while loading it.
        GameObject.Destroy(h.Overlay().GameObject);
        h.Step();

        h.Tap(h.Game.heartObject!);
        h.Step(3);

        Assert.True(h.Logs.Contains("HandleRewardedAdFailedToShow event received with message: There is no screen to play the ad on."));
        Assert.False(RewardRig.Ads.IsShowingVideo);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(1, h.Hud.currentLivesCount);
        Assert.False(h.Logs.Contains("HandleRewardedAdRewarded event received for 10coins"));
        Assert.True(h.Level!.isPlaying);
    }
}
