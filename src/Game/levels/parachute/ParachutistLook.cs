using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// What the parachutist's body shows, on top of its poses: it leans into the jet and swings under
/// the canopy, the flame burns while the jet does; a crash throws it back off what it hit in a
/// backward tumble with a burst of dust while the canopy crumples; at the finish it sets down on
/// the jet in front of the gate. Only the body's rig moves here, never the body of physics, except
/// that a crash lets the body fall and throws it back.
/// </summary>
public sealed class ParachutistLook : Component
{
    private const float LeanRate = 5f;
    private const float JetLean = 24f;
    private const float RunLean = 10f;
    private const float DiveLean = 30f;
    private const float GlideLean = -4f;
    private const float GlideSway = 8f;
    private const float CanopyTrail = -7f;
    private const float TumbleTime = 0.9f;
    private const float TumbleTurn = -450f;
    private const float TumbleTwist = 25f;
    private const float LyingDrop = 0.8f;
    private const float CollapseTime = 0.35f;
    private const float KnockBack = 6.5f;
    private const float KnockUp = 5.5f;
    private const float LandTime = 0.55f;
    private const float SquashTime = 0.25f;
    private const float FlameRate = 18f;
    private const float IdleSmoke = 2f;

    // the body tumbles about its middle, and leans about the harness so it stays on the lines
    private static readonly Vector3 Middle = new(0f, 1.05f, 0f);

    public PrachoutCharacter character = null!;
    public Transform rig = null!;
    public Transform canopy = null!;
    public Transform flame = null!;
    public float groundTop;
    public Vector3 harness;
    public ParticleSystem dust = null!;
    public ParticleSystem stars = null!;
    public ParticleSystem puff = null!;

    private Moment moment;
    private float clock;
    private float age;
    private float lean;
    private float drop;
    private float flameSize;
    private bool canopyOut;
    private bool touchedDown;

    /// <summary>The body was thrown by a crash.</summary>
    public bool IsDown => moment == Moment.Crash;

    /// <summary>The middle of the body as drawn, where a crash shot looks.</summary>
    public Vector3 BodyMiddle => rig.TransformPoint(Middle);

    private enum Moment
    {
        Flight,
        Crash,
        Landing,
    }

    /// <summary>Thrown back off <paramref name="obstacle"/>, tumbling, in a burst of dust.</summary>
    public void Crashed(Collider obstacle)
    {
        if (moment != Moment.Flight)
        {
            return;
        }
        Begin(Moment.Crash);
        canopyOut = character.parachoute.LocalScale.X > 0f;
        var chest = Transform.TransformPoint(Middle);
        var hit = obstacle.ClosestPoint(chest);
        Burst(dust, hit);
        Burst(stars, hit);
        // the jet's hold on the height goes with the crash, so a hit in the air falls to the meadow
        var rg = character.rg;
        rg.UseGravity = true;
        rg.Constraints = character.rigidbodyConstraints;
        rg.Velocity = (-Vector3.UnitZ * KnockBack) + (Vector3.UnitY * KnockUp);
    }

    /// <summary>Sets down from where the finish stopped the body to the meadow in front of the gate.</summary>
    public void Finished()
    {
        if (moment != Moment.Flight)
        {
            return;
        }
        Begin(Moment.Landing);
        drop = MathF.Max(0f, (Transform.Position.Y - groundTop) / Transform.LocalScale.Y);
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        age += dt;
        clock += dt;
        switch (moment)
        {
            case Moment.Flight:
                Fly(dt);
                break;
            case Moment.Crash:
                Tumble();
                break;
            default:
                Land();
                break;
        }
        Flame(dt, character.isFlying || (moment == Moment.Landing && clock < LandTime));
    }

    private void Begin(Moment next)
    {
        moment = next;
        clock = 0f;
    }

    private void Fly(float dt)
    {
        float goal = character.isFlying ? JetLean : character.isOpen ? GlideLean : character.isGrounded ? RunLean : DiveLean;
        lean = Mathx.Lerp(lean, goal, 1f - MathF.Exp(-LeanRate * dt));
        float open = character.parachoute.LocalScale.X;
        float swing = MathF.Sin(age * 2.3f);
        Turn(Rotations.Euler(lean + (GlideSway * swing * open), 0f, 0f), harness);
        canopy.LocalRotation = Rotations.Euler(CanopyTrail, 0f, 3f * MathF.Sin(age * 1.7f));
    }

    private void Tumble()
    {
        float u = Mathx.Clamp01(clock / TumbleTime);
        // slow out of the hit and into the fall, so a still of the tumble shows it heels over backwards
        float e = Mathx.SmoothStep(0f, 1f, u);
        Turn(Rotations.Euler(Mathx.LerpUnclamped(lean, TumbleTurn, e), TumbleTwist * e, 0f), Middle);
        rig.LocalPosition -= Vector3.UnitY * (LyingDrop * e);
        // the limbs flail through the tumble and lie still once it is over
        character.animator.Speed = 1f - u;
        if (canopyOut)
        {
            Crumple(Mathx.SmoothStep(0f, 1f, clock / CollapseTime));
        }
    }

    // the canopy folds over backwards and sags down behind the body, quickly and into a heap, so the tumble shows past it
    private void Crumple(float c)
    {
        canopy.LocalRotation = Rotations.Euler(CanopyTrail - (75f * c), 0f, 20f * c);
        canopy.LocalScale = new Vector3(1f - (0.35f * c), 1f - (0.8f * c), 1f - (0.45f * c));
        canopy.LocalPosition = new Vector3(0f, -1.3f * c, -0.6f * c);
    }

    private void Land()
    {
        float e = Mathx.SmoothStep(0f, 1f, clock / LandTime);
        Turn(Rotations.Euler(lean * (1f - e), 0f, 0f), harness);
        rig.LocalPosition -= Vector3.UnitY * (drop * e);
        if (clock < LandTime)
        {
            return;
        }
        if (!touchedDown)
        {
            touchedDown = true;
            Burst(puff, rig.Position);
            // set down, the jet only idles: a wisp, not the plume that carried it
            character.smokePArticle.RateOverTime = IdleSmoke;
        }
        float squash = 0.14f * MathF.Sin(MathF.PI * Mathx.Clamp01((clock - LandTime) / SquashTime));
        rig.LocalScale = new Vector3(1f + squash, 1f - squash, 1f + squash);
    }

    // turns the rig about a point of the body's frame, which stays where it was
    private void Turn(Quaternion turn, Vector3 about)
    {
        rig.LocalRotation = turn;
        rig.LocalPosition = about - Vector3.Transform(about, turn);
    }

    private void Flame(float dt, bool burning)
    {
        flameSize = Mathx.Lerp(flameSize, burning ? 1f : 0f, 1f - MathF.Exp(-FlameRate * dt));
        float flicker = 0.9f + (0.14f * MathF.Sin(age * 53f)) + (0.08f * MathF.Sin(age * 31f));
        flame.LocalScale = new Vector3(flameSize, flameSize * flicker, flameSize);
    }

    private static void Burst(ParticleSystem effect, Vector3 at)
    {
        effect.Transform.Position = at;
        effect.Restart();
    }
}
