/*
 * Ends a lost level and moves between levels, with fades and waits run as coroutines on this
 * component. A loss sets `levelLosed`, stops play and the countdown, then shows the lose panel
 * after `losePanelWait`; the flag also makes `LevelEnded` true, so a start panel still waiting for
 * a touch closes. The arrow buttons pause the level and fade to black before asking `GameManager`
 * to load. `ResetUICanvas` later clears `levelLosed`, hides the lose panel and fades the black
 * away.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    private readonly WaitForSeconds losePanelWait = new(1f);
    private readonly WaitForSeconds noAdHoldWait = new(0.5f);

    /// <summary>The level is lost: play stops, and the lose panel follows a second later.</summary>
    public void OnLoseLevel()
    {
        levelLosed = true;
        HudSounds.PlayRandomized("lose");
        if (LevelManager.Current is { } level)
        {
            level.isPlaying = false;
        }
        StartCoroutine(WaitBeforeShowingLosePanel());
        allowTimerToStart = false;
    }

    /// <summary>
    /// Brings up the lose panel by the same delayed path as `OnLoseLevel`, but plays no sound and
    /// leaves `levelLosed` and the level's `isPlaying` as they were.
    /// </summary>
    public void ShowLosePanel()
    {
        allowTimerToStart = false;
        StartCoroutine(WaitBeforeShowingLosePanel());
    }

    /// <summary>The lose panel's video button: a video passes the lost level.</summary>
    public void OnWatchADToRetryButton() => OfferVideo(RewardType.loseLevel);

    /// <summary>The skip button of a replayed level offers the same video as the lose panel.</summary>
    public void OnSkipLevelButtonPressed() => OfferVideo(RewardType.loseLevel);

    public void ShowNoAdAvailbeText() => StartCoroutine(NoAdAvailble());

    public void OnReloadSceneButton() => GameManager.Current?.ReloadCurrentLevel();

    public void OnGoToNextLevelButton() => GameManager.Current?.LoadNextLevel();

    public void OnRightChangeLevelButtonPressed() => ChangeLevel(forward: true);

    public void OnLeftChangeLevelButtonPressed() => ChangeLevel(forward: false);

    private IEnumerator WaitBeforeShowingLosePanel()
    {
        GameManager.Current?.DisableFlyingObjects();
        yield return losePanelWait;
        losePanel.SetActive(true);
        GameAnalyticsManager.instance?.ReportEventFail(LevelEventName("Level Loss : "));
    }

    private IEnumerator NoAdAvailble() => NoticeUnfold.Play(noAdText, noAdHoldWait);

    private void ChangeLevel(bool forward)
    {
        // Gravity is global to the physics engine, so a value set during the leaving level would
        // otherwise carry into the next.
        Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        LevelManager.Current?.PauseLevelPlaying();
        StartCoroutine(forward ? GoToNextLevel() : GoToPrevLevel());
    }

    private IEnumerator GoToNextLevel() => FadeOutAnd(forward: true);

    private IEnumerator GoToPrevLevel() => FadeOutAnd(forward: false);

    private IEnumerator FadeOutAnd(bool forward)
    {
        GameManager.Current?.DisableFlyingObjects();
        loadingFade.GameObject.SetActive(true);
        // The load waits for this fade to finish, so the old level is covered for 0.35 seconds of
        // game time before it is replaced.
        yield return FadeLoading(Color.Clear, Color.Black, 0.35f);
        loadingFade.FillAmount = 1f;
        if (forward)
        {
            GameManager.Current?.LoadNextLevel();
        }
        else
        {
            GameManager.Current?.LoadPreviousLevel();
        }
    }
}
