/*
 * Forwards each call to the scene system of whichever runtime is current at that moment, keeping
 * no state of its own. Loads and unloads only join that system's queue, so the operation handed
 * back completes later.
 */
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Scenes;

/// <summary>The current runtime's scenes, as the game's behaviours reach them.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => Runtime.Current.Scenes;

    public static int SceneCountInBuildSettings => Scenes.BuildCount;

    public static int SceneCount => Scenes.LoadedCount;

    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadAsync(buildIndex, mode);

    public static AsyncOperation? UnloadSceneAsync(Scene? scene) => Scenes.UnloadAsync(scene);

    /// <summary>
    /// An index with no loaded scene becomes a null scene, which is refused with a warning and a
    /// null result.
    /// </summary>
    public static AsyncOperation? UnloadSceneAsync(int buildIndex) => Scenes.UnloadAsync(Scenes.GetByBuildIndex(buildIndex));

    public static Scene? GetActiveScene() => Scenes.ActiveScene;

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    public static Scene GetSceneAt(int index) => Scenes.GetLoaded(index);

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Scenes.GetByBuildIndex(buildIndex);
}
