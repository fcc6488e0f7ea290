namespace TinyTrials.Game.Art;

/// <summary>What a bystander wears on the head, so a crowd in one cut of clothes still reads as different people.</summary>
public enum HairStyle
{
    Short,
    Long,
    Bun,
    Cap,
}
