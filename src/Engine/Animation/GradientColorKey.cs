using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Animation;

/// <summary>A colour of a <see cref="Gradient"/> at a time from 0 to 1; its alpha is ignored.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
