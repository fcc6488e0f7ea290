/*
 * Gives the same colour whatever point is asked for.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI.Painting;

public sealed class SolidPaint(Color color) : Paint
{
    public override Color At(Vector2 p) => color;
}
