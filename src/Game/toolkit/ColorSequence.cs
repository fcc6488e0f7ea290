namespace TinyTrials.Game.Toolkit;

/// <summary>An authored run of coloured segments.</summary>
public sealed class ColorSequence
{
    public ColorBar[] colorBars = [];
}
