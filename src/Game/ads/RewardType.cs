namespace TinyTrials.Game.Ads;

/// <summary>What a rewarded video pays for.</summary>
public enum RewardType
{
    keys = 0,
    loseLevel = 1,
    goldChest = 2,
    live = 3,
    doublecoins = 4,
    doubleWheelCoin = 5,
}
