/*
 * Lets a random player loose on each level for a fixed number of frames while SoakWatch, added to
 * the runtime as a system, asserts its rules at the end of each frame. The watch carries its state
 * from frame to frame: the highest level, the log lines already read, and the start frames that
 * Track turns into time limits. It has to be added before play starts, and the test closes by
 * asking that more than half of the frames were live.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Soak;

/// <summary>
/// Long runs of careless play from every level, checking after every frame what must always
/// hold: no error line, one level at a time, sane counters, progress that never goes back, and
/// a game that always moves on.
/// </summary>
public sealed class SoakTests
{
    private const int FramesPerLevel = 20_000;
    private const float LongestLoadSeconds = 5f;
    private const float LongestOutcomeSeconds = 90f;
    private const float LongestIdleSeconds = 90f;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        // Build index 0 is left out, in line with LevelScenes, which counts only indexes from 1 up
        // as levels.
        for (int level = 1; level < GameBuildList.Create().Count; level++)
        {
            data.Add(level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void CarelessPlayFromEachLevelKeepsTheGameSound(int startLevel)
    {
        // Both seeds derive from the start level, so each level gets its own fixed pair: level 3
        // uses 1003 and 231.
        using var game = GameHarness.Boot(new HarnessOptions { Seed = 1000 + startLevel, StartLevel = startLevel });
        var player = new RandomPlayer(game, 77 * startLevel);
        var watch = new SoakWatch(game);
        game.Runtime.AddSystem(watch);
        // The limit counts frames, not moves, so the loop ends only because PlayOne advances the
        // game.
        while (game.Frame < FramesPerLevel)
        {
            player.PlayOne();
        }
        Assert.True(watch.LiveFrames > FramesPerLevel / 2, $"the game was idle for {FramesPerLevel - watch.LiveFrames} of {FramesPerLevel} frames");
    }

    /// <summary>What every frame of a run must keep.</summary>
    private sealed class SoakWatch(GameHarness game) : IEngineSystem
    {
        private int highestLevel = game.Game.currentLevelIndex;
        /// <summary>
        /// Here and in the two fields like it, -1 means the state is not on; any other value is the
        /// frame in which it began.
        /// </summary>
        private int loadingSince = -1;
        private int outcomeSince = -1;
        private int linesSeen;
        private int idleSince = -1;

        /// <summary>Frames in which something was there to play: a level, a panel, a load or a reward screen.</summary>
        public int LiveFrames { get; private set; }

        public void EndFrame()
        {
            // The errors are gathered only when the line count has changed, which spares a search
            // of the log in each quiet frame.
            if (game.Logs.Lines.Count != linesSeen)
            {
                var errors = game.Logs.Messages(LogLevel.Error).ToList();
                Assert.True(errors.Count == 0, $"frame {game.Frame}: {string.Join("\n", errors)}");
                linesSeen = game.Logs.Lines.Count;
            }
            var gm = GameManager.Current ?? throw new Xunit.Sdk.XunitException("the game manager is gone");
            var hud = UIManager.Current ?? throw new Xunit.Sdk.XunitException("the HUD is gone");
            Assert.InRange(hud.currentCoins, 0, int.MaxValue);
            Assert.InRange(hud.currentLivesCount, 0, 3);
            Assert.InRange(hud.currentKeyCount, 0, 3);
            // Staying on the same level is allowed, as after a loss; only a drop below the highest
            // one seen fails.
            Assert.True(gm.currentLevelIndex >= highestLevel, $"frame {game.Frame}: level fell from {highestLevel} to {gm.currentLevelIndex}");
            highestLevel = Math.Max(highestLevel, gm.currentLevelIndex);
            Assert.True(LevelScenes() <= 1, $"frame {game.Frame}: {LevelScenes()} level scenes loaded");
            loadingSince = Track(gm.isLoadingScene, loadingSince, LongestLoadSeconds, "a level load");
            bool outcome = hud.winPanelParent.ActiveSelf || hud.losePanel.ActiveSelf;
            outcomeSince = Track(outcome, outcomeSince, LongestOutcomeSeconds, "a won or lost level moving on");
            // a pause the careless player opened with Escape waits for it on purpose
            bool paused = hud.modalScreens.Shown == ModalScreen.PauseMenu;
            bool live = outcome || paused || gm.isLoadingScene || gm.chestsActive || LevelManager.Current is { isPlaying: true } || gm.fortuneWheelHolder is { ActiveInHierarchy: true };
            LiveFrames += live ? 1 : 0;
            idleSince = Track(!live, idleSince, LongestIdleSeconds, "anything to play");
        }

        /// <summary>
        /// Returns the start frame to store for the next call, so the caller must assign it back. A
        /// state that begins in frame 100 returns 100, keeps returning 100 while it lasts, and
        /// fails once the frames since then, times FrameTime, exceed the limit. A single inactive
        /// frame resets it to -1.
        /// </summary>
        private int Track(bool active, int since, float limitSeconds, string what)
        {
            if (!active)
            {
                return -1;
            }
            if (since < 0)
            {
                return game.Frame;
            }
            Assert.True((game.Frame - since) * GameHarness.FrameTime <= limitSeconds, $"frame {game.Frame}: stuck waiting for {what} since frame {since}");
            return since;
        }

        private int LevelScenes()
        {
            int n = 0;
            var scenes = game.Runtime.Scenes;
            for (int i = 0; i < scenes.LoadedCount; i++)
            {
                n += scenes.GetLoaded(i).BuildIndex >= 1 ? 1 : 0;
            }
            return n;
        }
    }
}
