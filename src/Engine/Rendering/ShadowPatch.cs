using System.Numerics;

namespace TinyTrials.Engine.Rendering;

/// <summary>A shadow on the ground: its middle, its half sides across and along, and its darkness.</summary>
public readonly record struct ShadowPatch(Vector3 Center, Vector3 Across, Vector3 Along, float Alpha);
