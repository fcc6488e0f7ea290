/*
 * Checks the daily reward from start-up to claim, with the time service replaced by scripted
 * answers that mostly say noon. A test stores a last claim some time before that noon and boots
 * the game; the manager then compares the two times and either makes the reward ready or starts a
 * countdown. Claims are judged by the HUD's coins, the stored day and the log. The last tests make
 * the service fail and follow the caption, the log and the retries.
 */
using System.Globalization;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Rewards;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// Looked up afresh on each use, so it follows whichever manager is current; it can be used
    /// once Boot has loaded the level.
    /// </summary>
    private static DailyRewardsManagerScript Daily => DailyRewardsManagerScript.Current!;

    /// <summary>A store of a player who claimed before, "LastTime" being that long before noon.</summary>
    private static MemoryKeyValueStore ClaimedBefore(string lastTime, int day = 3)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("FirstTime", "1");
        store.SetString("LastTime", lastTime);
        // "Day" is the day to be claimed next, not the last one claimed: with 3 stored, the window
        // shows days one and two as collected.
        store.SetInt("Day", day);
        return store;
    }

    /// <summary>
    /// Gives the time in the same form as the service's answer, so the manager reads both alike: 10
    /// hours before noon becomes 02:00:00, and 30 hours becomes 06:00:00 of the day before. The
    /// invariant culture keeps this independent of the machine's settings.
    /// </summary>
    private static string BeforeNoon(TimeSpan span) =>
        (DateTime.Parse(RewardRig.Noon, CultureInfo.InvariantCulture) - span).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void OpenWindow(GameHarness h)
    {
        h.Hud.OnDailyRewardButtonPressed();
        h.Step();
    }

    /// <summary>The HUD's daily button looks like a present, not like the chest room it does not open.</summary>
    [Fact]
    public void TheGiftButtonOpensTheDailyWindowAndWearsAGift()
    {
        using var h = RewardRig.Boot(Stores.DailyRewardTaken());
        var button = h.FindObject("Gift")!;
        h.Tap(button);
        h.Step();

        Assert.True(h.Hud.DailyRewardWindow!.ActiveInHierarchy);
        Assert.False(h.Game.chestsActive);
        var icon = button.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        Assert.Same(Icons.Gift, icon.Sprite);
    }

    [Fact]
    public void TheFirstStartEverIsReadyAndAClaimPaysDayOneStoresTheDayAndStartsTheCountdown()
    {
        using var h = RewardRig.Boot();
        Assert.True(Daily.rewardReady);
        Assert.Equal(1, h.Store.GetInt("Day"));
        OpenWindow(h);
        Assert.True(Daily.claimButton.GameObject.ActiveInHierarchy);

        h.Tap(Daily.claimButton.GameObject);

        Assert.Equal(DailyRewardsBuilder.DayValues[0], h.Hud.currentCoins);
        // The next day is stored, and the last time is the service's answer rather than the local
        // clock.
        Assert.Equal((2, "1", RewardRig.Noon), (h.Store.GetInt("Day"), h.Store.GetString("FirstTime"), h.Store.GetString("LastTime")));
        Assert.Equal([125], h.Vibrator.Requests);
        Assert.False(Daily.rewardReady);
        h.Wait(1f);
        // A claim starts a full 24 hours, and one second of it has gone.
        Assert.Equal("23:59:59", Daily.timerText.Value);
    }

    /// <summary>
    /// The first row claimed 10 hours ago, so 14 hours remain, and start-up already takes one
    /// second off: 13:59:59. After 30 hours the reward is ready and day 3 is kept; after 50 hours
    /// the streak is lost and the day is 1 again. In the last row the one second left is taken off
    /// at once, giving 0:0:0, written without leading zeros.
    /// </summary>
    [Theory]
    [InlineData(10 * 3600, false, 3, "13:59:59", "13:59:58")]
    [InlineData(30 * 3600, true, 3, null, null)]
    [InlineData(50 * 3600, true, 1, null, null)]
    [InlineData((23 * 3600) + (59 * 60) + 59, false, 3, "0:0:0", "0:0:0")]
    public void AStartUpMeasuresTheTimeSinceTheLastClaim(int secondsAgo, bool ready, int day, string? countdown, string? secondLater)
    {
        var web = new ScriptedWebRequests { Responder = _ => RewardRig.Noon };
        using var h = RewardRig.Boot(ClaimedBefore(BeforeNoon(TimeSpan.FromSeconds(secondsAgo))), web);

        Assert.Equal((ready, day), (Daily.rewardReady, h.Store.GetInt("Day")));
        if (countdown is not null)
        {
            // Read from the manager's fields, since the window that shows the text is still
            // closed.
            Assert.Equal(countdown, $"{Daily.hour}:{Daily.min}:{Daily.sec}");
            int asked = web.Requests.Count;
            h.Wait(1f);
            // the countdown went on behind the closed window, which shows it the moment it opens
            h.Hud.OnDailyRewardButtonPressed();
            Assert.Equal(secondLater, Daily.timerText.Value);
            // at 0:0:0 the countdown stops and asks the service again
            Assert.Equal(countdown == "0:0:0" ? asked + 1 : asked, web.Requests.Count);
        }
    }

    [Fact]
    public void AClaimSavesItsOwnCoinsWithTheDayButNotTheHudsUnsavedOnes()
    {
        var store = new MemoryKeyValueStore();
        // No "FirstTime" is stored, so this counts as a first start and the claim pays day one.
        store.SetInt("coinCollected", 500);
        using var h = RewardRig.Boot(store);
        // a chest prize, say: in memory until the next level load
        h.Hud.AddCoinsAmount(70);

        Daily.ClaimRewardButton();

        Assert.Equal(500 + 70 + DailyRewardsBuilder.DayValues[0], h.Hud.currentCoins);
        // The claim adds its coins to the stored 500 and leaves the HUD's 70 out. The level change
        // then saves the HUD's whole total, which has grown by another 20.
        Assert.Equal((500 + DailyRewardsBuilder.DayValues[0], 2), (store.GetInt("coinCollected"), store.GetInt("Day")));
        h.Hud.OnLoadNextLevel();
        h.WaitForLevelLoad();
        Assert.Equal(500 + 70 + DailyRewardsBuilder.DayValues[0] + 20, store.GetInt("coinCollected"));
    }

    [Fact]
    public void AnUnreadableLastTimeCountsAsLongAgo()
    {
        using var h = RewardRig.Boot(ClaimedBefore("not a time", day: 4));

        Assert.True(Daily.rewardReady);
        // The stored day 4 falls back to 1, just as after a claim 50 hours old.
        Assert.Equal(1, h.Store.GetInt("Day"));
    }

    [Fact]
    public void ClaimingDaySixStartsTheWalkAgainAndASecondPressPaysNothing()
    {
        // 25 hours is late enough for a reward and early enough to keep the streak, so day 6 is
        // still the one to claim. It pays DayValues[5], as the values are indexed from zero.
        using var h = RewardRig.Boot(ClaimedBefore(BeforeNoon(TimeSpan.FromHours(25)), day: 6));
        OpenWindow(h);

        Daily.ClaimRewardButton();
        Daily.ClaimRewardButton();
        h.Step();

        Assert.Equal(DailyRewardsBuilder.DayValues[5], h.Hud.currentCoins);
        Assert.Equal(1, h.Store.GetInt("Day"));
        // The first press clears the ready state, so the second finds nothing to claim and logs no
        // second claim.
        Assert.Equal(1, h.Logs.Count("Claim Reward Day 6"));
    }

    [Fact]
    public void ClaimWithNoRewardReadyPlaysTheButtonAndFadesTheWindowOutInHalfASecond()
    {
        using var h = RewardRig.Boot(ClaimedBefore(BeforeNoon(TimeSpan.FromHours(2))));
        OpenWindow(h);
        var window = h.Hud.DailyRewardWindow!;

        Daily.ClaimRewardButton();
        // 0.45 s and then 0.55 s bracket the half second: the window must still be active at the
        // first and gone by the second.
        h.Wait(0.45f);
        Assert.True(window.ActiveSelf);
        h.Wait(0.1f);

        Assert.False(window.ActiveSelf);
        Assert.Equal(0, h.Hud.currentCoins);
    }

    [Fact]
    public void AStoredDayOutsideTheWeekIsRefusedWithNothingPaid()
    {
        // 30 hours keeps the streak, so the 9 survives start-up and reaches the claim; after 50
        // hours it would have been reset to 1.
        using var h = RewardRig.Boot(ClaimedBefore(BeforeNoon(TimeSpan.FromHours(30)), day: 9), allowErrors: true);

        Daily.ClaimRewardButton();

        Assert.True(h.Logs.Contains("Wrong Day Format"));
        Assert.Equal((0, 9), (h.Hud.currentCoins, h.Store.GetInt("Day")));
    }

    [Fact]
    public void TheWindowShowsClaimedDaysAndEnlargesTheDayToClaim()
    {
        using var h = RewardRig.Boot(ClaimedBefore(BeforeNoon(TimeSpan.FromHours(30)), day: 3));
        OpenWindow(h);

        var cells = Daily.days.Select(d => d.script).ToList();
        Assert.Equal([true, true, false, false, false, false], cells.Select(c => c.collectedState.ActiveSelf));
        // Index 2 is day 3, the one to claim, drawn at 1.4 times its size; the day after it is
        // dimmed to an alpha of 0.6.
        Assert.Equal(1.4f, cells[2].UnCollectedImage.Transform.LocalScale.X, 3);
        Assert.Equal(0.6f, cells[3].UnCollectedImage.Color.A, 3);
    }

    [Theory]
    // a first start: the claim button as soon as the time is known
    [InlineData(0, "")]
    // a claim ten hours before: the countdown
    [InlineData(10 * 3600, "13:59:59")]
    public void WhileNoAnswerIsTakenTheWindowSaysSoAndGoesBackOnceOneIs(int claimedSecondsAgo, string timer)
    {
        int refused = 3;
        // The count is compared before it is lowered, so 3, 2 and 1 refuse and the fourth request
        // gets noon, as do later ones.
        var web = new ScriptedWebRequests { Responder = _ => refused-- > 0 ? null : RewardRig.Noon };
        var store = claimedSecondsAgo == 0 ? null : ClaimedBefore(BeforeNoon(TimeSpan.FromSeconds(claimedSecondsAgo)));
        using var h = RewardRig.Boot(store, web, allowErrors: true);
        OpenWindow(h);

        Assert.Equal(("Can't reach the time server, trying again", ""), (Daily.nextCaption.Value, Daily.timerText.Value));
        Assert.False(Daily.claimButton.GameObject.ActiveInHierarchy);
        // The waits grow from 1 s to 2 and 4 s, about 7 s in all, which fits the limit of 10.
        h.StepUntil(() => web.Requests.Count == 4, 10f, "the fourth request");
        h.Step();

        Assert.Equal("Next reward in", Daily.nextCaption.Value);
        // An empty timer marks the row of a first start, where the claim button appears instead of
        // a countdown.
        Assert.Equal(timer == "", Daily.claimButton.GameObject.ActiveInHierarchy);
        if (timer != "")
        {
            Assert.Equal(timer, Daily.timerText.Value);
        }
        Assert.Equal(3, h.Logs.Messages(LogLevel.Info).Count(i => i == "Time service answer not used: Refused by the script."));
    }

    [Fact]
    public void AFailingFetchAtTheEndOfTheCountdownSaysSoUntilAnAnswerMakesTheRewardReady()
    {
        bool answering = true;
        var web = new ScriptedWebRequests { Responder = _ => answering ? RewardRig.Noon : "<html>" };
        // Two seconds of the day remain, and start-up takes one off. The service must still answer
        // here, or no countdown would start; it is switched to failing before the countdown runs
        // out.
        using var h = RewardRig.Boot(ClaimedBefore(BeforeNoon(TimeSpan.FromSeconds((23 * 3600) + (59 * 60) + 58))), web);
        OpenWindow(h);
        answering = false;
        h.Wait(2.1f);

        Assert.Equal(("Can't reach the time server, trying again", ""), (Daily.nextCaption.Value, Daily.timerText.Value));
        Assert.Contains("Time service answer not used: no parse: the answer does not read as a date and time", h.Logs.Messages(LogLevel.Info));
        // the fetch itself logs no error of its own
        Assert.Empty(h.Logs.Messages(LogLevel.Error));
        answering = true;
        // The service still says noon, two seconds short of a day after the claim, yet the reward
        // is expected: once the countdown has run out, a readable answer is enough.
        h.StepUntil(() => Daily.rewardReady, 10f, "the reward ready");

        Assert.Equal("Next reward in", Daily.nextCaption.Value);
        Assert.True(Daily.claimButton.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void FailedAnswersAreLoggedAndRetriedAfterAGrowingWait()
    {
        var web = new ScriptedWebRequests { Responder = _ => "<html>busy\nretry</html>" };
        using var h = RewardRig.Boot(web: web, allowErrors: true);

        // Half waits of 0.5, 1, 2, 4, 8 and 8 s add up to 23.5 s and one more would end at 31.5 s,
        // so with the first request seven is the most that fits.
        h.Wait(30f);

        // waits of at least half of 1, 2, 4, 8 and 16 s fit at most six retries into 30 s
        Assert.InRange(web.Requests.Count, 4, 7);
        var errors = h.Logs.Messages(LogLevel.Error).ToList();
        Assert.Equal(web.Requests.Count, errors.Count);
        Assert.All(errors, e => Assert.Equal("null: call backend again<html>busy\\u000aretry</html>", e));
        Assert.False(Daily.rewardReady);
    }
}
