namespace TinyTrials.Game.UI;

/// <summary>The daily rewards as the win panel asks them; the daily rewards manager provides it.</summary>
public interface IDailyRewards
{
    /// <summary>False once the provider's object is gone.</summary>
    bool IsAlive { get; }

    /// <summary>A reward can be claimed now.</summary>
    bool RewardReady { get; }

    void PrepareRewardeMenu();
}
