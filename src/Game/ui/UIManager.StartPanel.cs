using System.Collections;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    internal const float StartPanelFade = 0.5f;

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
        var wait = startPanelWaits.Free();
        wait.StartsPlaying = startPlaying;
        startPanelWaits.Start(wait);
    }

    private void OpenStartPanel(string infoData)
    {
        infoCanvasGroup.Alpha = 1f;
        startPanel.SetActive(true);
        infoText.Value = infoData;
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
