using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>
/// The level's time bar: waits until the timer may start, then runs down unless paused; running
/// out loses the level, a stopped timer ends without a loss.
/// </summary>
internal sealed class LevelCountdown(UIManager hud) : ReusableRoutine
{
    /// <summary>Below this share of the time left the bar turns red and wobbles.</summary>
    private const float DangerShare = 0.33f;

    private bool counting;
    private float remaining;

    /// <summary>The level's time, set before the start.</summary>
    public float Seconds { get; set; }

    public override bool MoveNext()
    {
        if (!counting)
        {
            if (!hud.allowTimerToStart)
            {
                return true;
            }
            counting = true;
        }
        if (remaining > 0f && hud.allowTimerToStart)
        {
            if (!hud.pausetimer)
            {
                Count();
            }
            return true;
        }
        if (hud.allowTimerToStart)
        {
            hud.OnLoseLevel();
        }
        return false;
    }

    protected override void Rewind()
    {
        counting = false;
        remaining = Seconds;
    }

    private void Count()
    {
        remaining -= Time.DeltaTime;
        if (!hud.reachedQuarter && remaining / Seconds < DangerShare)
        {
            hud.reachedQuarter = true;
            hud.TimerDangerState();
        }
        hud.timerPanel.Value = remaining / Seconds;
    }
}
