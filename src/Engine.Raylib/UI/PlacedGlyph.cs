using System.Numerics;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>One glyph of a laid-out label: its quad in the element's local units and its place in the atlas (v down).</summary>
internal readonly record struct PlacedGlyph(Vector2 Min, Vector2 Max, Vector4 Uv);
