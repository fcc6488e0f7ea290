using System.Numerics;

namespace TinyTrials.Game.Art;

/// <summary>
/// One person's body in its idle, posed whole once for each time its limbs ask about: the
/// limbs' tracks ask one after another at the same time, and a limb's place needs its parents'.
/// Each person has its own, so people who share a pose never share this.
/// </summary>
internal sealed class PersonIdleBody(PersonPose pose, float start)
{
    private readonly Vector3[] at = new Vector3[pose.LimbCount];
    private readonly Quaternion[] turns = new Quaternion[pose.LimbCount];
    private float posedAt = float.NaN;

    /// <summary>Where the idle has moved <paramref name="limb"/> off its standing place, <paramref name="clipTime"/> seconds into the clip.</summary>
    public (Vector3 Position, Quaternion Rotation) Offset(int limb, float clipTime)
    {
        float time = (clipTime + start) % PersonPose.Period;
        if (time != posedAt)
        {
            pose.Pose(time, moving: true, at, turns);
            posedAt = time;
        }
        return pose.Offset(limb, at[limb], turns[limb]);
    }
}
