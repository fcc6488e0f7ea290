using System.Collections;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    private const float StartPanelFade = 0.5f;

    /// <summary>Shows the level's instruction; the level is already playing and the panel fades at the first touch.</summary>
    public void StartCounterTime(string infoData) => ShowStartPanel(infoData, startPlaying: false);

    /// <summary>Shows the level's instruction; the level starts playing at the first touch.</summary>
    public void StartCounterTime(string infoData, bool startPlaying) => ShowStartPanel(infoData, startPlaying);

    /// <summary>Shows an instruction for a fixed time, without waiting for a touch.</summary>
    public void StartCounterInfoOnly(string infoData)
    {
        OpenStartPanel(infoData);
        StartCoroutine(StartPanelInfoOnly());
    }

    private void ShowStartPanel(string infoData, bool startPlaying)
    {
        OpenStartPanel(infoData);
        StartCoroutine(StartPanelCount(startPlaying));
    }

    private void OpenStartPanel(string infoData)
    {
        infoCanvasGroup.Alpha = 1f;
        startPanel.SetActive(true);
        infoText.Value = infoData;
    }

    /// <summary>A finger already down counts, so a level's first tap also starts it.</summary>
    private static bool PlayerIsThere() => Input.TouchCount > 0 || Input.GetKeyDown(KeyCode.Space);

    private IEnumerator StartPanelCount(bool startPlaying)
    {
        bool seen = PlayerIsThere();
        yield return null;
        while (!seen)
        {
            seen = PlayerIsThere();
            yield return null;
        }
        if (startPlaying)
        {
            LevelManager.Current?.StartLevelPlaying();
        }
        float t = 0f;
        while (t < StartPanelFade)
        {
            infoCanvasGroup.Alpha = 1f - (t * 2f);
            t += Time.DeltaTime;
            yield return null;
        }
        infoCanvasGroup.Alpha = 0f;
        allowTimerToStart = true;
        startPanel.SetActive(false);
    }

    private IEnumerator StartPanelInfoOnly()
    {
        yield return new WaitForSeconds(2.5f);
        float t = 0f;
        while (t < StartPanelFade)
        {
            infoText.Color = Color.Lerp(Color.White, Color.Clear, t * 2f);
            t += Time.DeltaTime;
            yield return null;
        }
        allowTimerToStart = true;
        startPanel.SetActive(false);
        infoText.Color = Color.White;
    }
}
