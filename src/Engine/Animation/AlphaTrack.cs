using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Animation;

/// <summary>Opacity over time: the target's canvas group when it has one, else its graphic's alpha.</summary>
public sealed class AlphaTrack(string path, AnimationCurve alpha) : AnimationTrack(path)
{
    public AnimationCurve Alpha { get; } = alpha;

    public override float Duration => Alpha.Length > 0 ? Alpha[^1].Time : 0f;

    public override void Apply(Transform target, float time)
    {
        float alpha = Alpha.Evaluate(time);
        if (target.GameObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
        else if (target.GameObject.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color with { A = alpha };
        }
    }
}
