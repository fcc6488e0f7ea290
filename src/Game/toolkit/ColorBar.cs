using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Toolkit;

/// <summary>A tag and the colour it stands for, as gauge scenes author their segment colours.</summary>
public sealed class ColorBar
{
    public string tag = "";
    public Color color = Color.White;
}
