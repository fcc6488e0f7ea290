using System.Collections;
using System.Globalization;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Audio;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// The calendar of daily coins: once a day, measured by the time service and not the device
/// clock, the next day's coins can be claimed; days 1 to 6 in a row, and back to day 1 after a
/// missed day.
/// </summary>
public sealed class DailyRewardsManagerScript : Component, IDailyRewards
{
    private const string DayKey = "Day";
    private const string LastTimeKey = "LastTime";
    private const string FirstTimeKey = "FirstTime";
    private const int LastDay = 6;
    private const float CloseFadeTime = 0.5f;
    private const string NextRewardCaption = "Next reward in";
    private const string UnreachableCaption = "Can't reach the time server, trying again";

    /// <summary>A claim saves the service's time, so a "LastTime" this far ahead of it was never a real claim.</summary>
    private static readonly TimeSpan FurthestAhead = TimeSpan.FromDays(2);

    public static DailyRewardsManagerScript? instance { get => InstanceSlots.Read<DailyRewardsManagerScript>(); set => InstanceSlots.Write(value); }

    public DateTime arrivalTime;
    public DateTime departureTime;
    public TimeSpan travelTime;
    public GameObject rewardPanelHolder = null!;
    public CanvasGroup windowsCG = null!;
    public List<RewardDay> days = [];
    public Text timerText = null!;

    /// <summary>The line above the countdown; it says so while the time cannot be fetched.</summary>
    public Text nextCaption = null!;
    public Button claimButton = null!;
    public ParticleSystem collectParticles = null!;
    public bool rewardReady;
    public string url = "http://127.0.0.1:5080/MobileGames/time.php";
    public string newTime = "";
    public bool once;
    public int hour;
    public int min;
    public int sec;

    private IWebRequests? web;
    private IKeyValueStore store = null!;

    /// <summary>The countdown moved on while the window was hidden; its text waits for the window.</summary>
    private bool countdownStale;

    /// <summary>The last answer was refused, and none has been taken since.</summary>
    private bool timeUnreachable;

    public bool RewardReady => rewardReady;

    public static DailyRewardsManagerScript? Current => instance is { IsAlive: true } live ? live : null;

    public void PrepareRewardeMenu()
    {
        int d = store.GetInt(DayKey);
        foreach (var day in days)
        {
            day.script.UnCollected();
        }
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

    public void ClaimRewardButton()
    {
        if (!rewardReady)
        {
            AudioManagerMain.instance?.Play("button");
            StartCoroutine(DeactivatePanelReward());
            return;
        }
        if (once)
        {
            return;
        }
        once = true;
        int d = store.GetInt(DayKey);
        if (d < 1 || d > LastDay)
        {
            Log.Error("Wrong Day Format");
            return;
        }
        Pay(d);
        Timer(24, 0, 0);
        collectParticles.Play();
        claimButton.GameObject.SetActive(false);
        rewardReady = false;
        UIManager.Current?.DailyRewardNotReady();
        Runtime.Current.Services.TryGet<IVibrator>()?.Vibrate(125);
    }

    protected override void Awake()
    {
        if (Current is not null && instance != this)
        {
            Log.Error("Rewarded Error");
        }
        else
        {
            instance = this;
        }
        var services = Runtime.Current.Services;
        store = services.Get<IKeyValueStore>();
        web = services.TryGet<IWebRequests>();
        url = services.TryGet<TimeServiceOptions>()?.Url ?? url;
        if (web is null)
        {
            Log.Warning("No web requests are set up; the daily rewards cannot ask the time.");
            return;
        }
        StartCoroutine(GetBackendTime());
    }

    /// <summary>
    /// The day is spent and its coins kept in one commit, so quitting after a claim loses neither.
    /// Only the day's own coins join the saved balance: the HUD's other coins still wait for the
    /// next level load, as they always have.
    /// </summary>
    private void Pay(int d)
    {
        int value = days[d - 1].value;
        days[d - 1].script.Collect();
        Log.Info("Claim Reward Day " + d.ToString(CultureInfo.InvariantCulture));
        UIManager.Current?.AddCoinsAmount(value);
        var prefs = new PlayerPrefManager(store);
        store.SetInt(prefs.coinsCollected, CoinBalance.Add(prefs.GetCoins(), value));
        store.SetString(FirstTimeKey, "1");
        store.SetInt(DayKey, d == LastDay ? 1 : d + 1);
        store.SetString(LastTimeKey, newTime);
        store.Save();
    }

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

    private void CheckDay(DateTime now)
    {
        if (!store.HasKey(FirstTimeKey))
        {
            store.SetInt(DayKey, 1);
            RewardReadyAction();
            return;
        }
        if (ServiceTimeText.TryParse(store.GetString(LastTimeKey), out var last))
        {
            departureTime = last;
        }
        arrivalTime = now;
        travelTime = arrivalTime - departureTime;
        if (travelTime < -FurthestAhead)
        {
            Log.Warning($"The last claim's time '{ServiceTimeText.ForLog(store.GetString(LastTimeKey))}' is later than the time service's '{ServiceTimeText.ForLog(newTime)}'; the walk starts over at day 1.");
            store.SetInt(DayKey, 1);
            RewardReadyAction();
            return;
        }
        if (travelTime.Days < 1)
        {
            Timer(23 - travelTime.Hours, 59 - travelTime.Minutes, 59 - travelTime.Seconds);
            return;
        }
        if (travelTime.Days >= 2)
        {
            store.SetInt(DayKey, 1);
        }
        RewardReadyAction();
    }

    private void RewardReadyAction()
    {
        rewardReady = true;
        UIManager.Current?.ShowDailyRewardReady();
    }

    private void Timer(int _hour, int _min, int _sec)
    {
        hour = _hour;
        min = _min;
        sec = _sec;
        CancelInvoke(nameof(UpdateTimer));
        InvokeRepeating(nameof(UpdateTimer), 1f, 1f);
    }

    private void UpdateTimer()
    {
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

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    private IEnumerator DeactivatePanelReward()
    {
        float elapsed = 0f;
        while (elapsed < CloseFadeTime)
        {
            elapsed += Time.DeltaTime;
            windowsCG.Alpha = float.Lerp(1f, 0f, elapsed * 2f);
            yield return null;
        }
        windowsCG.Alpha = 0f;
        rewardPanelHolder.SetActive(false);
        once = false;
    }
}
