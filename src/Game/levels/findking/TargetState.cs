namespace TinyTrials.Game.Levels.FindKing;

/// <summary>What a card is to the player: the king to find, or any other card.</summary>
public enum TargetState
{
    Good = 0,
    Bad = 1,
}
