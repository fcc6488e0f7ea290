namespace TinyTrials.Game.Toolkit;

/// <summary>The colour of a gauge segment, a wire or a drag target.</summary>
public enum ColorSelect
{
    red = 0,
    green = 1,
    yellow = 2,
    blue = 3,
}
