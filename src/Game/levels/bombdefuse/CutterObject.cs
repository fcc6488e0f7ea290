using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The wire cutter gliding up and down in front of the bomb. A tap looks straight back from the
/// cutter for a wire; a wire found there is cut, the only outcome the controller hears about.
/// </summary>
public sealed class CutterObject : Component
{
    private const float SearchDistance = 10f;
    private const float ApproachTime = 0.4f;
    private const float BladeTime = 0.35f;
    private const float BladeAngle = 10f;
    /// <summary>How far short of the wire's middle, along x, the cutter stops to cut it.</summary>
    public const float WireClearance = 0.2f;
    private const float RetreatTime = 0.45f;
    // down onto the bench in front of the bomb, clear of the wires, so both cut ends show
    private static readonly Vector3 SetAside = new(-0.9f, 0f, -0.4f);
    private static readonly WaitForSeconds BladesHeld = new(0.25f);

    public BombDefuse_LevelManager bombDefuse_LevelManager = null!;
    public LayerMask targetLayer;
    public Vector2 yMoveRange = new(1.5f, 3f);
    public float timeToMove = 0.7f;
    public Transform topPart = null!;
    public Transform bottomPart = null!;
    public float currentTime;
    public bool moveCutter;
    public bool moveUp;
    public Vector3 upPos;
    public Vector3 downPos;
    public BombWire? bombWire;

    /// <summary>The height at which the blown-off cutter comes to rest: the bench top.</summary>
    public float restHeight;

    /// <summary>The turn the cutter lies at on the bench, put down or thrown there.</summary>
    public Quaternion restRotation = Quaternion.Identity;

    /// <summary>The line showing where the cutter would cut; gone once it has a wire.</summary>
    public GameObject? aimGuide;

    /// <summary>The coil between the handles, stretched as they open.</summary>
    public Transform? spring;

    /// <summary>Sounds as the blades meet on the wire.</summary>
    public AudioSource? snipSound;

    private const float Gravity = 9.81f;
    private static readonly Vector3 BlastKick = new(-1.2f, 2f, 0f);

    private readonly Sequence cutRun;
    private Vector3 approachFrom;
    private Vector3 approachTo;
    private Vector3 retreatTo;
    private Quaternion retreatFrom;
    private BombWire? cutting;
    private bool falling;
    private float fallTime;
    private Quaternion fallStart;

    // the run at a wire, made once: glide to it, open the blades round it, hold them, close them,
    // and the cut counts; a bomb still there afterwards sees the cutter put down off the snapped wire
    public CutterObject() => cutRun = new Sequence()
        .Call(Aim)
        .Tween(ApproachTime, t => Transform.Position = Mathx.Lerp(approachFrom, approachTo, t / ApproachTime))
        .Tween(BladeTime, t => SetBlades(Mathx.Lerp(0f, BladeAngle, t / BladeTime)))
        .Call(Bite)
        .Wait(BladesHeld)
        .Tween(BladeTime, t => SetBlades(Mathx.Lerp(BladeAngle, 0f, t / BladeTime)))
        .Call(Cut)
        .StopIf(() => falling)
        .Call(() => retreatFrom = Transform.Rotation)
        .Tween(RetreatTime, t => PutDown(Mathx.SmoothStep(0f, 1f, t / RetreatTime)));

    /// <summary>The length of the spring between the handles with the blades turned <paramref name="angle"/> degrees apart from shut.</summary>
    public static float SpringSpan(float angle)
    {
        float a = angle * MathF.PI / 180f, along = 0.03f + SnipsShapes.SpringAt;
        return 2f * ((SnipsShapes.SpringGap * MathF.Cos(a)) + (along * MathF.Sin(a)));
    }

    public void StartMoving()
    {
        var at = Transform.Position;
        // With the default range upPos lies at Y 1.5 and downPos at Y 3, so moveUp true takes the
        // cutter from 3 to 1.5.
        upPos = at with { Y = yMoveRange.X };
        downPos = at with { Y = yMoveRange.Y };
        moveCutter = true;
    }

    public void StopMoving() => moveCutter = false;

    /// <summary>The bomb went off under it: the cutter is thrown clear and drops onto the bench, instead of hanging where the bomb was.</summary>
    public void BlowAway()
    {
        moveCutter = false;
        fallTime = 0f;
        fallStart = Transform.Rotation;
        falling = true;
    }

    /// <summary>True when a wire lay behind the cutter and is now being cut.</summary>
    public bool TouchPressed()
    {
        if (!Physics.Raycast(Transform.Position, -Transform.Forward, out var hit, SearchDistance, targetLayer)
            || hit.Collider.GetComponent<BombWire>() is not { } wire)
        {
            return false;
        }
        bombWire = wire;
        moveCutter = false;
        aimGuide?.SetActive(false);
        StartCoroutine(MoveToCut());
        LevelFeedback.Vibrate(75);
        return true;
    }

    protected override void Update()
    {
        if (falling)
        {
            Fall();
        }
        if (!moveCutter)
        {
            return;
        }
        if (currentTime > timeToMove)
        {
            currentTime = 0f;
            moveUp = !moveUp;
        }
        currentTime += Time.DeltaTime;
        float f = currentTime / timeToMove;
        Transform.Position = moveUp ? Mathx.Lerp(downPos, upPos, f) : Mathx.Lerp(upPos, downPos, f);
    }

    /// <summary>From where the cutter stopped to just short of the wire.</summary>
    private void Aim()
    {
        cutting = bombWire!;
        approachFrom = Transform.Position;
        approachTo = cutting.Transform.Position - (Vector3.UnitX * WireClearance);
        retreatTo = new Vector3(approachTo.X + SetAside.X, restHeight + SetAside.Y, approachTo.Z + SetAside.Z);
    }

    // the open jaws are on the wire: a live one gives itself away before they close
    private void Bite() => bombDefuse_LevelManager.WireBitten(cutting!);

    private void Cut()
    {
        var wire = cutting!;
        wire.CutWire();
        snipSound?.Play();
        bombDefuse_LevelManager.WireSelected(wire.colorSelect);
    }

    private IEnumerator MoveToCut() => cutRun.Restart();

    // thrown up and back off the bomb, turning onto its side as it drops to the bench
    private void Fall()
    {
        float dt = Time.DeltaTime;
        fallTime += dt;
        var velocity = BlastKick - (Vector3.UnitY * (Gravity * fallTime));
        var at = Transform.Position + (velocity * dt);
        if (at.Y <= restHeight)
        {
            at.Y = restHeight;
            falling = false;
        }
        Transform.Position = at;
        Transform.Rotation = Mathx.Slerp(fallStart, restRotation, fallTime * 2f);
    }

    private void PutDown(float f)
    {
        Transform.Position = Mathx.Lerp(approachTo, retreatTo, f);
        Transform.Rotation = Mathx.Slerp(retreatFrom, restRotation, f);
    }

    private void SetBlades(float angle)
    {
        topPart.LocalRotation = Rotations.Euler(0f, angle, 0f);
        bottomPart.LocalRotation = Rotations.Euler(0f, -angle, 0f);
        if (spring is not null)
        {
            spring.LocalScale = spring.LocalScale with { X = SpringSpan(angle) };
        }
    }
}
