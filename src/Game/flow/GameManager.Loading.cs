/*
 * Swaps level scenes additively beside main scene 0, which holds this manager and the HUD. Moving
 * to a neighbour or replaying unloads the scene in scenetoload, loads the wanted one, and finishes
 * in the load's Completed callback, where MakeActive and ResetHud ready the scene and HUD. While
 * isLoadingScene is set, requests for the next, previous or same level are ignored. Progress is
 * saved only after a move to a neighbour level.
 */
using System.Collections;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>Loads the level after this one; dropped while a load runs.</summary>
    public void LoadNextLevel()
    {
        if (!isLoadingScene)
        {
            StartCoroutine(LoadNextLevelIEnumerator());
        }
    }

    public void LoadPreviousLevel()
    {
        if (!isLoadingScene)
        {
            StartCoroutine(LoadPrevLevelIEnumerator());
        }
    }

    /// <summary>Replays the level: same number, nothing saved, the skip button shown.</summary>
    public void ReloadCurrentLevel()
    {
        if (!isLoadingScene)
        {
            StartCoroutine(ReloadCurrentLevelIEnumerator());
        }
    }

    /// <summary>Loads the active scene again on its own, replacing every loaded scene.</summary>
    public void LoadCurrentScene()
    {
        if (SceneManager.GetActiveScene() is { } active)
        {
            SceneManager.LoadSceneAsync(active.BuildIndex, LoadSceneMode.Single);
        }
    }

    public void LoadNextSceneTest() => SceneManager.LoadSceneAsync(NextScene(ActiveIndex()), LoadSceneMode.Single);

    private static int ActiveIndex() => SceneManager.GetActiveScene()?.BuildIndex ?? 0;

    private static int NextScene(int active)
    {
        // With 5 scenes, 2 gives 3, while 4 gives 5 % 5 = 0, the main scene, so it wraps to level
        // scene 1.
        int s = (active + 1) % SceneCount;
        return s == 0 ? 1 : s;
    }

    private static int PreviousScene(int active)
    {
        // With 5 scenes, 3 gives 2, while 1 gives 0 and wraps to the last level scene, 4.
        int s = (active - 1) % SceneCount;
        return s == 0 ? SceneCount - 1 : s;
    }

    private IEnumerator LoadStartLevel(int sceneToLoad)
    {
        UIManager.Current?.EnableLoadingPanel();
        isLoadingScene = true;
        var load = SceneManager.LoadSceneAsync(sceneToLoad, LoadSceneMode.Additive);
        if (load is null)
        {
            isLoadingScene = false;
            yield break;
        }
        // scenetoload is recorded only once the scene is in, so a refused start does not name a
        // level that never loaded.
        load.Completed += loaded =>
        {
            MakeActive(loaded);
            (currentScore, currentCoins) = ResetHud();
            scenetoload = sceneToLoad;
        };
        yield return load;
        // One more frame passes before OnLevelLoadingEnd, which asks the current level controller
        // whether a key may fly.
        yield return null;
        OnLevelLoadingEnd();
    }

    private IEnumerator LoadNextLevelIEnumerator() => LoadNeighbourLevel(forward: true);

    private IEnumerator LoadPrevLevelIEnumerator() => LoadNeighbourLevel(forward: false);

    private IEnumerator LoadNeighbourLevel(bool forward)
    {
        // Kept because scenetoload is overwritten below, while the old scene must still be
        // unloaded and a refused load puts this value back.
        int loadedScene = scenetoload;
        levelSecondTime = false;
        isLoadingScene = true;
        // Must be read before the unload, while the level scene is still the active one that the
        // step is counted from.
        int active = ActiveIndex();
        scenetoload = forward ? NextScene(active) : PreviousScene(active);
        if (scenetoload >= 1)
        {
            yield return UnloadLevelScene(loadedScene);
        }
        else
        {
            Log.Error("Level Index error");
        }
        CallGarbageCollection();
        var load = SceneManager.LoadSceneAsync(scenetoload, LoadSceneMode.Additive);
        if (load is null)
        {
            // refused: the level that was loaded stays the level
            scenetoload = loadedScene;
            isLoadingScene = false;
            yield break;
        }
        load.Completed += loaded =>
        {
            MakeActive(loaded);
            // The number changes before ResetHud and SaveProgress, which both use it. Going
            // forward it keeps rising while the scenes wrap round; going back it stops at 1.
            currentLevelIndex = forward ? currentLevelIndex + 1 : Math.Max(1, currentLevelIndex - 1);
            (currentScore, currentCoins) = ResetHud();
            SaveProgress();
        };
        yield return load;
        yield return null;
        OnLevelLoadingEnd();
    }

    /// <summary>
    /// Unlike a neighbour load, this does not call OnLevelLoadingEnd, so no key timer starts here
    /// and the callback hides the heart itself.
    /// </summary>
    private IEnumerator ReloadCurrentLevelIEnumerator()
    {
        if (scenetoload < 1)
        {
            Log.Error("Level Index error");
            yield break;
        }
        isLoadingScene = true;
        yield return UnloadLevelScene(scenetoload);
        CallGarbageCollection();
        var load = SceneManager.LoadSceneAsync(scenetoload, LoadSceneMode.Additive);
        if (load is null)
        {
            isLoadingScene = false;
            yield break;
        }
        load.Completed += loaded =>
        {
            levelSecondTime = true;
            MakeActive(loaded);
            // The returned score and coins are dropped, so currentScore and currentCoins keep the
            // values they had before the replay.
            ResetHud();
            heartObject?.SetActive(false);
            skipLevelButton?.SetActive(levelSecondTime);
        };
        yield return load;
    }

    /// <summary>Never the main scene: it holds this manager and the HUD.</summary>
    private static AsyncOperation? UnloadLevelScene(int buildIndex)
    {
        if (buildIndex < 1)
        {
            return null;
        }
        UIManager.Current?.DropStartPanel();
        return SceneManager.UnloadSceneAsync(buildIndex);
    }

    /// <summary>
    /// The steps after a load run as the scene finishes loading, before its level controller's
    /// first frame, so the level starts on a HUD already reset for it.
    /// </summary>
    private void MakeActive(AsyncOperation load)
    {
        currentLevelSceneHolder = load.Scene;
        if (load.Scene is { } scene)
        {
            // ActiveIndex reads the active scene, so the next step forward or back is counted from
            // the scene set here.
            SceneManager.SetActiveScene(scene);
        }
        isLoadingScene = false;
        // a finger still down from the button or fade that led here is not the new level's touch
        Input.WithholdHeldTouches();
    }

    private (int Score, int Coins) ResetHud() =>
        UIManager.Current is { } hud ? hud.ResetUICanvas(currentLevelIndex) : (currentScore, currentCoins);

    private void SaveProgress()
    {
        playerPrefManager.SaveMoney(currentScore);
        playerPrefManager.SaveCoins(currentCoins);
        playerPrefManager.SaveLevelIndex(currentLevelIndex);
    }
}
