/*
 * Defines the reward screens' animations in code. Each public property reads a Lazy field, which
 * runs its build method on first use and then returns the same controller, so a change made to one
 * reaches every animator using it. The build methods put clips into named states, with Scale, Pop
 * and Chase making the tracks and curves. Tracks find their targets by child name, such as "Lid",
 * "Prize", "Glow" or "Bulb 3", so the objects animated must use exactly these names.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Scenes;

/// <summary>The animation controllers of the reward screens, built once and shared by every animator that plays them.</summary>
internal static class RewardAnimations
{
    /// <summary>
    /// The clips address "Bulb 0" up to this count less one, so the ring must have as many bulbs.
    /// An even count keeps the idle pattern alternating where the ring closes: bulb 15 is odd and
    /// its neighbour 0 even.
    /// </summary>
    public const int Lanterns = 16;

    private static readonly Lazy<AnimatorController> KeyIconController = new(BuildKeyIcon);
    private static readonly Lazy<AnimatorController> ChestController = new(BuildChest);
    private static readonly Lazy<AnimatorController> HighlightController = new(BuildHighlight);
    private static readonly Lazy<AnimatorController> LanternController = new(BuildLanterns);

    /// <summary>A chest room key: "appear" pops it in, the trigger "collect" spends it.</summary>
    public static AnimatorController KeyIcon => KeyIconController.Value;

    /// <summary>A chest, closed by default: "OpenChest" lifts the lid and shows the prize, "ChestBye" shrinks it away.</summary>
    public static AnimatorController Chest => ChestController.Value;

    /// <summary>A wheel sector's flash, "Highlight appear", over its "Glow" child.</summary>
    public static AnimatorController Highlight => HighlightController.Value;

    /// <summary>The ring of bulbs "Bulb 0" to "Bulb 15": chasing in "Idle", all flashing in "Win".</summary>
    public static AnimatorController LanternRing => LanternController.Value;

    /// <summary>
    /// Grows from nothing past full size and settles at 1, with the peak at 60% of the length.
    /// Pop(1.25, 0.4) reaches 1.25 at 0.24 s and 1 at 0.4 s.
    /// </summary>
    private static AnimationCurve Pop(float peak, float length) =>
        new(new Keyframe(0f, 0f), new Keyframe(length * 0.6f, peak), new Keyframe(length, 1f));

    /// <summary>
    /// One curve drives all three axes, so the target keeps its proportions.
    /// </summary>
    private static AnimationTrack Scale(string path, AnimationCurve curve) => new Vector3Track(path, TransformProperty.LocalScale, curve, curve, curve);

    private static AnimatorController BuildKeyIcon()
    {
        var c = new AnimatorController("chest room key");
        c.AddState("shown", new AnimationClip("shown").Add(Scale("", AnimationCurve.Constant(0f, 0.1f, 1f))));
        c.AddState("appear", new AnimationClip("appear").Add(Scale("", Pop(1.25f, 0.4f))));
        var spend = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.35f), new Keyframe(0.45f, 0f));
        c.AddState("spent", new AnimationClip("collect").Add(Scale("", spend)));
        // Only "spent" has a transition. No trigger leads to "appear", so it has to be played by
        // its state name.
        c.AddAnyStateTransition("spent").OnTrigger("collect");
        return c;
    }

    private static AnimatorController BuildChest()
    {
        var c = new AnimatorController("chest");
        // Nothing moves in this clip, yet it writes the lid's angle and the prize's scale, so that
        // entering the state shuts the lid and hides the prize.
        c.AddState("Closed", new AnimationClip("closed")
            .Add(Scale("", AnimationCurve.Constant(0f, 0.1f, 1f)))
            .Add(Vector3Track.Tween("Lid", TransformProperty.LocalEulerAngles, Vector3.Zero, Vector3.Zero, 0.1f))
            .Add(Scale("Prize", AnimationCurve.Constant(0f, 0.1f, 0f))));
        // The prize stays at zero for the first 0.3 s of the lid's 0.35 s swing, so it does not
        // show through a closed chest. It then overshoots to 1.2 at 0.55 s and rests at 1 from 0.7
        // s.
        c.AddState("Open", new AnimationClip("open")
            .Add(Vector3Track.Tween("Lid", TransformProperty.LocalEulerAngles, Vector3.Zero, new Vector3(-115f, 0f, 0f), 0.35f))
            .Add(Scale("Prize", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0f), new Keyframe(0.55f, 1.2f), new Keyframe(0.7f, 1f)))));
        // Scales the chest as a whole, with a small swell to 1.1 before it shrinks to nothing at
        // 0.6 s; this clip has no track for the lid or the prize.
        c.AddState("Bye", new AnimationClip("bye").Add(Scale("", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.1f), new Keyframe(0.6f, 0f)))));
        c.AddAnyStateTransition("Open").OnTrigger("OpenChest");
        c.AddAnyStateTransition("Bye").OnTrigger("ChestBye");
        return c;
    }

    private static AnimatorController BuildHighlight()
    {
        var c = new AnimatorController("wheel sector highlight");
        c.AddState("Hidden", new AnimationClip("hidden").Add(Scale("Glow", AnimationCurve.Constant(0f, 0.1f, 0f))));
        // Ends at zero, so the glow is hidden again after 0.45 s without a transition back to
        // "Hidden". This controller has no triggers at all; its states are entered by name.
        var flash = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1.3f), new Keyframe(0.45f, 0f));
        c.AddState("Highlight appear", new AnimationClip("highlight appear").Add(Scale("Glow", flash)));
        return c;
    }

    private static AnimatorController BuildLanterns()
    {
        var c = new AnimatorController("lanterns");
        var idle = new AnimationClip("idle") { Loop = true };
        var win = new AnimationClip("win") { Loop = true };
        for (int i = 0; i < Lanterns; i++)
        {
            string path = "Bulb " + i;
            // Even bulbs start lit and odd ones dim, and they swap halfway: bulb 0 is lit at 0 s,
            // dim at 0.6 s and lit again at 1.2 s, while bulb 1 does the reverse.
            idle.Add(new ColorTrack(path, Chase(i % 2 == 0), 1.2f));
            // Every bulb starts lit here, so the ring flashes in step, four times as fast as in
            // idle.
            win.Add(new ColorTrack(path, Chase(true), 0.3f));
        }
        c.AddState("Idle", idle);
        c.AddState("Win", win);
        return c;
    }

    private static Gradient Chase(bool litFirst)
    {
        var lit = new Color(1f, 0.95f, 0.6f);
        var dim = new Color(0.85f, 0.45f, 0.15f);
        var (first, second) = litFirst ? (lit, dim) : (dim, lit);
        var gradient = new Gradient();
        // The first colour comes back at the end, so the looping clip restarts without a jump.
        // Both alpha keys are 1: only the colour changes.
        gradient.SetKeys([new(first, 0f), new(second, 0.5f), new(first, 1f)], [new(1f, 0f), new(1f, 1f)]);
        return gradient;
    }
}
