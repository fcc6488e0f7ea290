using System.Collections;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    /// <summary>Below this share of the time left the bar turns red and wobbles.</summary>
    private const float DangerShare = 0.33f;

    /// <summary>Starts the level countdown; running out loses the level.</summary>
    public void StartTimer(float timeValue)
    {
        timerPanel.GameObject.SetActive(true);
        timerInnerImage.Color = Color.White;
        reachedQuarter = false;
        timerPanel.Value = 1f;
        allowTimerToStart = true;
        StartCoroutine(TimerIenumerator(timeValue));
    }

    public void PauseTimer() => pausetimer = true;

    public void ResumeTimer() => pausetimer = false;

    /// <summary>Ends the countdown without a loss.</summary>
    public void StopTimer() => allowTimerToStart = false;

    private IEnumerator TimerIenumerator(float timeValue)
    {
        float remaining = timeValue;
        while (!allowTimerToStart)
        {
            yield return null;
        }
        while (remaining > 0f && allowTimerToStart)
        {
            if (!pausetimer)
            {
                remaining -= Time.DeltaTime;
                if (!reachedQuarter && remaining / timeValue < DangerShare)
                {
                    reachedQuarter = true;
                    TimerDangerState();
                }
                timerPanel.Value = remaining / timeValue;
            }
            yield return null;
        }
        if (allowTimerToStart)
        {
            OnLoseLevel();
        }
    }

    private void TimerDangerState()
    {
        timerPanel.GetComponent<UIShaker>()?.StartEffect();
        timerInnerImage.Color = Color.Red;
    }
}
