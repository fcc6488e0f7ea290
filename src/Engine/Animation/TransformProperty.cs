namespace TinyTrials.Engine.Animation;

/// <summary>The transform values a <see cref="Vector3Track"/> can drive.</summary>
public enum TransformProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Local rotation as x, y and z turns in degrees.</summary>
    LocalEulerAngles,

    /// <summary>An interface element's anchored position; z is ignored.</summary>
    AnchoredPosition,
}
