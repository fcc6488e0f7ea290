using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    /// <summary>Starts the level countdown; running out loses the level.</summary>
    public void StartTimer(float timeValue)
    {
        timerPanel.GameObject.SetActive(true);
        timerInnerImage.Color = Color.White;
        reachedQuarter = false;
        timerPanel.Value = 1f;
        allowTimerToStart = true;
        var countdown = countdowns.Free();
        countdown.Seconds = timeValue;
        countdowns.Start(countdown);
    }

    public void PauseTimer() => pausetimer = true;

    public void ResumeTimer() => pausetimer = false;

    /// <summary>Ends the countdown without a loss.</summary>
    public void StopTimer() => allowTimerToStart = false;

    /// <summary>The bar turns red and starts wobbling.</summary>
    internal void TimerDangerState()
    {
        timerPanel.GetComponent<UIShaker>()?.StartEffect();
        timerInnerImage.Color = Color.Red;
    }
}
