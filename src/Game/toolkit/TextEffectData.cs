namespace TinyTrials.Game.Toolkit;

/// <summary>The words of praise a <see cref="TextEffect"/> picks from, authored with the game's content.</summary>
public sealed class TextEffectData
{
    public string[] phrases = [];
}
