/*
 * Tests what follows a lost level, from the loss through the lose panel to a replay or a skip. The
 * timing tests boot the practice level and pop bombs to lose it, then turn the frame counts
 * returned by StepUntil into seconds at 60 frames a second. The video tests run against RewardRig
 * instead, where ads can be served or withheld, and are repeated for two places that offer a skip.
 * ReachTheDoor brings the game to either place, so those tests share one path up to the tap.
 */
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Hud;

public sealed class LoseFlowTests
{
    [Fact]
    public void TheLosePanelComesASecondAfterTheLossAndReplaysTheLevelSevenSecondsLater()
    {
        using var h = PracticePlay.Boot();
        var hud = h.Hud;
        var level = h.Level;
        h.PopAllBombs();
        int lost = h.Frame - h.StepUntil(() => hud.levelLosed) - 2;
        Assert.False(level!.isPlaying);

        // h.Frame is read before StepUntil advances the game, so the sum is the frame on which the
        // panel appeared. The next two marks are chained from it in the same way.
        int panel = h.Frame + h.StepUntil(() => hud.losePanel.ActiveSelf);
        Assert.Equal((ProgressionStatus.Fail, "Level Loss : 1 : Practice"), h.Analytics.Events[^1]);
        int noThanks = panel + h.StepUntil(() => h.FindObject("No Thanks")!.ActiveInHierarchy);
        // The level can be null during the reload, so the wait needs one that is present and is
        // another object than the lost level.
        int replay = noThanks + h.StepUntil(() => h.Level is { } now && now != level, 10f);

        Assert.InRange((panel - lost) / 60f, 0.95f, 1.05f);
        Assert.InRange((noThanks - panel) / 60f, 1.98f, 2.03f);
        // Seven seconds are 420 frames, and the upper bound of 7.06 lets the replay come up to 3
        // frames later.
        Assert.InRange((replay - panel) / 60f, 7f, 7.06f);
        // The flag together with the unchanged index 1 tells a replay from moving on to the next
        // level.
        Assert.True(h.Game.levelSecondTime);
        Assert.Equal(1, h.Game.currentLevelIndex);
    }

    [Fact]
    public void NoThanksReplaysAtOnce()
    {
        using var h = PracticePlay.Boot();
        h.PopAllBombs();
        h.StepUntil(() => h.FindObject("No Thanks")!.ActiveInHierarchy, what: "the no-thanks button");

        h.Tap("No Thanks");
        int frames = h.StepUntil(() => h.Game.levelSecondTime && !h.Game.isLoadingScene);

        Assert.InRange(frames, 0, 3);
        Assert.False(h.Hud.losePanel.ActiveSelf);
    }

    public enum Door
    {
        LosePanel,
        ReplaySkipButton,
    }

    [Theory]
    [InlineData(Door.LosePanel)]
    [InlineData(Door.ReplaySkipButton)]
    public void ALostLevelVideoPassesTheLevelWithoutACompleteEvent(Door door)
    {
        using var h = RewardRig.Boot(Stores.DailyRewardTaken());
        h.WaitForVideo();
        ReachTheDoor(h, door);
        var lost = h.Level;

        h.Tap(door == Door.LosePanel ? "Skip By Video" : "Skip Level");
        h.WatchVideo(toTheEnd: true);
        h.WaitForLevelLoad(lost);

        // The index is checked in the running game and in the store, so a skip that was not saved
        // would fail here.
        Assert.Equal((2, 2), (h.Game.currentLevelIndex, h.Store.GetInt("levelIndex")));
        Assert.DoesNotContain(h.Analytics.Events, e => e.Status == ProgressionStatus.Complete);
    }

    [Theory]
    [InlineData(Door.LosePanel)]
    [InlineData(Door.ReplaySkipButton)]
    public void WithoutAVideoTheSkipButtonsShowTheNoticeAndNothingElse(Door door)
    {
        // A fill rate of 0 leaves no video to show, so the tap has to end in the notice.
        using var h = RewardRig.Boot(Stores.DailyRewardTaken(), ads: new SimulatedAdSettings { FillRate = 0 });
        ReachTheDoor(h, door);
        var level = h.Level;

        h.Tap(door == Door.LosePanel ? "Skip By Video" : "Skip Level");

        Assert.True(h.Hud.noAdText.GameObject.ActiveSelf);
        // Two more frames give a wrongly started level change the chance to show before the level
        // is compared.
        h.Step(2);
        Assert.Same(level, h.Level);
        Assert.Equal(1, h.Game.currentLevelIndex);
    }

    /// <summary>The lose panel after a loss, or the skip button of the replay that follows it.</summary>
    private static void ReachTheDoor(GameHarness h, Door door)
    {
        h.PopAllBombs();
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, what: "the lose panel");
        if (door == Door.ReplaySkipButton)
        {
            // The button appears about two seconds after the panel, at most 2.03 by the timing
            // test above, so 2.1 seconds is just enough for it to be there to tap.
            h.Wait(2.1f);
            h.Tap("No Thanks");
            h.WaitForLevelLoad();
            Assert.True(h.Game.skipLevelButton!.ActiveSelf);
        }
    }
}
