using System.Numerics;

namespace TinyTrials.Game.Effects;

/// <summary>The shared arithmetic of the interface tweens: a phase's factor and a turn in the screen plane.</summary>
internal static class TweenClock
{
    /// <summary>t / length clamped to [0, 1]; a phase of no length is already at its end.</summary>
    public static float Factor(float t, float length) => length > 0f ? Math.Clamp(t / length, 0f, 1f) : 1f;

    /// <summary>A rotation about the screen's z axis, counter-clockwise positive.</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
