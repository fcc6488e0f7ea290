using TinyTrials.Engine.Platform;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Faults;

/// <summary>A time service (or a claim stored while it lied) far in the past or the future of the other.</summary>
public sealed class FarOffDatesTests
{
    private const string Claimed = "2025-03-10 12:00:00";
    private const string FarFuture = "9999-12-31 23:59:59";
    private const string FarPast = "0001-01-01 00:00:00";
    private const int TwoDays = 48 * 3600;

    [Theory]
    // thousands of years since the claim: the walk starts over with a reward ready
    [InlineData(Claimed, FarFuture, true, 1)]
    // the service's clock before the claim, or the claim after the service's clock: a countdown, never a lock
    [InlineData(Claimed, FarPast, false, 3)]
    [InlineData(FarFuture, Claimed, false, 3)]
    [InlineData(FarPast, FarFuture, true, 1)]
    public void TheDailyRewardIsReadyOrCountsDownAtMostTwoDaysAndNothingIsPaid(string lastClaim, string serviceTime, bool ready, int day)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("FirstTime", "1");
        store.SetString("LastTime", lastClaim);
        store.SetInt("Day", 3);
        var web = new ScriptedWebRequests { Responder = _ => serviceTime };

        using var h = RewardRig.Boot(store, web);
        h.Wait(1.5f);

        var daily = DailyRewardsManagerScript.Current!;
        Assert.Equal((ready, day), (daily.rewardReady, store.GetInt("Day")));
        Assert.Equal(0, h.Hud.currentCoins);
        Assert.Equal(lastClaim, store.GetString("LastTime"));
        if (!ready)
        {
            int left = (daily.hour * 3600) + (daily.min * 60) + daily.sec;
            Assert.InRange(left, 1, TwoDays);
            Assert.NotEqual("", daily.timerText.Value);
        }
    }
}
