using System.Numerics;

namespace TinyTrials.Engine.UI;

/// <summary>
/// One graphic to draw: its opacity from the canvas groups above it, and the matrix it is drawn
/// with (its transform, plus the press scale of any control it belongs to).
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, float Alpha, Matrix4x4 Matrix);
