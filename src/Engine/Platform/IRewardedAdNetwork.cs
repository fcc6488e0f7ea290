namespace TinyTrials.Engine.Platform;

/// <summary>The rewarded-video side of an ads SDK.</summary>
public interface IRewardedAdNetwork
{
    /// <summary>Starts the SDK; the callback comes on the network's thread and nothing needs to wait for it.</summary>
    void Initialize(Action onInitialized);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
