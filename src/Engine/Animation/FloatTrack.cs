using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Animation;

/// <summary>Any other number over time, written by <c>apply</c>: a shader property, a light's intensity.</summary>
public sealed class FloatTrack(string path, AnimationCurve curve, Action<Transform, float> apply) : AnimationTrack(path)
{
    public AnimationCurve Curve { get; } = curve;

    public override float Duration => Curve.Length > 0 ? Curve[^1].Time : 0f;

    public override void Apply(Transform target, float time) => apply(target, Curve.Evaluate(time));
}
