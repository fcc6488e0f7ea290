using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// An ad network that plays no real ads: a load finds a video after a set latency at a set fill
/// rate, and a shown video plays on the game's own overlay (<see cref="IAdPresenter"/>). A load's
/// outcome is an outside answer (<see cref="OutsideAnswers"/>), due its latency in game time after
/// the request, so a seeded run, and a recording of one, replays the same loads.
/// </summary>
public sealed class SimulatedAdNetwork : IRewardedAdNetwork
{
    private const string Kind = "ad";

    private readonly Runtime runtime;
    private readonly OutsideAnswers answers;
    private readonly RandomSource random;

    private SimulatedAdNetwork(Runtime runtime, SimulatedAdSettings settings)
    {
        this.runtime = runtime;
        answers = OutsideAnswers.Install(runtime);
        Settings = settings;
        random = new RandomSource(settings.Seed);
    }

    public SimulatedAdSettings Settings { get; }

    /// <summary>Loads asked for so far.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>Makes the network and registers it as the ad service.</summary>
    public static SimulatedAdNetwork Install(Runtime runtime, SimulatedAdSettings settings)
    {
        var network = new SimulatedAdNetwork(runtime, settings);
        runtime.Services.Set<IRewardedAdNetwork>(network);
        return network;
    }

    public void Initialize(Action onInitialized) => SdkThread.Raise("ads SDK initialisation", onInitialized);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new SimulatedRewardedAd(this);

    internal void BeginLoad(SimulatedRewardedAd ad)
    {
        LoadsRequested++;
        answers.Ask(Kind, OutsideAnswers.FramesIn(Settings.LoadLatency), Fill, answer => ad.FinishLoad(answer.Ok));
    }

    internal IAdPresenter? Presenter => runtime.Services.TryGet<IAdPresenter>() is { CanPresent: true } presenter ? presenter : null;

    /// <summary>Drawn when the load is sent, so the draws keep the order of the requests.</summary>
    private Task<OutsideAnswer> Fill() => Task.FromResult(Settings.FillRate >= 1.0 || random.Value < Settings.FillRate
        ? OutsideAnswer.Answered("filled")
        : OutsideAnswer.Failed("No fill."));
}
