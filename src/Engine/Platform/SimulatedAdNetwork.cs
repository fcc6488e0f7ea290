using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// An ad network that plays no real ads: a load finds a video after a set latency at a set fill
/// rate, and a shown video plays on the game's own overlay (<see cref="IAdPresenter"/>). Its
/// clock is the runtime's real time, so a seeded run replays the same loads.
/// </summary>
public sealed class SimulatedAdNetwork : IRewardedAdNetwork, IEngineSystem
{
    private readonly Runtime runtime;
    private readonly RandomSource random;
    private readonly List<(SimulatedRewardedAd Ad, double DueAt)> loading = [];

    private SimulatedAdNetwork(Runtime runtime, SimulatedAdSettings settings)
    {
        this.runtime = runtime;
        Settings = settings;
        random = new RandomSource(settings.Seed);
    }

    public SimulatedAdSettings Settings { get; }

    /// <summary>Loads asked for so far.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>Makes the network, hooks it into the runtime's frame and registers it as the ad service.</summary>
    public static SimulatedAdNetwork Install(Runtime runtime, SimulatedAdSettings settings)
    {
        var network = new SimulatedAdNetwork(runtime, settings);
        runtime.AddSystem(network);
        runtime.Services.Set<IRewardedAdNetwork>(network);
        return network;
    }

    public void Initialize(Action onInitialized) => SdkThread.Raise("ads SDK initialisation", onInitialized);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new SimulatedRewardedAd(this);

    internal void BeginLoad(SimulatedRewardedAd ad)
    {
        LoadsRequested++;
        loading.Add((ad, runtime.Time.UnscaledTime + Settings.LoadLatency));
    }

    internal IAdPresenter? Presenter => runtime.Services.TryGet<IAdPresenter>() is { CanPresent: true } presenter ? presenter : null;

    void IEngineSystem.EarlyUpdate()
    {
        double now = runtime.Time.UnscaledTime;
        for (int i = 0; i < loading.Count; i++)
        {
            var (ad, dueAt) = loading[i];
            if (dueAt <= now)
            {
                loading.RemoveAt(i--);
                ad.FinishLoad(Settings.FillRate >= 1.0 || random.Value < Settings.FillRate);
            }
        }
    }
}
