/*
 * Checks the pause menu in a running game: that it freezes game time, keeps other windows and taps
 * out, gives way to a playing video, saves on quit and sets the volumes. Each test boots through
 * RewardRig and opens the menu with Escape or the Pause button, then reads the time scale, the HUD
 * or the audio groups. The harness's Wait goes on while the time scale is 0, which is what lets a
 * test show that nothing moves during a pause.
 */
using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Audio;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Screens;

public sealed class PauseMenuTests
{
    private static PauseMenu Pause(GameHarness h) => h.FindObject("Pause Menu")!.GetComponent<PauseMenu>()!;

    private static void Escape(GameHarness h)
    {
        h.PressKey(KeyCode.Escape);
        h.Step();
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void GameTimeStandsStillWhilePausedAndResumeGivesBackTheScaleItFound(float scale, bool resumeByEscape)
    {
        using var h = RewardRig.Boot();
        Time.TimeScale = scale;
        // The timer is shorter than the 5 s waited in the pause, so if game time ran on, the level
        // would be lost there.
        h.Hud.StartTimer(2f);
        h.Step();

        Escape(h);
        Assert.True(Pause(h).IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        float bar = h.Hud.timerPanel.Value;
        h.Wait(5f);
        Assert.Equal(bar, h.Hud.timerPanel.Value);
        Assert.False(h.Hud.levelLosed);

        if (resumeByEscape)
        {
            Escape(h);
        }
        else
        {
            h.Tap("Resume");
        }
        Assert.False(Pause(h).IsOpen);
        Assert.Equal(scale, Time.TimeScale);
        // Wait counts unscaled time, so dividing by the scale gives 4 s of game time in both rows:
        // 8 s of waiting at 0.5. That is enough for what is left of the 2 s timer.
        h.Wait(4f / scale);
        Assert.True(h.Hud.levelLosed);
    }

    [Fact]
    public void NothingOpensOverThePauseAndNothingUnderItTakesATap()
    {
        using var h = RewardRig.Boot();
        h.Tap("Pause");
        Assert.True(Pause(h).IsOpen);

        // Both requests come while the pause menu holds the screen, and they must be dropped
        // rather than replace it.
        h.Hud.OnDailyRewardButtonPressed();
        h.Game.ShowFortuneWheel();
        h.Step();
        Assert.Equal(ModalScreen.PauseMenu, h.Hud.modalScreens.Shown);
        var spin = h.FindObject("Spin")!;
        h.Tap(spin);
        // The wheel's button is active even while its holder is at alpha 0, so it can be aimed at;
        // after the tap both must be unchanged.
        Assert.True(spin.ActiveSelf);
        Assert.Equal(0f, h.FindObject("Fortune Wheel Holder")!.GetComponent<CanvasGroup>()!.Alpha);

        // the gear lies under the pause menu's dim
        h.Tap("Settings");
        Assert.False(h.Hud.setttingHolder.GetComponent<SettingsButton>()!.isOpen);
    }

    [Fact]
    public void APlayingVideoKeepsTheGameAndEscapeDoesNotPauseOverIt()
    {
        using var h = RewardRig.Boot();
        h.WaitForVideo();
        RewardRig.Ads.ShowRewardedVideo(RewardType.live);
        h.StepUntil(() => RewardRig.Ads.IsShowingVideo, 2f, "the video");

        Escape(h);
        Assert.False(Pause(h).IsOpen);
        h.WatchVideo(toTheEnd: false);
        // A pause menu opened over the video would have left the scale at 0.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void QuitSavesTheStoreAndAsksTheHostToEnd()
    {
        var store = new CountingStore();
        using var h = RewardRig.Boot(store);
        Escape(h);
        // Taken after the menu is open, so saves made by the boot or the pause do not count
        // towards the one that Quit must make.
        int saves = store.Saves;

        h.Tap("Quit");

        Assert.True(h.Runtime.QuitRequested);
        Assert.Equal(saves + 1, store.Saves);
    }

    [Fact]
    public void TheSlidersSetTheMusicAndEffectsGroupsOfThisRunWhileTheSoundSwitchStaysItsOwn()
    {
        using var h = RewardRig.Boot();
        var audio = AudioManagerMain.instance!;
        var (music, effects) = (audio.normalMixer!, audio.effectsMixer!);
        Assert.Equal((1f, 1f), (music.Volume, effects.Volume));
        Escape(h);
        var musicSlider = Pause(h).musicSlider;
        var effectsSlider = Pause(h).effectsSlider;

        h.Drag(GameHarness.ScreenCentre(musicSlider.HandleRect!), End(musicSlider, 0f), 6);
        h.Tap(End(effectsSlider, 0.5f));

        // With floats the third argument is a tolerance, not a number of decimals; it allows for
        // the pointer landing slightly off the exact point.
        Assert.Equal(0f, music.Volume, 0.02f);
        Assert.Equal(0.5f, effects.Volume, 0.02f);
        // The sliders act on the two groups and leave the overall volume alone.
        Assert.Equal(1f, AudioListener.Volume);
        // a sound with no group of its own, the button's, plays through the effects group
        h.Tap("Resume");
        var backend = (NullAudioBackend)AudioSystem.Of(h.Runtime).Backend;
        // The newest voice should play at about 0.8 times 0.5, or 0.4; a sound that bypassed the
        // group would be at 0.8.
        Assert.Equal(0.8f * effects.Volume, backend.Voices[^1].Volume, 0.01f);
    }

    /// <summary>The screen point at that share of the slider's track.</summary>
    private static Vector2 End(Slider slider, float share)
    {
        // Corners 0 and 2 are opposite ones, so their X values span the track and the mean of
        // their Y values is its middle line. With X from 100 to 300, a share of 0.5 gives 200.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)slider.Transform).GetWorldCorners(corners);
        return new Vector2(corners[0].X + ((corners[2].X - corners[0].X) * share), (corners[0].Y + corners[2].Y) / 2f);
    }

    private sealed class CountingStore : MemoryKeyValueStore
    {
        public int Saves { get; private set; }

        /// <summary>
        /// Counts the call without passing it on to the base class; reading and writing values
        /// still work as in the memory store.
        /// </summary>
        public override void Save() => Saves++;
    }
}
