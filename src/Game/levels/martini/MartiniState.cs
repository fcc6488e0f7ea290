namespace TinyTrials.Game.Levels.Martini;

/// <summary>The stages of the martini level; it moves once from catching to throwing.</summary>
public enum MartiniState
{
    catchOlives = 0,
    throwOlives = 1,
    drink = 2,
}
