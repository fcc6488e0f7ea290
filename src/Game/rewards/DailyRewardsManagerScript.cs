using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// The calendar of daily coins: once a day, measured by the time service and not the device
/// clock, the next day's coins can be claimed; days 1 to 6 in a row, and back to day 1 after a
/// missed day.
/// </summary>
public sealed partial class DailyRewardsManagerScript : Component, IDailyRewards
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
    /// <summary>
    /// Set by a claim and cleared when the window has faded out, so one opening of the window pays
    /// at most once.
    /// </summary>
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
        // Stopping here keeps the start-up check from running with `web` null, which it uses
        // without a test.
        if (web is null)
        {
            Log.Warning("No web requests are set up; the daily rewards cannot ask the time.");
            return;
        }
        StartCoroutine(GetBackendTime());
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
}
