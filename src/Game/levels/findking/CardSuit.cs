namespace TinyTrials.Game.Levels.FindKing;

/// <summary>The four suits; hearts and diamonds are printed red.</summary>
public enum CardSuit
{
    Hearts,
    Diamonds,
    Spades,
    Clubs,
}
