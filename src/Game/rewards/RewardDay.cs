namespace TinyTrials.Game.Rewards;

/// <summary>One day of the daily calendar: the coins it pays and its cell.</summary>
public sealed class RewardDay
{
    public int value;
    public DailyReward_Day script = null!;
}
