using System.Numerics;
using TinyTrials.Engine.Animation;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachutist's poses: legs running under the jet, arms up on the lines under the open
/// parachute, limbs spread in a free fall, arms thrown up at the finish. Raised past the head, an
/// arm turns out from the body with the opposite sign of its lowered side swing.
/// </summary>
public static class ParachutistPoses
{
    public const string LeftArm = "Left Arm";
    public const string RightArm = "Right Arm";
    public const string LeftLeg = "Left Leg";
    public const string RightLeg = "Right Leg";

    private const string Run = "Run";
    private const string Hang = "Hang";
    private const string FreeFall = "Free Fall";
    private const string Cheer = "Cheer";

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Parachutist");
        controller.AddState(Run, Running());
        controller.AddState(Hang, Hanging());
        controller.AddState(FreeFall, Spread());
        controller.AddState(Cheer, Cheering());
        controller.AddAnyStateTransition(Run).OnTrigger(PrachoutCharacter.RunTrigger);
        controller.AddAnyStateTransition(Hang).OnTrigger(PrachoutCharacter.FallTrigger);
        controller.AddAnyStateTransition(Cheer).OnTrigger(PrachoutCharacter.WinTrigger);
        // The falling bool only switches between Run and Free Fall. While Hang or Cheer plays it
        // changes nothing, and those poses are left through a trigger.
        controller.AddTransition(Run, FreeFall).WhenBool(PrachoutCharacter.FallingBool, true);
        controller.AddTransition(FreeFall, Run).WhenBool(PrachoutCharacter.FallingBool, false);
        return controller;
    }

    /// <summary>
    /// Arm and leg on the same side start at opposite ends: the left leg at -40 degrees with the
    /// left arm at 35. After half a period, 0.21 s, they have swapped.
    /// </summary>
    private static AnimationClip Running() => Loop(Run, 0.42f,
        (LeftLeg, new(-40f, 0f, 0f), new(40f, 0f, 0f)),
        (RightLeg, new(40f, 0f, 0f), new(-40f, 0f, 0f)),
        (LeftArm, new(35f, 0f, 8f), new(-35f, 0f, 8f)),
        (RightArm, new(-35f, 0f, -8f), new(35f, 0f, -8f)));

    private static AnimationClip Hanging() => Loop(Hang, 1.6f,
        (LeftLeg, new(-6f, 0f, 4f), new(10f, 0f, 4f)),
        (RightLeg, new(10f, 0f, -4f), new(-6f, 0f, -4f)),
        (LeftArm, new(-165f, 0f, -30f), new(-155f, 0f, -24f)),
        (RightArm, new(-165f, 0f, 30f), new(-155f, 0f, 24f)));

    /// <summary>
    /// The right side mirrors the left by the sign of z and also starts from the other end of its
    /// swing, so the two sides flutter out of step.
    /// </summary>
    private static AnimationClip Spread() => Loop(FreeFall, 0.3f,
        (LeftLeg, new(0f, 0f, 22f), new(12f, 0f, 30f)),
        (RightLeg, new(12f, 0f, -30f), new(0f, 0f, -22f)),
        (LeftArm, new(-20f, 0f, 95f), new(-5f, 0f, 110f)),
        (RightArm, new(-5f, 0f, -110f), new(-20f, 0f, -95f)));

    private static AnimationClip Cheering() => Loop(Cheer, 0.5f,
        (LeftLeg, Vector3.Zero, Vector3.Zero),
        (RightLeg, Vector3.Zero, Vector3.Zero),
        (LeftArm, new(-150f, 0f, -40f), new(-165f, 0f, -26f)),
        (RightArm, new(-150f, 0f, 40f), new(-165f, 0f, 26f)));

    /// <summary>Each limb swings out to its second pose and back to its first once a period.</summary>
    private static AnimationClip Loop(string name, float period, params (string Limb, Vector3 A, Vector3 B)[] swings)
    {
        var clip = new AnimationClip(name) { Loop = true };
        foreach (var (limb, a, b) in swings)
        {
            clip.Add(new Vector3Track(limb, TransformProperty.LocalEulerAngles, Curve(a.X, b.X, period), Curve(a.Y, b.Y, period), Curve(a.Z, b.Z, period)));
        }
        return clip;
    }

    /// <summary>
    /// The first and last keys are equal, so the loop closes without a jump. The left leg in Run
    /// goes from -40 at 0 s to 40 at 0.21 s and is back at -40 at 0.42 s.
    /// </summary>
    private static AnimationCurve Curve(float a, float b, float period) =>
        new(new Keyframe(0f, a), new Keyframe(period * 0.5f, b), new Keyframe(period, a));
}
