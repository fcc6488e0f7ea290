namespace TinyTrials.Engine.Platform;

/// <summary>What the ad network says the player earned by watching: its own type name and amount.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
