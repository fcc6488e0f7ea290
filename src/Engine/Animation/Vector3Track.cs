/*
 * Samples three curves at the same time and writes the result as one vector to the transform value
 * that Property selects. Tween builds a track whose curves share one duration, while the
 * constructor accepts curves of differing lengths.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Animation;

/// <summary>A transform position, scale or rotation driven by one curve per axis.</summary>
public sealed class Vector3Track(string path, TransformProperty property, AnimationCurve x, AnimationCurve y, AnimationCurve z)
    : AnimationTrack(path)
{
    public TransformProperty Property { get; } = property;

    public AnimationCurve X { get; } = x;

    public AnimationCurve Y { get; } = y;

    public AnimationCurve Z { get; } = z;

    /// <summary>
    /// The latest of the three last keys decides, so ends of 1, 2 and 0.5 seconds give 2.
    /// </summary>
    public override float Duration => MathF.Max(End(X), MathF.Max(End(Y), End(Z)));

    /// <summary>From one value to another over <paramref name="duration"/> seconds, eased at both ends or straight.</summary>
    public static Vector3Track Tween(string path, TransformProperty property, Vector3 from, Vector3 to, float duration, bool ease = true)
    {
        AnimationCurve Axis(float a, float b) => ease ? AnimationCurve.EaseInOut(0f, a, duration, b) : AnimationCurve.Linear(0f, a, duration, b);
        return new Vector3Track(path, property, Axis(from.X, to.X), Axis(from.Y, to.Y), Axis(from.Z, to.Z));
    }

    public override void Apply(Transform target, float time)
    {
        // The axes are written together, so one meant to stay still needs a curve that holds its
        // value.
        var value = new Vector3(X.Evaluate(time), Y.Evaluate(time), Z.Evaluate(time));
        switch (Property)
        {
            case TransformProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case TransformProperty.LocalScale:
                target.LocalScale = value;
                break;
            case TransformProperty.LocalEulerAngles:
                target.LocalEulerAngles = value;
                break;
            // For a target that is not a RectTransform no case matches, and nothing is written.
            case TransformProperty.AnchoredPosition when target is RectTransform rect:
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
        }
    }

    /// <summary>
    /// An empty curve has no last key to index, so it counts as ending at 0.
    /// </summary>
    private static float End(AnimationCurve curve) => curve.Length > 0 ? curve[^1].Time : 0f;
}
