/*
 * Models a rewarded video as a state machine that moves from New through Loading and Loaded to
 * Showing and Closed, or ends in Failed. LoadAd queues the ad with the network, which calls
 * FinishLoad when the latency has passed; Show then hands the ad to the presenter, which reports
 * back through PlayedToEnd and Close. Calls that do not fit the current state are ignored or, in
 * Show, answered with a failure event.
 */
namespace TinyTrials.Engine.Platform;

/// <summary>One video of the <see cref="SimulatedAdNetwork"/>: loads once, shows once.</summary>
public sealed class SimulatedRewardedAd : IRewardedAd, IPresentedAd
{
    private readonly SimulatedAdNetwork network;
    /// <summary>
    /// Starts as New because that is the enum's first member, and so its default value.
    /// </summary>
    private State state;
    private bool rewarded;

    internal SimulatedRewardedAd(SimulatedAdNetwork network) => this.network = network;

    private enum State
    {
        New,
        Loading,
        Loaded,
        Failed,
        Showing,
        Closed,
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    public event EventHandler<Reward>? OnUserEarnedReward;

    public event EventHandler<EventArgs>? OnAdClosed;

    public float Duration => network.Settings.AdDuration;

    public void LoadAd(AdRequest request)
    {
        if (state != State.New)
        {
            return;
        }
        state = State.Loading;
        network.BeginLoad(this);
    }

    public bool IsLoaded() => state == State.Loaded;

    public void Show()
    {
        if (state != State.Loaded)
        {
            Raise("failed to show", () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("The ad is not loaded.")));
            return;
        }
        if (network.Presenter is not { } presenter)
        {
            // The state stays Loaded here, so Show can be tried again when a presenter is
            // available.
            Raise("failed to show", () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("There is no screen to play the ad on.")));
            return;
        }
        // Set before the event, since Raise waits for the handlers and they should already see the
        // new state.
        state = State.Showing;
        Raise("opening", () => OnAdOpening?.Invoke(this, EventArgs.Empty));
        presenter.Present(this);
    }

    public void PlayedToEnd()
    {
        // The reward needs a video that is still showing, so closing first forfeits it and a
        // second call pays nothing.
        if (state != State.Showing || rewarded)
        {
            return;
        }
        rewarded = true;
        var settings = network.Settings;
        Raise("earned reward", () => OnUserEarnedReward?.Invoke(this, new Reward(settings.RewardType, settings.RewardAmount)));
    }

    public void Close()
    {
        if (state != State.Showing)
        {
            return;
        }
        state = State.Closed;
        Raise("closed", () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    internal void FinishLoad(bool filled)
    {
        state = filled ? State.Loaded : State.Failed;
        if (filled)
        {
            Raise("loaded", () => OnAdLoaded?.Invoke(this, EventArgs.Empty));
        }
        else
        {
            Raise("failed to load", () => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs("No fill.")));
        }
    }

    private static void Raise(string what, Action raise) => SdkThread.Raise("rewarded ad " + what + " handler", raise);
}
