using System.Globalization;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Ads;

/// <summary>
/// The single gateway to the rewarded videos: keeps one loaded, shows it for a reward type,
/// freezes and mutes the game while it plays, and pays the reward when the network says it was
/// earned. The network's events come on its own thread and are handed to the main thread first.
/// </summary>
public sealed class AdmobManager : Component, IRewardedVideos
{
    public static AdmobManager? instance { get => InstanceSlots.Read<AdmobManager>(); set => InstanceSlots.Write(value); }

    public IRewardedAd? rewardVideo;
    public RewardType rewardType = RewardType.keys;
    public string videoAdMobId = new AdsOptions().AdUnitId;

    private IRewardedAdNetwork? network;
    private MainThreadDispatcher? dispatcher;
    private float volumeBeforeVideo = 1f;

    /// <summary>True from the opening of a video until it closes.</summary>
    public bool IsShowingVideo { get; private set; }

    public static AdmobManager? Current => instance is { IsAlive: true } live ? live : null;

    public void RequestRewardedVideo()
    {
        if (network is null || dispatcher is null)
        {
            return;
        }
        if (rewardVideo is not null)
        {
            Unsubscribe(rewardVideo);
        }
        rewardVideo = network.CreateRewardedAd(videoAdMobId);
        Subscribe(rewardVideo);
        rewardVideo.LoadAd(new AdRequest());
    }

    public bool CheckRewardVideoLoadeed() => rewardVideo is not null && rewardVideo.IsLoaded();

    /// <summary>Shows the loaded video for <paramref name="type"/>; with none loaded, starts a new load and keeps the old type.</summary>
    public void ShowRewardedVideo(RewardType type)
    {
        if (!CheckRewardVideoLoadeed())
        {
            RequestRewardedVideo();
            return;
        }
        rewardType = type;
        rewardVideo!.Show();
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log.Info("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + args.Message);

    public void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        Log.Info("HandleRewardedAdOpening event received");
        if (!IsShowingVideo)
        {
            volumeBeforeVideo = AudioListener.Volume;
        }
        IsShowingVideo = true;
        AudioListener.Volume = 0f;
        Time.TimeScale = 0f;
    }

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    public void HandleUserEarnedReward(object? sender, Reward args)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + args.Type);
        PayOut(rewardType);
    }

    /// <summary>The next video loads at once; sound comes back as the sound switch left it, not always full.</summary>
    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Log.Info("HandleRewardedAdClosed event received");
        RequestRewardedVideo();
        AudioListener.Volume = IsShowingVideo ? volumeBeforeVideo : 1f;
        Time.TimeScale = 1f;
        IsShowingVideo = false;
    }

    protected override void Awake()
    {
        if (Current is not null && instance != this)
        {
            Log.Error("AdmobManager Singletone Error");
        }
        else
        {
            instance = this;
        }
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        var services = Runtime.Current.Services;
        videoAdMobId = services.TryGet<AdsOptions>()?.AdUnitId ?? videoAdMobId;
        network = services.TryGet<IRewardedAdNetwork>();
        if (network is null)
        {
            Log.Warning("No rewarded video network is set up; videos stay unavailable.");
            return;
        }
        dispatcher = MainThreadDispatcher.Install(Runtime.Current);
        network.Initialize(static () => { });
        RequestRewardedVideo();
    }

    /// <summary>What each reward type pays; any other value pays nothing.</summary>
    private static void PayOut(RewardType type)
    {
        switch (type)
        {
            case RewardType.keys:
                GameManager.Current?.OnChestKeysRewardCallBack();
                break;
            case RewardType.loseLevel:
                GameManager.Current?.LoadNextLevel();
                break;
            case RewardType.goldChest:
                GameManager.Current?.OpenGoldChest();
                break;
            case RewardType.live:
                UIManager.Current?.AddLive();
                break;
            case RewardType.doublecoins:
                UIManager.Current?.DoubleCoinsRewardReturn();
                break;
            case RewardType.doubleWheelCoin:
                UIManager.Current?.FortuneWheelDoubleCoinCallBack();
                break;
        }
    }

    private void Subscribe(IRewardedAd ad)
    {
        ad.OnAdLoaded += ForwardLoaded;
        ad.OnAdFailedToLoad += ForwardFailedToLoad;
        ad.OnAdOpening += ForwardOpening;
        ad.OnAdFailedToShow += ForwardFailedToShow;
        ad.OnUserEarnedReward += ForwardEarned;
        ad.OnAdClosed += ForwardClosed;
    }

    /// <summary>A replaced video's late events no longer reach the game.</summary>
    private void Unsubscribe(IRewardedAd ad)
    {
        ad.OnAdLoaded -= ForwardLoaded;
        ad.OnAdFailedToLoad -= ForwardFailedToLoad;
        ad.OnAdOpening -= ForwardOpening;
        ad.OnAdFailedToShow -= ForwardFailedToShow;
        ad.OnUserEarnedReward -= ForwardEarned;
        ad.OnAdClosed -= ForwardClosed;
    }

    // the network's thread: hand over and return
    private void ForwardLoaded(object? sender, EventArgs args) => dispatcher!.Post(() => HandleRewardedAdLoaded(sender, args));

    private void ForwardFailedToLoad(object? sender, AdErrorEventArgs args) => dispatcher!.Post(() => HandleRewardedAdFailedToLoad(sender, args));

    private void ForwardOpening(object? sender, EventArgs args) => dispatcher!.Post(() => HandleRewardedAdOpening(sender, args));

    private void ForwardFailedToShow(object? sender, AdErrorEventArgs args) => dispatcher!.Post(() => HandleRewardedAdFailedToShow(sender, args));

    private void ForwardEarned(object? sender, Reward args) => dispatcher!.Post(() => HandleUserEarnedReward(sender, args));

    private void ForwardClosed(object? sender, EventArgs args) => dispatcher!.Post(() => HandleRewardedAdClosed(sender, args));
}
