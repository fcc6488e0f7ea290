using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Faults;

public sealed class SaveFailedNoticeTests
{
    private const string Told = "Told the player: Progress could not be saved";

    [Fact]
    public void ThePlayerIsToldOnceForEachStreakOfFailedSaves()
    {
        var store = new FailingStore { Failing = true };
        using var h = RewardRig.Boot(store);
        var notice = h.FindObject("Save Failed Notice")!;
        Assert.False(notice.ActiveSelf);

        // the daily claim's commit fails, then the three of the next level load
        DailyRewardsManagerScript.Current!.ClaimRewardButton();
        h.Step();
        Assert.True(notice.ActiveSelf);
        h.Hud.OnLoadNextLevel();
        h.WaitForLevelLoad();
        Assert.Equal(1, h.Logs.Count(Told));
        h.Wait(3f);
        Assert.False(notice.ActiveSelf);

        // a save that works ends the streak; the next failure tells again
        store.Failing = false;
        h.Game.LoadNextLevel();
        h.WaitForLevelLoad();
        store.Failing = true;
        h.Game.LoadNextLevel();
        h.WaitForLevelLoad();

        Assert.Equal(2, h.Logs.Count(Told));
        Assert.True(notice.ActiveSelf);
    }
}
