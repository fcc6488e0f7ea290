using System.Numerics;

namespace TinyTrials.Game.Art;

/// <summary>
/// One person's body in its idle, posed whole once for each time its limbs ask about: the
/// limbs' tracks ask one after another at the same time, and a limb's place needs its parents'.
/// Each person has its own, so people who share a pose never share this. A startled person
/// blends its idle toward its <paramref name="alarmed"/> pose by <see cref="Alarm"/>.
/// </summary>
internal sealed class PersonIdleBody(PersonPose pose, float start, PersonPose? alarmed = null)
{
    private readonly Vector3[] at = new Vector3[pose.LimbCount];
    private readonly Quaternion[] turns = new Quaternion[pose.LimbCount];
    private float posedAt = float.NaN;
    private float posedAlarm;

    /// <summary>How far toward the alarmed pose, 0 to 1.</summary>
    public float Alarm { get; set; }

    /// <summary>Where the idle has moved <paramref name="limb"/> off its standing place, <paramref name="clipTime"/> seconds into the clip.</summary>
    public (Vector3 Position, Quaternion Rotation) Offset(int limb, float clipTime)
    {
        float time = (clipTime + start) % PersonPose.Period;
        if (time != posedAt || Alarm != posedAlarm)
        {
            pose.Pose(time, moving: true, at, turns, alarmed, Alarm);
            (posedAt, posedAlarm) = (time, Alarm);
        }
        return pose.Offset(limb, at[limb], turns[limb]);
    }
}
