using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Levels.Practice;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels;

/// <summary>
/// The game's build list, as long as the game's own, with the level under test at its own build
/// index and practice levels in the other places, so level numbers, scenes and difficulty are the game's.
/// </summary>
public static class LevelBuild
{
    // taken from the game's list, so a level added there moves the tests' cycle with it
    public static readonly int SceneCount = GameBuildList.Create().Count;

    public static IReadOnlyList<SceneBuilder> With(int buildIndex, SceneBuilder level)
    {
        var list = new SceneBuilder[SceneCount];
        list[0] = new MainSceneBuilder();
        for (int i = 1; i < SceneCount; i++)
        {
            list[i] = i == buildIndex ? level : new PracticeLevelBuilder();
        }
        return list;
    }

    /// <summary>Boots straight into the level scene at <paramref name="buildIndex"/>, at level number <paramref name="level"/>.</summary>
    public static GameHarness Boot(int buildIndex, SceneBuilder scene, int? level = null, int seed = 1, bool dev = false) =>
        GameHarness.Boot(new HarnessOptions { BuildList = With(buildIndex, scene), StartLevel = level ?? buildIndex, Seed = seed, Dev = dev });
}
