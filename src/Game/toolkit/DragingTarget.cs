using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Toolkit;

/// <summary>Gives a scene object a colour, for scenes that pair dragged pieces with coloured targets.</summary>
public sealed class DragingTarget : Component
{
    public ColorSelect colorSelect;
}
