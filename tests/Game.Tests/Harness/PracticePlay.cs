using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Levels.Practice;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Tests.Harness;

/// <summary>Playing the practice level by tapping its balloons and bombs.</summary>
public static class PracticePlay
{
    public static int Balloons => PracticeLevelBuilder.BalloonSpots.Length;

    /// <summary>Boots the game on the practice level alone (or on the practice build list the options name).</summary>
    public static GameHarness Boot(HarnessOptions? options = null) => GameHarness.Boot(WithPractice(options));

    public static GameHarness Launch(HarnessOptions? options = null) => GameHarness.Launch(WithPractice(options));

    /// <summary>Main scene and <paramref name="levelScenes"/> copies of the practice level.</summary>
    public static IReadOnlyList<SceneBuilder> BuildList(int levelScenes) =>
        [new MainSceneBuilder(), .. Enumerable.Range(0, levelScenes).Select(_ => new PracticeLevelBuilder())];

    private static HarnessOptions WithPractice(HarnessOptions? options) =>
        (options ?? new HarnessOptions()) with { BuildList = options?.BuildList ?? BuildList(1) };

    public static void PopBalloon(this GameHarness h, int number) => h.Tap(h.FindObject("Balloon " + number)!);

    public static void PopBomb(this GameHarness h, int number) => h.Tap(h.FindObject("Bomb " + number)!);

    /// <summary>Pops every balloon, which wins the level.</summary>
    public static void PopAllBalloons(this GameHarness h)
    {
        for (int i = 1; i <= Balloons; i++)
        {
            h.PopBalloon(i);
        }
    }

    /// <summary>Wins the level and runs until the win panel offers the next level.</summary>
    public static void WinUntilNextButton(this GameHarness h)
    {
        h.PopAllBalloons();
        h.StepUntil(() => h.Hud.nextLevelButton.ActiveInHierarchy, what: "the next-level button");
    }

    /// <summary>Wins, taps next and runs until the next level has loaded.</summary>
    public static void WinAndGoOn(this GameHarness h)
    {
        h.WinUntilNextButton();
        h.Tap(h.Hud.nextLevelButton);
        h.WaitForLevelLoad();
    }

    /// <summary>Pops all three bombs, which costs the three lives.</summary>
    public static void PopAllBombs(this GameHarness h)
    {
        for (int i = 1; i <= 3; i++)
        {
            h.PopBomb(i);
        }
    }
}
