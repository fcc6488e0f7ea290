using TinyTrials.Game.Ads;

namespace TinyTrials.Game.UI;

/// <summary>The rewarded video service as the HUD's screens ask it; the ad manager provides it.</summary>
public interface IRewardedVideos
{
    /// <summary>False once the provider's object is gone.</summary>
    bool IsAlive { get; }

    bool CheckRewardVideoLoadeed();

    void ShowRewardedVideo(RewardType type);
}
