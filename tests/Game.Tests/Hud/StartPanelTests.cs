using System.Numerics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Hud;

public sealed class StartPanelTests
{
    /// <summary>A spot of open sky in the practice level, away from every balloon.</summary>
    private static readonly Vector2 OpenSky = new(540f, 1500f);

    public enum FirstInput
    {
        Tap,
        SpaceKey,
    }

    [Theory]
    [InlineData(FirstInput.Tap)]
    [InlineData(FirstInput.SpaceKey)]
    public void ThePanelWaitsForThePlayerThenFadesOutInHalfASecond(FirstInput input)
    {
        using var h = PracticePlay.Boot();
        var hud = h.Hud;
        // Three idle seconds, far longer than the fade, show that the panel does not time out by
        // itself.
        h.Wait(3f);
        Assert.True(hud.startPanel.ActiveSelf);
        Assert.Equal(1f, hud.infoCanvasGroup.Alpha);
        Assert.Equal("Pop the balloons, not the bombs!", hud.infoText.Value);
        // the practice level starts itself: it plays while its instruction is shown
        Assert.True(h.Level!.isPlaying);

        if (input == FirstInput.Tap)
        {
            h.Press(OpenSky);
        }
        else
        {
            h.PressKey(KeyCode.Space);
        }
        // seen in the first frame, the fade starts in the next at full opacity
        h.Step(3);
        // Taken one frame into the fade: half a second is 30 frames, so a linear fade stands at 1
        // - 1/30, about 0.967, inside the range below.
        float fading = hud.infoCanvasGroup.Alpha;
        h.Wait(0.5f);

        Assert.InRange(fading, 0.95f, 0.99f);
        Assert.False(hud.startPanel.ActiveSelf);
        Assert.True(hud.allowTimerToStart);
    }

    [Fact]
    public void TheTapThatResumesFromThePauseLeavesThePanelWaiting()
    {
        using var h = PracticePlay.Boot();
        h.Wait(1f);
        h.PressKey(KeyCode.Escape);
        h.Step();
        h.Tap("Resume");
        h.Wait(1f);

        Assert.True(h.Hud.startPanel.ActiveSelf);
        Assert.Equal(1f, h.Hud.infoCanvasGroup.Alpha);
    }

    public enum HeldFinger
    {
        FromBeforeTheFirstLoad,
        AcrossTheLosePanelsReplay,
        OnTryAgain,
    }

    /// <summary>A finger that went down before the level came into play, or on a button, is not its first touch.</summary>
    [Theory]
    [InlineData(HeldFinger.FromBeforeTheFirstLoad)]
    [InlineData(HeldFinger.AcrossTheLosePanelsReplay)]
    [InlineData(HeldFinger.OnTryAgain)]
    public void AFingerDownBeforeTheLevelOrOnAButtonLeavesThePanelWaiting(HeldFinger finger)
    {
        using var h = PracticePlay.Launch();
        if (finger == HeldFinger.FromBeforeTheFirstLoad)
        {
            h.Press(OpenSky);
            h.WaitForLevelLoad();
        }
        else
        {
            h.WaitForLevelLoad();
            h.PopAllBombs();
            h.StepUntil(() => h.FindObject("No Thanks")!.ActiveInHierarchy, what: "the try-again button");
            var lost = h.Level;
            if (finger == HeldFinger.OnTryAgain)
            {
                var button = GameHarness.ScreenCentre((RectTransform)h.FindObject("No Thanks")!.Transform);
                h.Press(button);
                h.Step(8);
                h.Release(button);
            }
            else
            {
                // held until the ring runs out and replays the level under it
                h.Press(OpenSky);
            }
            h.WaitForLevelLoad(lost);
        }
        h.Wait(1f);

        Assert.True(h.Hud.startPanel.ActiveSelf);
        Assert.Equal(1f, h.Hud.infoCanvasGroup.Alpha);
        // lifted and pressed again, it is the level's
        h.Release(OpenSky);
        h.Step();
        h.Tap(OpenSky);
        h.Wait(0.6f);
        Assert.False(h.Hud.startPanel.ActiveSelf);
    }

    [Fact]
    public void ALevelThatWaitsForTheTouchStartsPlayingTheFrameAfterIt()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = FixtureLevel.BuildList(new FixtureSettings { StartOnTouch = true }) });
        var level = (Fixture_LevelManager)h.Level!;
        h.Wait(2f);
        Assert.Equal((false, 0), (level.isPlaying, level.startCalls));

        h.Press(OpenSky);
        h.Step();
        // The first frame after the press must not start the level yet; the second one does, and
        // exactly once.
        Assert.Equal(0, level.startCalls);
        h.Step();

        Assert.Equal((true, 1), (level.isPlaying, level.startCalls));
    }
}
