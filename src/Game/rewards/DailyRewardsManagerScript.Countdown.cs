/*
 * Runs the countdown to the next reward. Timer sets the start and a one-second repeat, UpdateTimer
 * takes a second off, and once the time is used up it stops the repeat and starts GetNewTime.
 */
using System.Globalization;

namespace TinyTrials.Game.Rewards;

public sealed partial class DailyRewardsManagerScript
{
    private void Timer(int _hour, int _min, int _sec)
    {
        hour = _hour;
        min = _min;
        sec = _sec;
        // Without this, a second call would leave two repeats running and the clock would lose two
        // seconds a second.
        CancelInvoke(nameof(UpdateTimer));
        InvokeRepeating(nameof(UpdateTimer), 1f, 1f);
    }

    private void UpdateTimer()
    {
        // Borrows from the next larger unit: 1:0:0 becomes 0:59:59. The request goes out on the
        // tick after 0:0:0.
        if (sec > 0)
        {
            sec--;
        }
        else if (min > 0)
        {
            min--;
            sec = 59;
        }
        else if (hour > 0)
        {
            hour--;
            min = 59;
            sec = 59;
        }
        else
        {
            hour = min = sec = 0;
            CancelInvoke(nameof(UpdateTimer));
            StartCoroutine(GetNewTime());
        }
        // building the text costs a string a second, so a hidden window gets it when it opens
        if (rewardPanelHolder.ActiveSelf)
        {
            ShowCountdown();
        }
        else
        {
            countdownStale = true;
        }
    }

    private void ShowCountdown()
    {
        timerText.Value = string.Concat(Digits(hour), ":", Digits(min), ":", Digits(sec));
        countdownStale = false;
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
