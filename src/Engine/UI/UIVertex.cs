using System.Numerics;

namespace TinyTrials.Engine.UI;

/// <summary>A corner of a drawn triangle: local position in canvas units and sprite coordinates (0, 0 bottom left).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);
