using TinyTrials.Engine.Diagnostics;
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

    public enum Outcome
    {
        // the answer is refused like one that does not parse, and asked again
        Refused,
        CountingDown,
        // ready, the walk back at day 1
        StartsOver,
    }

    [Theory]
    [InlineData(Claimed, FarFuture, Outcome.Refused)]
    [InlineData(Claimed, FarPast, Outcome.Refused)]
    [InlineData(Claimed, "2101-01-01 00:00:00", Outcome.Refused)]
    [InlineData(Claimed, "1999-12-31 23:59:59", Outcome.Refused)]
    // a stored claim is only read, never refused: thousands of years ago is long ago
    [InlineData(FarPast, Claimed, Outcome.StartsOver)]
    // a claim later than the service's clock by more than two days was never a real one
    [InlineData(FarFuture, Claimed, Outcome.StartsOver)]
    [InlineData("2025-03-12 12:00:01", Claimed, Outcome.StartsOver)]
    // a little ahead is a clock that moved back: wait it out
    [InlineData("2025-03-11 12:00:00", Claimed, Outcome.CountingDown)]
    [InlineData("2025-03-10 12:00:00", "2100-12-31 23:59:59", Outcome.StartsOver)]
    public void AFarOffDateNeverHoldsTheRewardBackForGood(string lastClaim, string serviceTime, Outcome outcome)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("FirstTime", "1");
        store.SetString("LastTime", lastClaim);
        store.SetInt("Day", 3);
        var web = new ScriptedWebRequests { Responder = _ => serviceTime };

        using var h = RewardRig.Boot(store, web, allowErrors: outcome == Outcome.Refused);
        h.Wait(1.5f);

        var daily = DailyRewardsManagerScript.Current!;
        Assert.Equal((outcome == Outcome.StartsOver, outcome == Outcome.StartsOver ? 1 : 3), (daily.rewardReady, store.GetInt("Day")));
        Assert.Equal(0, h.Hud.currentCoins);
        Assert.Equal(lastClaim, store.GetString("LastTime"));
        int refusals = h.Logs.Messages(LogLevel.Error).Count(e => e == "null: call backend again" + serviceTime);
        Assert.Equal(outcome == Outcome.Refused, refusals >= 2);
        Assert.Equal(outcome == Outcome.Refused ? refusals : 0, h.Logs.Messages(LogLevel.Info).Count(i => i.Contains("is outside 2000-2100", StringComparison.Ordinal)));
        bool walkLogged = h.Logs.Messages(LogLevel.Warning).Any(w => w.Contains("the walk starts over", StringComparison.Ordinal));
        Assert.Equal(outcome == Outcome.StartsOver && lastClaim != FarPast && serviceTime == Claimed, walkLogged);
    }
}
