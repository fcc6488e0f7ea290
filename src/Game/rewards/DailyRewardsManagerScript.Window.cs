/*
 * Fills the daily window from the stored day and fades it out on closing.
 */
using System.Collections;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Audio;

namespace TinyTrials.Game.Rewards;

public sealed partial class DailyRewardsManagerScript
{
    public void PrepareRewardeMenu()
    {
        int d = store.GetInt(DayKey);
        foreach (var day in days)
        {
            day.script.UnCollected();
        }
        // Days before the stored one count as claimed: with d = 3, cells 0 and 1 are collected and
        // cell 2 may be ready. The ready look comes last because UnCollected dims the icon.
        for (int i = 0; i < d - 1 && i < days.Count; i++)
        {
            days[i].script.Collect();
        }
        claimButton.GameObject.SetActive(rewardReady);
        if (rewardReady && d >= 1 && d <= days.Count)
        {
            days[d - 1].script.ReadyToCollect();
        }
        if (countdownStale)
        {
            ShowCountdown();
        }
    }

    public void OnCloseButtonPressed()
    {
        AudioManagerMain.instance?.Play("button");
        StartCoroutine(DeactivatePanelReward());
    }

    private IEnumerator DeactivatePanelReward()
    {
        float elapsed = 0f;
        while (elapsed < CloseFadeTime)
        {
            elapsed += Time.DeltaTime;
            // Reaches 0 at half a second; float.Lerp does not clamp, so the exact 0 is set after
            // the loop.
            windowsCG.Alpha = float.Lerp(1f, 0f, elapsed * 2f);
            yield return null;
        }
        windowsCG.Alpha = 0f;
        rewardPanelHolder.SetActive(false);
        once = false;
    }
}
