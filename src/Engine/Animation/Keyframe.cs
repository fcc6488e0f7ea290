namespace TinyTrials.Engine.Animation;

/// <summary>
/// A point of an <see cref="AnimationCurve"/>: a value at a time and the slopes (value per second)
/// with which the curve arrives and leaves. An infinite slope holds the value until the next key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
