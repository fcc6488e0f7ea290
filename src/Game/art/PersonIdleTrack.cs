using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Art;

/// <summary>One limb of a person's idle: moves the limb's look off the standing limb to where the person's <see cref="PersonIdleBody"/> has it at the clip's time.</summary>
internal sealed class PersonIdleTrack(string path, int limb, PersonIdleBody body) : AnimationTrack(path)
{
    public override float Duration => PersonPose.Period;

    public override void Apply(Transform target, float time)
    {
        var (position, rotation) = body.Offset(limb, time);
        target.LocalPosition = position;
        target.LocalRotation = rotation;
    }
}
