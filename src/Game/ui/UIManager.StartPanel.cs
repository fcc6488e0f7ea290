using System.Collections;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    internal const float StartPanelFade = 0.5f;

    internal const float BandClearance = 16f;

    /// <summary>The hand and the line under the instruction.</summary>
    public StartPanelGesture startGesture = null!;

    /// <summary>The dark band behind the instruction, inside <see cref="infoCanvasGroup"/>'s block.</summary>
    public RectTransform startBand = null!;

    /// <summary>Shows the level's instruction; the level is already playing and the panel fades at the first touch.</summary>
    public void StartCounterTime(string infoData) => ShowStartPanel(infoData, startPlaying: false, StartHint.TapToStart);

    /// <summary>Shows the level's instruction; the level starts playing at the first touch.</summary>
    public void StartCounterTime(string infoData, bool startPlaying) => ShowStartPanel(infoData, startPlaying, StartHint.TapToStart);

    /// <summary>Shows the level's instruction over the hint of its first move; the level is already playing.</summary>
    public void StartCounterTime(string infoData, StartHint hint) => ShowStartPanel(infoData, startPlaying: false, hint);

    /// <summary>Shows the level's instruction over the hint of its first move; the level starts playing at the first touch.</summary>
    public void StartCounterTime(string infoData, bool startPlaying, StartHint hint) => ShowStartPanel(infoData, startPlaying, hint);

    /// <summary>Shows an instruction for a fixed time, without waiting for a touch.</summary>
    public void StartCounterInfoOnly(string infoData)
    {
        OpenStartPanel(infoData, StartHint.TapToStart with { Gesture = StartGesture.None, Caption = "" });
        StartCoroutine(StartPanelInfoOnly());
    }

    /// <summary>
    /// The player can see the level: the black of its load has cleared and no screen stands over
    /// it. A level whose opening plays by itself starts its clock from here, not from its load.
    /// </summary>
    public bool LevelInView => (!loadingFade.GameObject.ActiveSelf || loadingFade.Color.A <= 0f) && modalScreens.Shown is null;

    /// <summary>The level has been won or lost: the panel must not stand over its end.</summary>
    internal bool LevelEnded => levelLosed || winPanelParent.ActiveSelf;

    private void ShowStartPanel(string infoData, bool startPlaying, StartHint hint)
    {
        OpenStartPanel(infoData, hint);
        var wait = startPanelWaits.Free();
        wait.StartsPlaying = startPlaying;
        startPanelWaits.Start(wait);
    }

    private void OpenStartPanel(string infoData, StartHint hint)
    {
        infoCanvasGroup.Alpha = 1f;
        startPanel.SetActive(true);
        infoText.Value = infoData;
        var place = (RectTransform)infoCanvasGroup.Transform;
        place.AnchoredPosition = place.AnchoredPosition with { Y = hint.BandHeight + BandLiftOverSkip(hint.BandHeight) };
        startGesture.Show(hint);
    }

    /// <summary>
    /// How far the band must rise to stand clear above the skip button of a replayed level, which
    /// sits in the bottom corner; both are placed from the screen's bottom edge.
    /// </summary>
    private float BandLiftOverSkip(float blockBottom)
    {
        if (GameManager.Current?.skipLevelButton is not { ActiveSelf: true } skip)
        {
            return 0f;
        }
        var button = (RectTransform)skip.Transform;
        float buttonTop = button.AnchoredPosition.Y + ((1f - button.Pivot.Y) * button.SizeDelta.Y);
        float bandBottom = blockBottom + startBand.AnchoredPosition.Y - (startBand.Pivot.Y * startBand.SizeDelta.Y);
        return MathF.Max(0f, buttonTop + BandClearance - bandBottom);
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
