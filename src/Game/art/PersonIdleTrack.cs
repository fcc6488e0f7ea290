using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Art;

/// <summary>
/// One limb of a person's idle: moves the limb's look off the standing limb to where
/// <see cref="PersonPose"/> has it at the clip's time, counted from <paramref name="start"/> seconds into the idle.
/// </summary>
internal sealed class PersonIdleTrack(string path, int limb, PersonPose pose, float start) : AnimationTrack(path)
{
    public override float Duration => PersonPose.Period;

    public override void Apply(Transform target, float time)
    {
        var (position, rotation) = pose.Offset(limb, (time + start) % PersonPose.Period);
        target.LocalPosition = position;
        target.LocalRotation = rotation;
    }
}
