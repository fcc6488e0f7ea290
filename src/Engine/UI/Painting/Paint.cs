using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>The colour a shape is filled with at each point: flat, or a gradient.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}
