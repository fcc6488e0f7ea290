/*
 * Checks the level countdown, from its warning colour and pause to the loss at zero or the win
 * that stops it, and the black fade after a load. The countdown tests boot a fixture level whose
 * Timer setting is the length in seconds. Time moves only when the harness steps frames, 60 to the
 * second, so the HUD can be read at exact moments.
 */
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Hud;

public sealed class CountdownTests
{
    [Fact]
    public void TheBarTurnsRedAndWobblesBelowAThirdAndTheLevelIsLostTheFrameAfterZero()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = FixtureLevel.BuildList(new FixtureSettings { Timer = 60f }) });
        var hud = h.Hud;
        var bar = new List<(float Value, bool Red, bool Lost)>();
        float wobble = 0f;
        // One second more than the timer, so a countdown that never ends fails the assertion below
        // instead of looping forever.
        for (int frame = 0; frame < 61 * 60 && !hud.levelLosed; frame++)
        {
            h.Step();
            bar.Add((hud.timerPanel.Value, hud.timerInnerImage.Color == Color.Red, hud.levelLosed));
            wobble = MathF.Max(wobble, bar[^1].Red ? MathF.Abs(hud.timerPanel.Transform.Rotation.Z) : 0f);
        }
        Assert.True(hud.levelLosed);

        int red = bar.FindIndex(s => s.Red);
        Assert.True(bar[red].Value < 0.33f && bar[red - 1].Value >= 0.33f, $"turned red at {bar[red].Value}, after {bar[red - 1].Value}");
        // The bar holds the share of time left: 0.33 of 60 s is 19.8 s, and the first red frame
        // lies at most one frame (about 0.017 s) below that.
        Assert.InRange(bar[red].Value * 60f, 19.78f, 19.8f);
        Assert.True(wobble > 0.01f);
        // The last sample is the frame of the loss, so the one before it must show an empty bar
        // and no loss yet.
        Assert.Equal(0f, bar[^2].Value);
        Assert.False(bar[^2].Lost);
        Assert.InRange(bar.Count / 60f, 60f, 60.05f);
    }

    [Fact]
    public void WinningWhileTheCountdownRunsStopsItWithoutALoss()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = FixtureLevel.BuildList(new FixtureSettings { Timer = 3f }) });
        h.Wait(1f);

        h.Tap("Good");
        // Runs to about 5 s in all, well past the 3 s at which the countdown would have ended.
        h.Wait(4f);

        Assert.False(h.Hud.levelLosed);
        Assert.True(h.Hud.winPanelParent.ActiveSelf);
        Assert.DoesNotContain(h.Analytics.Events, e => e.Status == ProgressionStatus.Fail);
    }

    [Fact]
    public void APausedCountdownHoldsItsTime()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = FixtureLevel.BuildList(new FixtureSettings { Timer = 2f }) });
        h.Hud.PauseTimer();
        float paused = h.Hud.timerPanel.Value;
        // Longer than the whole 2 s countdown, so a pause that leaked time would show.
        h.Wait(5f);
        float held = h.Hud.timerPanel.Value;
        h.Hud.ResumeTimer();
        h.Wait(2.1f);

        Assert.Equal(paused, held);
        Assert.True(h.Hud.levelLosed);
    }

    [Fact]
    public void AfterEachLoadTheBlackFadeClearsInHalfASecondAndHides1_3SecondsLater()
    {
        using var h = PracticePlay.Boot();
        var fade = h.Hud.loadingFade;
        h.WinUntilNextButton();
        h.Tap(h.Hud.nextLevelButton);
        // The load does not start at the tap itself; without this wait the next one could return
        // at once, before any load.
        h.StepUntil(() => h.Game.isLoadingScene, what: "the next load");
        h.StepUntil(() => !h.Game.isLoadingScene);
        Assert.Equal(("2", "3"), (h.Hud.levelNumberText.Value, h.Hud.levelNumberTextNext.Value));
        float start = fade.Color.A;

        h.Wait(0.5f);
        float cleared = fade.Color.A;
        bool shownAfterClearing = fade.GameObject.ActiveSelf;
        h.Wait(1.3f);

        Assert.InRange(start, 0.9f, 1f);
        Assert.Equal(0f, cleared);
        Assert.True(shownAfterClearing);
        Assert.False(fade.GameObject.ActiveSelf);
    }
}
