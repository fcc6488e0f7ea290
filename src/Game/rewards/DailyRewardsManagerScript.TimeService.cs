using System.Collections;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Rewards;

public sealed partial class DailyRewardsManagerScript
{
    /// <summary>The start-up check: a failed or unreadable answer is logged and asked again after a growing wait.</summary>
    private IEnumerator GetBackendTime()
    {
        var backoff = new RetryBackoff(Rng.Range(int.MinValue, int.MaxValue));
        while (true)
        {
            var request = web!.Get(url);
            yield return request;
            if (ServiceTimeText.TryParseAnswer(request.Text, out var now, out string refusal))
            {
                newTime = request.Text;
                Log.Info("Time service answer taken: " + ServiceTimeText.ForLog(newTime));
                CheckDay(now);
                ShowTimeReachable();
                yield break;
            }
            Log.Error("null: call backend again" + ServiceTimeText.ForLog(request.Text));
            Refused(request, refusal);
            yield return backoff.NextWait();
        }
    }

    /// <summary>The countdown ran out: the first answer that reads as a time makes the reward ready.</summary>
    private IEnumerator GetNewTime()
    {
        var backoff = new RetryBackoff(Rng.Range(int.MinValue, int.MaxValue));
        while (true)
        {
            var request = web!.Get(url);
            yield return request;
            Log.Info(ServiceTimeText.ForLog(request.Text));
            if (ServiceTimeText.TryParseAnswer(request.Text, out _, out string refusal))
            {
                newTime = request.Text;
                RewardReadyAction();
                ShowTimeReachable();
                yield break;
            }
            Refused(request, refusal);
            yield return backoff.NextWait();
        }
    }

    /// <summary>Says why an answer was not taken, and tells the player while none is.</summary>
    private void Refused(WebRequest request, string refusal)
    {
        Log.Info("Time service answer not used: " + ServiceTimeText.ForLog(request.Error ?? refusal));
        if (timeUnreachable)
        {
            return;
        }
        timeUnreachable = true;
        countdownStale = false;
        nextCaption.Value = UnreachableCaption;
        timerText.Value = "";
    }

    /// <summary>An answer was taken after refused ones: the window goes back to the countdown or the claim.</summary>
    private void ShowTimeReachable()
    {
        if (!timeUnreachable)
        {
            return;
        }
        timeUnreachable = false;
        nextCaption.Value = NextRewardCaption;
        ShowCountdown();
        if (rewardPanelHolder.ActiveSelf)
        {
            PrepareRewardeMenu();
        }
    }
}
