namespace TinyTrials.Game.Flow;

/// <summary>What the game manager asks of a flying pickup before hiding it.</summary>
public interface IFlyingPickup
{
    /// <summary>True once the player tapped it and it is on its way to the HUD.</summary>
    bool IsCollected { get; }
}
