/*
 * Plays the game headless to check how the level number, the active scene and the saved progress
 * move together from one level to the next. Each played test boots a harness, often with a short
 * build list, a start level or a prepared store, then wins, loses or taps and waits for the load
 * to finish. The level number keeps rising while the scenes repeat, so the tests check the two
 * separately. Build index 0 is the main scene, which stays loaded and is not counted as a level.
 */
using System.Globalization;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Levels.Practice;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Flow;

public sealed class LevelSequenceTests
{
    [Fact]
    public void AFreshInstallStartsOnLevelOneWithNothingAndPlaysSceneOne()
    {
        using var h = PracticePlay.Boot();

        Assert.Equal((1, 0, 0), (h.Game.currentLevelIndex, h.Hud.currentScore, h.Hud.currentCoins));
        Assert.Equal(1, SceneManager.GetActiveScene()!.BuildIndex);
        Assert.Equal(("1", "2", "0"), (h.Hud.levelNumberText.Value, h.Hud.levelNumberTextNext.Value, h.Hud.coinsText.Value));
        // Booting and loading the first level must not write progress by themselves.
        Assert.Empty(h.Store.Keys);
        // the level set its HUD up after the reset, so its progress bar and countdown stay
        Assert.True(h.Hud.slider.GameObject.ActiveSelf);
        Assert.True(h.Hud.timerPanel.GameObject.ActiveSelf);
        Assert.True(h.Hud.allowTimerToStart);
    }

    /// <summary>
    /// The scene count includes the main scene, so 5 scenes hold 4 levels: level 5 returns to scene
    /// 1 and level 8 is scene 4 again. Numbers below 1 must still give a level scene: 0 gives the
    /// last one, and -1 gives scene 1, not the 3 that counting backwards would give.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(5, 4, 4)]
    [InlineData(5, 5, 1)]
    [InlineData(5, 8, 4)]
    [InlineData(5, 9, 1)]
    [InlineData(5, 0, 4)]
    [InlineData(5, -1, 1)]
    [InlineData(11, 10, 10)]
    [InlineData(11, 11, 1)]
    [InlineData(11, 20, 10)]
    [InlineData(11, 21, 1)]
    public void LevelNumbersPlayTheLevelScenesInBuildOrder(int sceneCount, int level, int scene) =>
        Assert.Equal(scene, GameManager.SceneForLevel(level, sceneCount));

    [Theory]
    [InlineData(8, 4)]
    [InlineData(9, 1)]
    [InlineData(0, 4)]
    public void ASavedLevelNumberLoadsItsSceneAtStartUp(int saved, int scene)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("levelIndex", saved);
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(4), Store = store });

        Assert.Equal(scene, SceneManager.GetActiveScene()!.BuildIndex);
        // The number is kept as saved, even 0; only the scene is worked out from it.
        Assert.Equal(saved, h.Game.currentLevelIndex);
    }

    [Fact]
    public void TheLevelOptionStartsThereAsIfSavedButWritesNothing()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(4), StartLevel = 7 });

        // With four level scenes, level 7 is the third of the second round.
        Assert.Equal(3, SceneManager.GetActiveScene()!.BuildIndex);
        Assert.Equal(("7", "8"), (h.Hud.levelNumberText.Value, h.Hud.levelNumberTextNext.Value));
        Assert.False(h.Store.HasKey("levelIndex"));
    }

    [Fact]
    public void WinningOnTheLastLevelSceneWrapsToSceneOneAndTheNumberStillRises()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(2), StartLevel = 2 });
        Assert.Equal(2, SceneManager.GetActiveScene()!.BuildIndex);

        h.WinAndGoOn();

        // Level 3 of a two-level list is scene 1 again.
        Assert.Equal(1, SceneManager.GetActiveScene()!.BuildIndex);
        Assert.Equal(3, h.Game.currentLevelIndex);
        Assert.IsType<Practice_LevelManager>(h.Level);
    }

    [Fact]
    public void PressingNextTwiceLoadsOnceAndPaysOnce()
    {
        using var h = PracticePlay.Boot();
        int loads = 0;
        // Subscribed after the boot, so the first level's own load is not counted.
        h.Runtime.Scenes.SceneLoaded += _ => loads++;
        h.WinUntilNextButton();
        var next = h.Hud.nextLevelButton;

        h.Tap(next);
        // Tapped by screen point, because tapping the object throws once the button is no longer
        // shown.
        h.Tap(GameHarness.ScreenCentre((Engine.UI.RectTransform)next.Transform));
        // WaitForLevelLoad would wait for a level other than the one playing when it is called,
        // and after two taps that could already be the new one.
        h.StepUntil(() => !h.Hud.winPanelParent.ActiveSelf && !h.Game.isLoadingScene, what: "the next level");
        // Gives a second load time to show itself before the counts are read.
        h.Wait(3f);

        Assert.Equal(1, loads);
        Assert.Equal((2, 20), (h.Game.currentLevelIndex, h.Hud.currentCoins));
    }

    [Theory]
    [InlineData(100, 120, 0, 1)]
    // balances at the top do not wrap round to negative with the prize and the win's star
    [InlineData(int.MaxValue - 5, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void TheNextLoadSavesTheHudScoreWithTheWinsStarAndTheCoinsWithItsTwentyAndTheNewNumber(int saved, int after, int savedScore, int scoreAfter)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("coinCollected", saved);
        store.SetInt("moneyCollected", savedScore);
        using var h = PracticePlay.Boot(new HarnessOptions { Store = store });
        Assert.Equal(saved.ToString(CultureInfo.InvariantCulture), h.Hud.coinsText.Value);

        h.WinAndGoOn();

        // The score is saved under "moneyCollected" and the coins under "coinCollected". The
        // default of -1 tells a score that was never written from a saved 0.
        Assert.Equal((scoreAfter, after, 2), (store.GetInt("moneyCollected", -1), store.GetInt("coinCollected"), store.GetInt("levelIndex")));
        Assert.Equal((after.ToString(CultureInfo.InvariantCulture), scoreAfter.ToString(CultureInfo.InvariantCulture)), (h.Hud.coinsText.Value, h.Hud.scoreText.Value));
    }

    [Fact]
    public void AReplayKeepsTheNumberSavesNothingShowsTheSkipButtonAndStartsNoKeyTimer()
    {
        using var h = PracticePlay.Boot();
        h.PopAllBombs();
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, what: "the lose panel");
        h.Wait(2.1f);

        h.Tap("No Thanks");
        h.WaitForLevelLoad();

        Assert.True(h.Game.levelSecondTime);
        Assert.Equal(1, h.Game.currentLevelIndex);
        Assert.Empty(h.Store.Keys);
        Assert.True(h.Game.skipLevelButton!.ActiveSelf);
        // No timer was started, or the one from the first try has ended; either way no key is due.
        Assert.True(h.Game.showKeyRotine is null or { IsDone: true });
        Assert.Equal(3, h.Hud.currentLivesCount);

        // the button stays until the replay is won
        h.WinUntilNextButton();
        Assert.False(h.Game.skipLevelButton.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyALevelThatAllowsItEverGetsAFlyingKey(bool keyFlying)
    {
        int keys = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            using var h = PracticePlay.Boot(new HarnessOptions { Seed = seed, BuildList = FixtureLevel.BuildList(new FixtureSettings { KeyFlying = keyFlying }) });
            var key = h.Game.keyObject!;
            bool seen = false;
            // 13 seconds at 60 frames a second, which outlasts the longest key timer of 12
            // seconds.
            for (int frame = 0; frame < 13 * 60; frame++)
            {
                h.Step();
                // Remembers a key seen in any frame, even if it is hidden again before the run
                // ends.
                seen |= key.ActiveSelf;
            }
            keys += seen ? 1 : 0;
        }

        // seven runs in ten get one: six seeds all missing it would be one chance in a thousand
        Assert.Equal(keyFlying, keys > 0);
    }

    [Fact]
    public void TheLevelArrowsGoBackToTheLastSceneFromSceneOneWithTheNumberAtLeastOne()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(3), Dev = true });
        Assert.True(h.Hud.levelArrows!.ActiveSelf);

        h.Tap("Previous Level Arrow");
        h.WaitForLevelLoad();
        // Going back from level 1 would make the number 0, so it is held at 1 while the scene
        // wraps to the last.
        Assert.Equal((3, 1), (SceneManager.GetActiveScene()!.BuildIndex, h.Game.currentLevelIndex));

        h.Tap("Next Level Arrow");
        h.WaitForLevelLoad();
        // The arrows step from the active scene, not from the number: level 2 would normally play
        // scene 2, but the scene after the last is 1. From here the number and the scene no longer
        // match.
        Assert.Equal((1, 2), (SceneManager.GetActiveScene()!.BuildIndex, h.Game.currentLevelIndex));
        Assert.Equal(2, h.Store.GetInt("levelIndex"));
    }

    [Fact]
    public void WithoutDeveloperModeThereAreNoLevelArrows()
    {
        using var h = PracticePlay.Boot();
        Assert.False(h.Hud.levelArrows!.ActiveSelf);
    }

    [Fact]
    public void ALoadOutsideTheBuildListIsRefusedAndTheLevelStaysInPlace()
    {
        // The refusal logs errors, which would otherwise make the harness throw when it is
        // disposed.
        using var h = PracticePlay.Boot(new HarnessOptions { AllowErrors = true });
        var level = h.Level;
        // With the main scene active, at index 0, the step back asks for a scene before the start
        // of the list.
        SceneManager.SetActiveScene(SceneManager.GetSceneByBuildIndex(0)!);

        h.Game.LoadPreviousLevel();
        h.Step(5);

        Assert.True(h.Logs.Contains("Level Index error"));
        Assert.Contains(h.Logs.Messages(LogLevel.Error), m => m.Contains("not in the build list", StringComparison.Ordinal));
        Assert.Same(level, h.Level);
        // A refused load must clear the loading flag and leave the number alone, as if it had not
        // been asked for.
        Assert.False(h.Game.isLoadingScene);
        Assert.Equal(1, h.Game.currentLevelIndex);
    }

    /// <summary>
    /// Ten levels and the main scene make eleven scenes, and the tier is the level divided by that
    /// count, rounded down, plus one: 21 gives 2 and 22 gives 3. The scenes themselves repeat every
    /// ten levels, so level 20 is the last of its round but level 22, not 21, starts tier 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(21, 2)]
    [InlineData(22, 3)]
    public void DifficultyRisesOnceARoundOfElevenScenes(int level, int tier)
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(10), StartLevel = level });
        Assert.Equal(tier, h.Game.GetDiffucltyLevel());
    }

    [Fact]
    public void ASecondGameManagerRemovesItselfAndASecondControllerIsNotRegistered()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { AllowErrors = true });
        var game = h.Game;
        var level = h.Level;

        var extraGame = new Engine.Core.GameObject("Second Game").AddComponent<GameManager>();
        var extraLevel = new Engine.Core.GameObject("Second Level").AddComponent<Practice_LevelManager>();
        // Lets the removal of the extra manager take effect before it is checked.
        h.Step(3);

        Assert.False(extraGame.IsAlive);
        Assert.Same(game, GameManager.instance);
        Assert.Same(level, LevelManager.instance);
        // Unlike the extra game manager, the extra level controller stays alive; it only fails to
        // replace the registered one.
        Assert.True(extraLevel.IsAlive);
        Assert.Equal(1, h.Logs.Count("Level Manager singletone error"));
    }
}
