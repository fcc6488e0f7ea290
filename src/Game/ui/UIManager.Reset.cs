using System.Collections;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    private readonly WaitForSeconds fadeHoldWait = new(1.3f);

    /// <summary>Shows the full loading screen; only the first load uses it, and the reset hides it.</summary>
    public void EnableLoadingPanel() => loadingPanel.SetActive(true);

    /// <summary>Returns the interface to the start of a level and hands back the score and coins.</summary>
    public (int Score, int Coins) ResetUICanvas(int level)
    {
        StartCoroutine(ReturnLoadingImage());
        levelNumberText.Value = Digits(level);
        levelNumberTextNext.Value = Digits(level + 1);
        slider.GameObject.SetActive(false);
        slider.Value = 0f;
        timerPanel.GameObject.SetActive(false);
        allowTimerToStart = false;
        winPanelParent.SetActive(false);
        levelCompleteCanvas.GameObject.SetActive(false);
        losePanel.SetActive(false);
        RestoreLives();
        loadingPanel.SetActive(false);
        levelLosed = false;
        setttingHolder.SetActive(true);
        flyingHeartShown = false;
        coinsText.Value = Digits(currentCoins);
        AttachEffectsToLevelCamera();
        return (currentScore, currentCoins);
    }

    /// <summary>
    /// Takes down the instruction of a level that is leaving: still waiting for a touch, it would
    /// start the level loaded after it. The next level shows its own as it is built.
    /// </summary>
    public void DropStartPanel()
    {
        startPanelWaits.StopAll();
        startPanel.SetActive(false);
    }

    private void AttachEffectsToLevelCamera()
    {
        visualEffects.WorldCamera = Camera.Main;
        visualEffects.PlaneDistance = 0.1f;
    }

    private IEnumerator ReturnLoadingImage()
    {
        yield return FadeLoading(Color.Black, Color.Clear, 0.5f);
        yield return fadeHoldWait;
        loadingFade.GameObject.SetActive(false);
    }

    /// <summary>The black fade between levels: its colour from one end to the other, landing on the end.</summary>
    private IEnumerator FadeLoading(Color from, Color to, float length)
    {
        float t = 0f;
        while (t < length)
        {
            loadingFade.Color = Color.Lerp(from, to, t / length);
            t += Time.DeltaTime;
            yield return null;
        }
        loadingFade.Color = to;
    }
}
