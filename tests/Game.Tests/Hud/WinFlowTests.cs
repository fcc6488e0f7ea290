/*
 * Wins a level, mostly the practice one, and follows what comes after: the timed parts of the win
 * panel, the fortune wheel, the coin payout, the double-coins video and the promotion. Most tests
 * run until the next-level button is up, tap one of the panel's buttons and then check the HUD,
 * the store and the harness's records of vibrations, analytics, clips and links. Coins are paid
 * only after a button is tapped, so the order of tap, wait and check carries much of the meaning.
 * A fixture level stands in where a win has to be reported after a loss.
 */
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Hud;

public sealed class WinFlowTests
{
    [Fact]
    public void TheWinSequenceShowsItsPartsOnTime()
    {
        using var h = PracticePlay.Boot();
        var hud = h.Hud;
        h.PopAllBalloons();
        h.StepUntil(() => hud.winPanelParent.ActiveSelf, what: "the win panel");
        int shown = h.Frame;
        Assert.Equal([(ProgressionStatus.Start, "Game Launched"), (ProgressionStatus.Complete, "Level Completed: 1 : Practice")], h.Analytics.Events);
        Assert.True(hud.animatedText.ActiveSelf);
        Assert.False(hud.nextLevelButton.ActiveSelf);

        // StepUntil returns the frames it stepped, so adding them up gives the frame at which each
        // part appeared, with the panel's own frame as the start.
        int body = shown + h.StepUntil(() => hud.levelCompleteCanvas.GameObject.ActiveSelf);
        int opaque = body + h.StepUntil(() => hud.levelCompleteCanvas.Alpha >= 1f);
        // One win fills a fifth of the wheel's slider, so 0.2 is where the filling ends.
        int filled = opaque + h.StepUntil(() => hud.fortuneWheelSlider.Value >= 0.2f);
        int next = filled + h.StepUntil(() => hud.nextLevelButton.ActiveSelf);

        // Frames are sixtieths of a second: 1.74 to 1.77 s allows 105 or 106 frames, and the
        // half-second ranges allow 29 to 31.
        Assert.InRange((body - shown) / 60f, 1.74f, 1.77f);
        Assert.InRange((opaque - body) / 60f, 0.48f, 0.52f);
        Assert.False(hud.animatedText.ActiveSelf);
        Assert.InRange((filled - opaque) / 60f, 0.48f, 0.52f);
        Assert.InRange((next - filled) / 60f, 0.99f, 1.03f);
        Assert.True(hud.doubleCoinsButton.ActiveSelf);
        // Nothing is paid for the win itself; the coins wait for the player's choice between the
        // two buttons.
        Assert.Equal(0, hud.currentCoins);
    }

    [Fact]
    public void TheWheelStandsAtFourFifthsAfterFourWinsAndOpensAndEmptiesAtTheFifth()
    {
        // Two level scenes serve five wins, so the scenes come round again while the wheel's count
        // keeps growing across the loads.
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(2) });
        for (int win = 1; win <= 4; win++)
        {
            h.WinAndGoOn();
        }
        Assert.Equal((4, 0.8f), (h.Hud.currentLevelscompleted, h.Hud.fortuneWheelSlider.Value));
        Assert.False(h.Game.fortuneWheelHolder!.ActiveSelf);

        // The fifth win fills the last fifth. By the time the next button is up the wheel is open,
        // and both count and slider are back at zero for the next round.
        h.WinUntilNextButton();

        Assert.True(h.Game.fortuneWheelHolder.ActiveSelf);
        Assert.Equal((0, 0f), (h.Hud.currentLevelscompleted, h.Hud.fortuneWheelSlider.Value));
    }

    [Fact]
    public void AWinReportedAfterTheLossShowsNothing()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = FixtureLevel.BuildList(new FixtureSettings()) });
        // Three bad taps use up the three lives. The finish tapped afterwards must be ignored, and
        // the four-second wait gives a delayed panel time to show itself.
        for (int i = 0; i < 3; i++)
        {
            h.Tap("Bad");
        }
        Assert.True(h.Hud.levelLosed);

        h.Tap("Finish");
        h.Wait(4f);

        Assert.False(h.Hud.winPanelParent.ActiveSelf);
        Assert.DoesNotContain(h.Analytics.Events, e => e.Status == ProgressionStatus.Complete);
    }

    [Fact]
    public void NextSendsTheCoinsFlyingAndPaysTwentyWhenTheyHaveLanded()
    {
        using var h = PracticePlay.Boot();
        h.WinUntilNextButton();
        // Counted before the tap, so that skipping this many leaves only the requests the coin
        // flight makes.
        int buzzes = h.Vibrator.Requests.Count;

        h.Tap(h.Hud.nextLevelButton);
        Assert.True(h.Hud.winPanelParent.GetComponent<UI.WinPanel>()!.coinsHolder.ActiveSelf);
        h.Wait(2f);
        // Read two seconds into the flight and checked further down: the total must still be 0
        // here and reach 20 later, not at the tap.
        int beforeLanding = h.Hud.currentCoins;
        h.StepUntil(() => h.Hud.currentCoins == 20, what: "the twenty coins");

        Assert.Equal(0, beforeLanding);
        // One request of 100 comes first, then ten of 30, all made by the frame in which the coins
        // are paid.
        Assert.Equal([100, .. Enumerable.Repeat(30, 10)], h.Vibrator.Requests.Skip(buzzes));
        h.WaitForLevelLoad();
        Assert.Equal((2, 20), (h.Game.currentLevelIndex, h.Store.GetInt("coinCollected")));
    }

    [Fact]
    public void TheDoubleCoinsVideoPaysSixtyAndGoesOnWithoutTheCoinFlight()
    {
        using var h = RewardRig.Boot(Stores.DailyRewardTaken());
        h.WaitForVideo();
        h.WinUntilNextButton();
        var coins = h.Hud.winPanelParent.GetComponent<UI.WinPanel>()!.coinsHolder;

        // Taken before the video, because the load that follows it is waited for by comparison
        // with the level just won.
        var won = h.Level;

        h.Tap(h.Hud.doubleCoinsButton);
        h.WatchVideo(toTheEnd: true);
        h.WaitForLevelLoad(won);

        Assert.False(coins.ActiveSelf);
        // Sixty is three times the twenty that the next button pays, and it is both shown and
        // stored by the time level 2 is in play.
        Assert.Equal((2, 60, 60), (h.Game.currentLevelIndex, h.Hud.currentCoins, h.Store.GetInt("coinCollected")));
    }

    [Fact]
    public void WithoutAVideoTheDoubleCoinsButtonOnlyShowsTheNoticeAndNextStillWorks()
    {
        // A fill rate of 0 means no video is ever there to offer.
        using var h = RewardRig.Boot(Stores.DailyRewardTaken(), ads: new SimulatedAdSettings { FillRate = 0 });
        h.WinUntilNextButton();

        h.Tap(h.Hud.doubleCoinsButton);
        // Read right after the tap, while the notice is still short of full height; after the wait
        // below it is already gone again.
        bool unfolding = h.Hud.noAdText.GameObject.ActiveSelf && h.Hud.noAdText.LocalScale.Y < 1f;
        h.Wait(0.9f);

        Assert.True(unfolding);
        Assert.False(h.Hud.noAdText.GameObject.ActiveSelf);
        Assert.Equal(0, h.Hud.currentCoins);
        h.Tap(h.Hud.nextLevelButton);
        h.WaitForLevelLoad();
        // The tap that found no video has paid nothing and used nothing up, so next pays its plain
        // twenty.
        Assert.Equal(20, h.Hud.currentCoins);
    }

    [Fact]
    public void ThePromotionPlaysTheChosenGamesClipAndOpensItsWebLink()
    {
        using var h = PracticePlay.Boot();
        h.WinUntilNextButton();
        var panel = h.Hud.winPanelParent.GetComponent<UI.WinPanel>()!;

        h.Tap(panel.promoFrame!);

        // The test does not fix which game is chosen, so the clip is held against the name the
        // panel shows. Single also fails if more than one clip was played.
        Assert.Equal(panel.promoName.Value, h.Video.Played.Single().Name);
        // the game's own tile, its app icon, stands under the clip, so the frame is never an empty box
        Assert.True(panel.promoArt!.Enabled);
        // The tile's sprite goes by the same name in lower case, which ties clip, name and icon to
        // one game.
        Assert.Equal(panel.promoName.Value.ToLowerInvariant(), panel.promoArt.Sprite!.Name);
        Assert.Equal("", panel.promoInitial!.Value);
        Assert.True(panel.promoPoster!.GameObject.ActiveInHierarchy);
        Assert.True(h.Video.IsPlaying);
        Assert.Equal([panel.androidLink], h.Links.Opened);
        Assert.StartsWith("https://", panel.androidLink, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyPromotionListShowsNoPromotion()
    {
        using var h = PracticePlay.Boot();
        var panel = h.Hud.winPanelParent.GetComponent<UI.WinPanel>()!;
        // Emptied before the win, while the panel is still hidden, so the list has no entries when
        // the panel comes to choose one.
        panel.crossPromoData.promoDatas = [];

        h.WinUntilNextButton();

        Assert.False(panel.promoFrame!.ActiveSelf);
        Assert.Empty(h.Video.Played);
    }
}
