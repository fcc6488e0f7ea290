namespace TinyTrials.Game.Levels.FindKing;

/// <summary>The ranks the table's cards are drawn with.</summary>
public enum CardRank
{
    Ace,
    Jack,
    Queen,
    King,
}
