using System.Collections;
using System.Globalization;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    private const int LevelCoins = 20;
    private const int DoubleCoinsBonus = 40;

    private readonly WaitForSeconds winTitleWait = new(1.75f);
    private readonly WaitForSeconds nextButtonWait = new(1f);

    /// <summary>The level was won: sound, then the win panel. Refused once the level was lost.</summary>
    public void ShowWinPanel()
    {
        // ShowWinPanelNoSound makes the same check, but testing here as well keeps the win sound
        // from playing after a loss.
        if (levelLosed)
        {
            return;
        }
        HudSounds.PlayRandomized("win");
        ShowWinPanelNoSound();
    }

    public void ShowWinPanelNoSound()
    {
        if (levelLosed)
        {
            return;
        }
        allowTimerToStart = false;
        StartCoroutine(WaitBeforeShowingWinPanel());
    }

    /// <summary>Pays the level's coins and leaves for the chest room when three keys are held, else the next level.</summary>
    public void OnLoadNextLevel()
    {
        AddCoinsAmount(LevelCoins);
        // ShowKeysSection clears keys3Collected on the way to the chests, so one set of keys opens
        // the room once.
        StartCoroutine(keys3Collected ? FadeToChestArea() : FadeAndLoadToNext());
    }

    public void FadeToNextLevel() => StartCoroutine(FadeAndLoadToNext());

    public void OnShowVideoToDoubleCoins() => OfferVideo(RewardType.doublecoins);

    /// <summary>The double-coins video paid: 40 more than the usual 20, and on without the coin flight.</summary>
    public void DoubleCoinsRewardReturn()
    {
        currentCoins = CoinBalance.Add(currentCoins, DoubleCoinsBonus);
        doubleCoinsButton.SetActive(false);
        OnLoadNextLevel();
    }

    /// <summary>The wheel's doubling video paid; the coin text catches up at its next refresh.</summary>
    public void FortuneWheelDoubleCoinCallBack() => currentCoins = CoinBalance.Add(currentCoins, fortuneCollectedPrize);

    private static string LevelEventName(string prefix) =>
        prefix + (GameManager.Current?.currentLevelIndex ?? 0).ToString(CultureInfo.InvariantCulture)
        + " : " + (SceneManager.GetActiveScene()?.Name ?? "");

    /// <summary>
    /// The waits and fades add up to about 3.75 seconds before the next button appears, so that
    /// button cannot be used to leave before the wheel progress is counted. The double-coins button
    /// is switched on each time because DoubleCoinsRewardReturn hides it.
    /// </summary>
    private IEnumerator WaitBeforeShowingWinPanel()
    {
        GameAnalyticsManager.instance?.ReportEventComplete(LevelEventName("Level Completed: "));
        nextLevelButton.SetActive(false);
        winPanelParent.SetActive(true);
        animatedText.SetActive(true);
        GameManager.Current?.DisableFlyingObjects();
        yield return winTitleWait;
        levelCompleteCanvas.GameObject.SetActive(true);
        doubleCoinsButton.SetActive(true);
        yield return FadeInWinBody();
        animatedText.SetActive(false);
        yield return AdvanceWheelProgress();
        OpenDailyRewardIfReady();
        yield return nextButtonWait;
        nextLevelButton.SetActive(true);
    }

    private IEnumerator FadeInWinBody()
    {
        // Time is added before the alpha is written, so the last step can overshoot: t = 0.52
        // gives 1.04. The line after the loop settles it at one.
        for (float t = 0f; t < 0.5f;)
        {
            t += Time.DeltaTime;
            levelCompleteCanvas.Alpha = t * 2f;
            yield return null;
        }
        levelCompleteCanvas.Alpha = 1f;
    }

    private IEnumerator AdvanceWheelProgress()
    {
        currentLevelscompleted++;
        // The cast keeps the fraction: 2 wins of 5 give 0.4, where integer division would give 0.
        // Math.Min below stops the slider at this target when the last frame runs past half a
        // second.
        float target = currentLevelscompleted / (float)levelToShowWheel;
        float start = fortuneWheelSlider.Value;
        for (float t = 0f; t < 0.5f;)
        {
            t += Time.DeltaTime;
            fortuneWheelSlider.Value = start + ((target - start) * Math.Min(1f, t * 2f));
            yield return null;
        }
        // The slider fills first, then the count and the slider go back to zero so that the next
        // round starts empty.
        if (currentLevelscompleted >= levelToShowWheel)
        {
            currentLevelscompleted = 0;
            GameManager.Current?.ShowFortuneWheel();
            fortuneWheelSlider.Value = 0f;
        }
    }

    private void OpenDailyRewardIfReady()
    {
        if (LiveDailyRewards() is { RewardReady: true } daily)
        {
            DailyRewardWindow?.SetActive(true);
            daily.PrepareRewardeMenu();
        }
    }

    private IEnumerator FadeAndLoadToNext()
    {
        // from where the fade stands: black already, on the way out of the chest room
        var from = loadingFade.GameObject.ActiveSelf ? loadingFade.Color : Color.Clear;
        loadingFade.GameObject.SetActive(true);
        yield return FadeLoading(from, Color.Black, 0.5f);
        loadingFade.FillAmount = 1f;
        GameManager.Current?.LoadNextLevel();
    }

    /// <summary>
    /// No level is loaded here. The chests are shown and the win panel hidden under the black
    /// image, which then clears; ChestExit later fades out to the next level.
    /// </summary>
    private IEnumerator FadeToChestArea()
    {
        loadingFade.GameObject.SetActive(true);
        yield return FadeLoading(Color.Clear, Color.Black, 0.3f);
        loadingFade.FillAmount = 1f;
        ShowKeysSection();
        winPanelParent.SetActive(false);
        yield return FadeLoading(Color.Black, Color.Clear, 0.3f);
        loadingFade.GameObject.SetActive(false);
    }

    /// <summary>Asks for a rewarded video of that type, or shows the no-ad notice when none is ready.</summary>
    private void OfferVideo(RewardType type)
    {
        // The alive test comes first, so a destroyed service is not asked whether a video is
        // loaded. This method only requests the video and pays nothing itself.
        if (rewardedVideos is { IsAlive: true } videos && videos.CheckRewardVideoLoadeed())
        {
            videos.ShowRewardedVideo(type);
            return;
        }
        ShowNoAdAvailbeText();
    }
}
