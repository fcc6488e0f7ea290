using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Animation;

/// <summary>
/// A colour over <see cref="Duration"/> seconds from a gradient. By default it tints the target's
/// interface graphic; give <c>apply</c> to colour something else, such as a material.
/// </summary>
public sealed class ColorTrack(string path, Gradient gradient, float duration, Action<Transform, Color>? apply = null)
    : AnimationTrack(path)
{
    public Gradient Gradient { get; } = gradient;

    public override float Duration { get; } = duration;

    public override void Apply(Transform target, float time)
    {
        var color = Gradient.Evaluate(Duration > 0f ? time / Duration : 1f);
        if (apply is not null)
        {
            apply(target, color);
        }
        else if (target.GameObject.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = color;
        }
    }
}
