/*
 * Checks that a rewarded video pays its life once, at its end, by losing a life, playing the video
 * through and closing it.
 */
using TinyTrials.Game.Ads;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Screens;

public sealed class VideoOverlayTests
{
    [Fact]
    public void TheVideoSaysTheRewardIsEarnedOnlyOnceItHasBeenPaidAndClosingAddsNothing()
    {
        using var h = RewardRig.Boot();
        h.PopBomb(1);
        h.WaitForVideo();
        RewardRig.Ads.ShowRewardedVideo(RewardType.live);
        h.StepUntil(() => h.Overlay().IsPlaying, 2f, "the video");
        var notice = h.Overlay().earnedNotice;

        // Half a second before the end the notice is still hidden and the lives are still 2, so
        // nothing is paid early.
        h.Wait(h.Network().Settings.AdDuration - 0.5f);
        Assert.Equal((false, 2), (notice.ActiveSelf, h.Hud.currentLivesCount));

        h.StepUntil(() => notice.ActiveSelf, 1f, "the end of the video");
        h.StepUntil(() => h.Hud.currentLivesCount == 3, 0.5f, "the life paid");
        h.Tap("Close Video");
        h.Step(2);
        Assert.Equal(3, h.Hud.currentLivesCount);
    }
}
