/*
 * Plays the game by taps and checks that its full-screen windows come one at a time and in the
 * right order. Player sends each tap and wait through Frame, which steps the game, lets a
 * ScreenWatch note or reject what is visible, and checks the way out of the chest room. The
 * five-win test then compares the watch's Seen list with one expected row per win. The wins run in
 * one booted game, so each row depends on what the wins before it left behind. The other two tests
 * use the harness directly, without these per-frame checks.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Screens;

public sealed class ScreenOrderTests
{
    private const ModalScreen Win = ModalScreen.Win;
    private const ModalScreen Daily = ModalScreen.DailyRewards;
    private const ModalScreen Chests = ModalScreen.ChestRoom;
    private const ModalScreen Wheel = ModalScreen.FortuneWheel;

    [Fact]
    public void FiveWinsWithTheDailyRewardReadyKeysAndTheWheelDueShowOneScreenAtATimeAndEachReachesTheNextLevel()
    {
        using var h = RewardRig.Boot();
        var player = new Player(h);
        int first = h.Game.currentLevelIndex;
        // One row per win. The watch folds only neighbouring repeats, so the second Win in a row
        // means that the win panel came back after another screen had covered for it.
        ModalScreen[][] expected =
        [
            [Win, Daily, Win, Chests],
            [Win, Daily, Win],
            [Win, Daily, Win],
            [Win, Daily, Win],
            [Win, Wheel, Daily, Win, Chests],
        ];

        for (int win = 0; win < expected.Length; win++)
        {
            // Only the first and fifth rows end in the chest room, so the three keys are gathered
            // just before those two wins.
            if (win is 0 or 4)
            {
                player.CollectThreeKeys();
            }
            player.WinAndFollowTheScreens();

            Assert.Equal(first + win + 1, h.Game.currentLevelIndex);
            Assert.Equal(expected[win], player.Watch.Seen);
        }
    }

    [Theory]
    [InlineData(ModalScreen.Win)]
    [InlineData(ModalScreen.Lose)]
    [InlineData(ModalScreen.FortuneWheel)]
    [InlineData(ModalScreen.DailyRewards)]
    public void ASettingsMenuLeftOpenFoldsAsAScreenComesAndTheHudUnderTheScreenTakesNoTap(ModalScreen screen)
    {
        using var h = RewardRig.Boot(Stores.DailyRewardTaken());
        var settings = h.Hud.setttingHolder.GetComponent<SettingsButton>()!;
        // Both points are worked out before the screen opens, so the later taps land where the
        // buttons stood, whatever covers them by then.
        var gear = GameHarness.ScreenCentre((RectTransform)h.FindObject("Settings")!.Transform);
        var pause = GameHarness.ScreenCentre((RectTransform)h.FindObject("Pause Button")!.Transform);
        h.Tap(gear);
        Assert.True(settings.isOpen);

        Open(h, screen);
        h.Step();
        Assert.Equal(screen, h.Hud.modalScreens.Shown);
        Assert.False(settings.isOpen);

        h.Tap(gear);
        h.Tap(pause);
        Assert.False(settings.isOpen);
        Assert.False(h.FindObject("Pause Screen")!.ActiveSelf);
        // Visible also lists the settings while their buttons have any width, so a single entry
        // here proves that the menu has folded all the way, beyond isOpen being false.
        Assert.Equal([screen], new ScreenWatch(h).Visible());
    }

    [Fact]
    public void TheDailyWindowOpenedInPlayHoldsTheCountdownUntilItCloses()
    {
        using var h = RewardRig.Boot(Stores.DailyRewardTaken());
        h.PopBalloon(1);
        Assert.True(h.Hud.allowTimerToStart);

        h.Tap("Gift");
        h.Wait(1f);
        // The bar is read with the window already open and must be exactly the same 30 s later.
        // After closing, the level has to be lost within 25 s, so a countdown that kept running
        // under the window would already have ended it during the wait.
        float bar = h.Hud.timerPanel.Value;
        h.Wait(30f);
        Assert.Equal(bar, h.Hud.timerPanel.Value);
        Assert.False(h.Hud.levelLosed);

        h.Tap(h.FindObject("Daily Rewards")!.Transform.Find("Card")!.Find("Close")!.GameObject);
        h.StepUntil(() => h.Hud.levelLosed, 25f, "the countdown running out");
    }

    /// <summary>
    /// Win and Lose are reached by playing, the wheel and the daily window by calling what opens
    /// them. The default branch opens the daily window for every other value, so a new screen in
    /// the test data needs its own case.
    /// </summary>
    private static void Open(GameHarness h, ModalScreen screen)
    {
        switch (screen)
        {
            case Win:
                h.WinUntilNextButton();
                break;
            case ModalScreen.Lose:
                h.PopAllBombs();
                h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 3f, "the lose panel");
                break;
            case Wheel:
                h.Game.ShowFortuneWheel();
                break;
            default:
                h.Hud.OnDailyRewardButtonPressed();
                break;
        }
    }

    /// <summary>Plays through the real input path, checking the screens after every frame it runs.</summary>
    private sealed class Player(GameHarness h)
    {
        /// <summary>
        /// The level being won, null before the first win. It lets the chest room check tell the
        /// old level from the next one.
        /// </summary>
        private LevelManager? finished;

        public ScreenWatch Watch { get; } = new(h);

        public void CollectThreeKeys()
        {
            // One key object serves all three rounds, so each round waits until the key has been
            // switched off before it is switched on again.
            for (int i = 0; i < 3; i++)
            {
                var key = h.Game.keyObject!;
                key.SetActive(true);
                Frame();
                Tap(GameHarness.ScreenCentre((RectTransform)key.Transform));
                Until(() => !key.ActiveSelf, "the key's arrival");
            }
        }

        /// <summary>Pops the balloons, then answers whatever screen shows until the next level has loaded.</summary>
        public void WinAndFollowTheScreens()
        {
            // The list is emptied for each win and left filled on return, since the test reads it
            // afterwards.
            Watch.Seen.Clear();
            var level = h.Level;
            finished = level;
            for (int i = 1; i <= PracticePlay.Balloons; i++)
            {
                Tap(h.FindObject("Balloon " + i)!);
            }
            // AnswerScreen stands first because && stops at the first false: placed after the
            // level checks, it would not run while the old level is loaded, and the screens would
            // wait for ever. The null check covers a moment with no level, which also differs from
            // the old one.
            Until(() => AnswerScreen() && h.Level != level && h.Level is not null && !h.Game.isLoadingScene, "the next level");
        }

        /// <summary>Taps what the screen on top offers, when it offers something; always true, to be chained.</summary>
        private bool AnswerScreen()
        {
            var shown = Watch.Visible();
            // With no screen there is nothing to tap, and two at once are left for Watch.Check to
            // fail on in the next frame.
            if (shown.Count == 1)
            {
                Answer(shown[0]);
            }
            return true;
        }

        /// <summary>
        /// Taps at most once per call. A screen that is not ready matches no guard and is left
        /// alone; Until asks again a frame later.
        /// </summary>
        private void Answer(ModalScreen screen)
        {
            var ui = h.Hud;
            switch (screen)
            {
                case Win when ui.nextLevelButton.ActiveInHierarchy:
                    Tap(ui.nextLevelButton);
                    break;
                // The close button is tapped only once the window is fully opaque, not while it is
                // still fading.
                case Daily when ui.DailyRewardWindow!.GetComponent<CanvasGroup>() is { Alpha: 1f }:
                    Tap(Child(ui.DailyRewardWindow, "Close"));
                    break;
                case Wheel:
                    AnswerWheel();
                    break;
                case Chests:
                    AnswerChests(h.Game.chestsManager!);
                    break;
            }
        }

        private void AnswerWheel()
        {
            var holder = h.Game.fortuneWheelHolder!;
            var wheel = holder.GetComponentInChildren<FortuneWheel>()!;
            var window = holder.GetComponentInChildren<FortuneWheelRewardWindow>(includeInactive: true)!;
            // The spin button goes first; with it gone, the prize is collected once its window is
            // opaque and its button answers. In between neither branch applies and the wheel is
            // left to turn.
            if (wheel.spinButton.GameObject.ActiveInHierarchy)
            {
                Tap(wheel.spinButton.GameObject);
            }
            else if (window.GameObject.ActiveInHierarchy && window.collectButton.Interactable && window.group.Alpha >= 1f)
            {
                Tap(window.collectButton.GameObject);
            }
        }

        private void AnswerChests(ChestsManager room)
        {
            // Opens one chest per call until the target is met, then leaves by the button. First
            // throws if the target is not met and no chest has its collider enabled.
            if (room.currentOpenedChests < room.targetChests)
            {
                var chest = room.chests.First(c => c.boxCollider.Enabled);
                // Chests stand in the world, not on the canvas, so a point 0.3 above the chest's
                // position is projected through the room's own camera to get a place to tap.
                var screen = room.chestCam.WorldToScreenPoint(chest.Transform.Position + new Vector3(0f, 0.3f, 0f));
                Tap(new Vector2(screen.X, screen.Y));
            }
            else if (room.NoThanksButton.GameObject.ActiveInHierarchy && room.NoThanksButton.Interactable)
            {
                Tap(room.NoThanksButton.GameObject);
            }
        }

        private void Tap(GameObject element) => Tap(GameHarness.ScreenCentre((RectTransform)element.Transform));

        /// <summary>
        /// Press and release fall in separate frames, so one tap advances the game by two checked
        /// frames.
        /// </summary>
        private void Tap(Vector2 screen)
        {
            h.Press(screen);
            Frame();
            h.Release(screen);
            Frame();
        }

        private void Frame()
        {
            h.Step();
            Watch.Check();
            CheckTheWayOutOfTheChestRoom();
        }

        /// <summary>Once the room has gone, black stands over the finished level until the next one is in.</summary>
        private void CheckTheWayOutOfTheChestRoom()
        {
            // Without Chests in Seen the check stays off, because the holder can also be inactive
            // before the room has opened. Once the next level is in, the last condition ends it.
            if (Watch.Seen.Contains(Chests) && h.Game.chestsHolder is { ActiveSelf: false } && h.Level == finished)
            {
                var fade = h.Hud.loadingFade;
                Assert.True(fade.GameObject.ActiveInHierarchy && fade.Color.A >= 1f, $"Frame {h.Frame}: the finished level shows on the way out of the chest room.");
            }
        }

        private void Until(Func<bool> done, string what)
        {
            // Allows 5400 polls, which is 90 s at 60 frames a second; frames run by taps inside
            // the condition come on top.
            for (int i = 0; i < 90 * 60; i++)
            {
                if (done())
                {
                    return;
                }
                Frame();
            }
            throw new TimeoutException("Not reached in 90 s of play: " + what + "; screens seen: " + string.Join(", ", Watch.Seen));
        }

        private static GameObject Child(GameObject root, string name)
        {
            var found = new List<RectTransform>();
            root.GetComponentsInChildren(found, includeInactive: true);
            return found.First(t => t.GameObject.Name == name).GameObject;
        }
    }
}
