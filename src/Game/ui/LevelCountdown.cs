using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>
/// The level's time bar: waits until the timer may start, then runs down unless paused; running
/// out loses the level, a stopped timer ends without a loss.
/// </summary>
internal sealed class LevelCountdown : Sequence
{
    /// <summary>Below this share of the time left the bar turns red and wobbles.</summary>
    private const float DangerShare = 0.33f;

    private readonly UIManager hud;
    private float remaining;

    public LevelCountdown(UIManager hud)
    {
        this.hud = hud;
        Call(() => remaining = Seconds);
        Until(() => hud.allowTimerToStart);
        While(() => remaining > 0f && hud.allowTimerToStart, Tick);
        StopIf(() => !hud.allowTimerToStart);
        Call(hud.OnLoseLevel);
    }

    /// <summary>The level's time, set before the start.</summary>
    public float Seconds { get; set; }

    private void Tick()
    {
        if (hud.pausetimer)
        {
            return;
        }
        remaining -= Time.DeltaTime;
        if (!hud.reachedQuarter && remaining / Seconds < DangerShare)
        {
            hud.reachedQuarter = true;
            hud.TimerDangerState();
        }
        hud.timerPanel.Value = remaining / Seconds;
    }
}
