/*
 * Boots the practice level and checks which progression events reach the recording analytics
 * service. One launch event comes first, and wins and losses follow it with the level number and
 * scene name.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Flow;

public sealed class AnalyticsTests
{
    [Fact]
    public void LaunchingSendsOneGameLaunchedAfterInitialising()
    {
        using var h = PracticePlay.Boot();
        h.Wait(2f);

        Assert.True(h.Analytics.Initialized);
        Assert.Equal([(ProgressionStatus.Start, "Game Launched")], h.Analytics.Events);
    }

    [Theory]
    [InlineData(true, ProgressionStatus.Complete, "Level Completed: 12 : Practice")]
    [InlineData(false, ProgressionStatus.Fail, "Level Loss : 12 : Practice")]
    public void LevelEventsNameTheLevelNumberAndTheScene(bool win, ProgressionStatus status, string name)
    {
        using var h = PracticePlay.Boot(new HarnessOptions { StartLevel = 12 });
        if (win)
        {
            h.WinUntilNextButton();
        }
        else
        {
            h.PopAllBombs();
            h.StepUntil(() => h.Hud.losePanel.ActiveSelf, what: "the lose panel");
        }

        // The launch event is already in the list, so the level's own event is read from the end.
        Assert.Equal((status, name), h.Analytics.Events[^1]);
    }

    [Fact]
    public void ALossAndAWonReplaySendAFailThenACompleteForTheSameLevel()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { StartLevel = 3 });
        h.PopAllBombs();
        h.StepUntil(() => h.FindObject("No Thanks")!.ActiveInHierarchy, what: "the no-thanks button");
        h.Tap("No Thanks");
        h.WaitForLevelLoad();

        h.WinUntilNextButton();

        // Comparing the whole list also rules out extra events. The level number stays 3 in both,
        // since a loss doesn't advance it.
        Assert.Equal(
            [(ProgressionStatus.Start, "Game Launched"), (ProgressionStatus.Fail, "Level Loss : 3 : Practice"), (ProgressionStatus.Complete, "Level Completed: 3 : Practice")],
            h.Analytics.Events);
    }

    [Fact]
    public void ASecondAnalyticsManagerWarnsAndStaysSilent()
    {
        using var h = PracticePlay.Boot();
        var first = GameAnalyticsManager.instance;

        // Adding the component outside a level load gives the running game a second manager. The
        // steps after it let the newcomer wake and log its warning.
        new GameObject("Second Analytics").AddComponent<GameAnalyticsManager>();
        h.Step(2);

        Assert.True(h.Logs.Contains(" GA Singletone Error"));
        Assert.Same(first, GameAnalyticsManager.instance);
        // The single event is the launch sent by the first manager, so the second one added none.
        Assert.Single(h.Analytics.Events);
    }
}
