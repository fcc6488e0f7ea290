/*
 * Works the settings menu by taps and checks what its sound, vibration and restart items do to the
 * running game. Press unfolds the menu, taps one item and waits for it to fold again, so calls can
 * follow one another. Sound acts on a static volume that outlives a single game, which is why the
 * last test boots twice.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Settings;

public sealed class SettingsMenuTests
{
    private static SettingsButton Menu(GameHarness h) => h.Hud.setttingHolder.GetComponent<SettingsButton>()!;

    /// <summary>Unfolds the menu with the gear and taps one of its switches.</summary>
    private static void Press(GameHarness h, string item)
    {
        h.Tap("Settings");
        // The menu must have finished unfolding before an item can be tapped; the second wait
        // covers the folding.
        h.Wait(0.35f);
        h.Tap(item);
        h.Wait(0.35f);
    }

    [Fact]
    public void SoundOffSilencesTheGameAndOnRestoresFullVolumeFoldingTheMenuEachTime()
    {
        using var h = RewardRig.Boot(web: new ScriptedWebRequests());

        Press(h, "Sound");
        Assert.Equal((true, 0f), (Menu(h).isVolumeOff, AudioListener.Volume));
        Assert.False(Menu(h).isOpen);
        // Folded means scaled to zero, not just marked as closed.
        Assert.Equal(0f, Menu(h).buttonsHolder.LocalScale.X);

        Press(h, "Sound");
        Assert.Equal((false, 1f), (Menu(h).isVolumeOff, AudioListener.Volume));
    }

    [Fact]
    public void VibrationOffDropsEveryBuzzAndOnPulsesTwentyMilliseconds()
    {
        using var h = RewardRig.Boot(web: new ScriptedWebRequests());

        Press(h, "Vibration");
        h.PopBomb(1);
        Assert.Empty(h.Vibrator.Requests);

        Press(h, "Vibration");
        // The single 20 ms pulse comes from switching vibration on; the bomb popped earlier must
        // not be made up for.
        Assert.Equal([20], h.Vibrator.Requests);
    }

    [Fact]
    public void RestartDuringACountdownReplaysTheLevelWithoutALoss()
    {
        using var h = RewardRig.Boot(web: new ScriptedWebRequests());
        h.Hud.StartTimer(3f);
        var before = h.Level;

        Press(h, "Restart");
        // A different level object with loading finished marks the replay, since the old level may
        // still be there just after the tap.
        h.StepUntil(() => h.Level is { } now && now != before && !h.Game.isLoadingScene, 3f, "the replay");
        // Longer than the 3 s countdown, so a timer that survived the restart would run out here
        // and show the lose panel.
        h.Wait(4f);

        Assert.True(h.Game.levelSecondTime);
        Assert.False(h.Hud.losePanel.ActiveSelf);
        Assert.DoesNotContain(h.Analytics.Events, e => e.Status == ProgressionStatus.Fail);
    }

    [Fact]
    public void ANewStartHasBothSwitchesOn()
    {
        // The first game is disposed before the second boots, so switches left off would have to
        // leak through shared state or storage to be seen below.
        using (var first = RewardRig.Boot(web: new ScriptedWebRequests()))
        {
            Press(first, "Sound");
            Press(first, "Vibration");
        }

        using var h = RewardRig.Boot(web: new ScriptedWebRequests());

        Assert.Equal((false, false), (Menu(h).isVolumeOff, Menu(h).isVibrateOff));
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(h.Vibrator.IsEnabled);
    }
}
