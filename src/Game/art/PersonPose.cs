using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Art;

/// <summary>
/// Where each limb of a standing person is, in the person's frame, while it idles: the weight
/// shifting from hip to hip, a breath lifting the chest, and the head looking about - villains
/// keep watch, bystanders glance round now and then. The limbs hang pelvis-out, each turned by its
/// parent, so a turn at one joint carries everything beyond it and nothing comes apart. Every
/// motion repeats over <see cref="Period"/> seconds; a crowd stays out of step by starting at
/// different points of it.
/// </summary>
internal sealed class PersonPose
{
    public const float Period = 12f;

    private const int Pelvis = 0;
    private const int Chest = 1;
    private const int Head = 2;
    private const float SwayDegrees = 2.5f;
    private const float SwayShift = 0.03f;
    private const float BreathDegrees = 1.2f;
    private const float BreathLift = 0.008f;
    private const float ArmSwing = 3f;

    private readonly int[] parents;
    private readonly Vector3[] pivots;
    private readonly Quaternion[] rest;
    private readonly bool watchful;
    private readonly AnimationCurve look;
    private readonly Vector3[] standingAt;
    private readonly Quaternion[] standingTurn;
    private readonly Quaternion[] standingBack;

    /// <param name="parents">Each limb's parent limb, -1 for the pelvis; a parent comes before its children.</param>
    /// <param name="pivots">Each limb's joint point in its parent's frame (the pelvis: in the person's).</param>
    /// <param name="rest">Each limb's turn against its parent, standing still.</param>
    /// <param name="watchful">A villain: the arms hold the rifle still and the head turns wider and twice as often.</param>
    public PersonPose(int[] parents, Vector3[] pivots, Quaternion[] rest, bool watchful)
    {
        this.parents = parents;
        this.pivots = pivots;
        this.rest = rest;
        this.watchful = watchful;
        look = watchful ? Watch() : Glance();
        standingAt = new Vector3[parents.Length];
        standingTurn = new Quaternion[parents.Length];
        Pose(0f, moving: false, standingAt, standingTurn);
        standingBack = Array.ConvertAll(standingTurn, Quaternion.Inverse);
    }

    public int LimbCount => parents.Length;

    /// <summary>The limb's place and turn in the person's frame, standing still.</summary>
    public (Vector3 Position, Quaternion Rotation) Standing(int limb) => (standingAt[limb], standingTurn[limb]);

    /// <summary>Where the idle has moved a limb, given where <see cref="Pose"/> put it, in the frame of the limb standing still.</summary>
    public (Vector3 Position, Quaternion Rotation) Offset(int limb, Vector3 at, Quaternion turn)
    {
        var back = standingBack[limb];
        return (Vector3.Transform(at - standingAt[limb], back), back * turn);
    }

    /// <summary>
    /// Every limb's place and turn in the person's frame at <paramref name="time"/> seconds into
    /// the idle, parents first; standing still when not <paramref name="moving"/>. With
    /// <paramref name="toward"/>, each joint is turned <paramref name="weight"/> of the way to that
    /// pose's, so a change of pose keeps every limb on its joint.
    /// </summary>
    public void Pose(float time, bool moving, Vector3[] at, Quaternion[] turns, PersonPose? toward = null, float weight = 0f)
    {
        // every limb moves with the same two waves
        float sway = Wave(time, 2f), breath = Wave(time, 4f);
        for (int limb = 0; limb < parents.Length; limb++)
        {
            int parent = parents[limb];
            var (shift, turn) = moving ? Motion(limb, time, sway, breath) : (Vector3.Zero, Vector3.Zero);
            var joint = toward is null || weight <= 0f ? rest[limb] : Quaternion.Slerp(rest[limb], toward.rest[limb], weight);
            var own = joint * Rotations.Euler(turn);
            if (parent < 0)
            {
                (at[limb], turns[limb]) = (pivots[limb] + shift, own);
                continue;
            }
            (at[limb], turns[limb]) = (at[parent] + Vector3.Transform(pivots[limb] + shift, turns[parent]), turns[parent] * own);
        }
    }

    /// <summary>The idle's shift of a limb's joint, in its parent's frame, and its extra turn in degrees.</summary>
    private (Vector3 Shift, Vector3 Turn) Motion(int limb, float time, float sway, float breath) => limb switch
    {
        Pelvis => (new Vector3(SwayShift * sway, 0f, 0f), new Vector3(0f, 0f, SwayDegrees * sway)),
        Chest => (new Vector3(0f, BreathLift * breath, 0f), new Vector3(-BreathDegrees * breath, 0f, -0.7f * SwayDegrees * sway)),
        Head => (Vector3.Zero, new Vector3(0.8f * BreathDegrees * breath, look.Evaluate(time), 0.3f * SwayDegrees * sway)),
        // the thighs lean against the hips' tilt so the feet stay planted
        7 or 9 => (Vector3.Zero, new Vector3(0f, 0f, -SwayDegrees * sway)),
        3 or 5 => (Vector3.Zero, ArmTurn(limb == 3 ? 1f : -1f, sway, breath)),
        _ => (Vector3.Zero, Vector3.Zero),
    };

    /// <summary>The shoulders open a little with each breath; a bystander's hanging arms swing with the sway.</summary>
    private Vector3 ArmTurn(float side, float sway, float breath)
    {
        float swing = watchful ? 0f : ArmSwing * sway * side;
        return new Vector3(swing, 0f, -side * BreathDegrees * breath);
    }

    /// <summary>A sine that runs <paramref name="cycles"/> times over the period, so it loops with it.</summary>
    private static float Wave(float time, float cycles) => MathF.Sin(time * cycles * MathF.Tau / Period);

    /// <summary>Head turns, in degrees, with holds between: left, back, right, back, twice a period.</summary>
    private static AnimationCurve Watch() => Looped(
        new Keyframe(0f, 0f), new Keyframe(0.7f, -35f), new Keyframe(2f, -35f), new Keyframe(2.7f, 0f),
        new Keyframe(3.3f, 32f), new Keyframe(4.8f, 32f), new Keyframe(5.5f, 0f), new Keyframe(6f, 0f),
        new Keyframe(6.7f, -28f), new Keyframe(8.2f, -28f), new Keyframe(8.9f, 0f),
        new Keyframe(9.5f, 38f), new Keyframe(10.8f, 38f), new Keyframe(11.5f, 0f), new Keyframe(Period, 0f));

    /// <summary>A calm look one way, then the other, once a period.</summary>
    private static AnimationCurve Glance() => Looped(
        new Keyframe(0f, 0f), new Keyframe(1.5f, 0f), new Keyframe(2.6f, 22f), new Keyframe(4.6f, 22f),
        new Keyframe(5.7f, 0f), new Keyframe(7.5f, 0f), new Keyframe(8.6f, -18f), new Keyframe(10.4f, -18f),
        new Keyframe(11.5f, 0f), new Keyframe(Period, 0f));

    private static AnimationCurve Looped(params Keyframe[] keys) => new(keys) { PostWrapMode = WrapMode.Loop };
}
