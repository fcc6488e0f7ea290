/*
 * Drives a parachutist forward through a level, with the jet's press and release choosing between
 * rising, gliding and falling. Press and release set the rigidbody's gravity and constraints and
 * toggle the parachute; Update then reads the resulting flags to test the ground, move the
 * transform and add downward pull. Update does nothing until ActivateScript is called, and Start
 * has to store the base constraints before a press or release uses them. The end and bad triggers
 * stop the run by clearing isActive.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachutist with the jet pack. The jet lifts it steadily with gravity off and the
/// parachute packed; without the jet the parachute opens and it sinks, or, packed, drops fast.
/// It always moves forward; "end" finishes it and "bad" crashes it.
/// </summary>
public sealed class PrachoutCharacter : Component
{
    public const string RunTrigger = "run";
    public const string FallTrigger = "fall";
    public const string WinTrigger = "win";
    public const string FallingBool = "falling";
    public const string EndTag = "end";
    public const string BadTag = "bad";

    private const float ParachuteTime = 0.2f;
    private const float EndTurnTime = 0.5f;
    private const float GroundRayLift = 0.1f;
    private const float GroundRayLength = 1f;
    private const float LowestHeight = -1000f;
    private const float PackedPull = 15f;

    public Animator animator = null!;
    public Rigidbody rg = null!;
    public Transform parachoute = null!;
    public float forwardSpeed = 10f;
    public float maximumHeight = 135f;
    public float upForce;
    public float downForce = 1f;
    public LayerMask groundLayer;
    public bool isGrounded;
    public ParticleSystem smokePArticle = null!;
    public Coroutine? rotine;
    public bool isOpen;
    public bool isFlying;
    public bool isActive;
    public Vector3 newYPos;
    public RigidbodyConstraints rigidbodyConstraints;

    /// <summary>How the body shows what happens to it: leaning, the crash, the landing at the finish.</summary>
    public ParachutistLook? look;

    private readonly Quaternion endTurnTo = Rotations.Euler(0f, 135f, 0f);
    private readonly Sequence parachuteScale;
    private readonly Sequence endTurn;
    private Vector3 scaleFrom;
    private Vector3 scaleTo;
    private Coroutine? turning;

    public PrachoutCharacter()
    {
        // Both sequences are built once and restarted for each run; the scale callbacks read
        // scaleFrom and scaleTo as they run, so those are set before Restart.
        parachuteScale = new Sequence().Tween(ParachuteTime, ScaleParachute).Call(ParachuteScaled);
        endTurn = new Sequence().Tween(EndTurnTime, TurnToCamera);
    }

    /// <summary>Jet on: gravity off, height held by the jet, parachute packed.</summary>
    public void MousePressed()
    {
        isFlying = true;
        smokePArticle.Play();
        rg.UseGravity = false;
        // Move writes the height itself while the jet is on, so the body's own vertical motion is
        // frozen on top of the stored constraints.
        rg.Constraints = rigidbodyConstraints | RigidbodyConstraints.FreezePositionY;
        if (isOpen)
        {
            ParachuteAction();
        }
    }

    /// <summary>Jet off: gravity back and, unless it is already open, the parachute opens.</summary>
    public void MouseRelease()
    {
        isFlying = false;
        rg.UseGravity = true;
        rg.Constraints = rigidbodyConstraints;
        // ParachuteAction is a toggle, so calling it with the parachute already open would pack
        // it.
        if (isOpen)
        {
            return;
        }
        smokePArticle.Stop();
        ParachuteAction();
    }

    /// <summary>
    /// Flips isOpen at once while the scaling takes ParachuteTime, so movement and pull change
    /// without waiting for the visual.
    /// </summary>
    public void ParachuteAction()
    {
        if (rotine is not null)
        {
            StopCoroutine(rotine);
        }
        isOpen = !isOpen;
        animator.SetTrigger(isOpen ? FallTrigger : RunTrigger);
        rotine = isOpen ? StartCoroutine(OpenParachute(Vector3.Zero, Vector3.One)) : StartCoroutine(OpenParachute(Vector3.One, Vector3.Zero));
    }

    public void ActivateScript() => isActive = true;

    protected override void Start() => rigidbodyConstraints = rg.Constraints;

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }
        // The ground test goes first because it can pack the parachute and sets isGrounded, and
        // PullDown depends on both.
        TestGround();
        Move(Time.DeltaTime);
        PullDown();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(EndTag))
        {
            Finish();
        }
        else if (other.CompareTag(BadTag))
        {
            Crash(other);
        }
    }

    private void TestGround()
    {
        // Starting 0.1 above the position, the ray of length 1 reaches 0.9 below it.
        var origin = Transform.Position + (Vector3.UnitY * GroundRayLift);
        isGrounded = Physics.Raycast(origin, -Vector3.UnitY, GroundRayLength, groundLayer);
        if (isGrounded && isOpen)
        {
            ParachuteAction();
        }
        // True only in the air with the parachute packed and the jet off, for example after
        // running off an edge.
        animator.SetBool(FallingBool, !isGrounded && !isOpen && !isFlying);
    }

    // the jet moves the parachutist along the world's z only, whichever way it faces
    private void Move(float dt)
    {
        var position = Transform.Position;
        var forward = Transform.Forward * (forwardSpeed * dt);
        if (!isFlying)
        {
            Transform.Position = position + forward;
            return;
        }
        // upForce acts as a climb speed: at height 134.9 with upForce 10 and dt 0.02 the sum is
        // 135.1, clamped to 135.
        float y = Mathx.Clamp(position.Y + (upForce * dt), LowestHeight, maximumHeight);
        newYPos = position with { Y = y };
        Transform.Position = newYPos + new Vector3(0f, 0f, forward.Z);
    }

    /// <summary>
    /// With downForce at 1, a packed fall gets an extra acceleration of 15 whatever the mass, and
    /// an open parachute gets 1, applied only once the body is already sinking.
    /// </summary>
    private void PullDown()
    {
        if (isFlying || isGrounded)
        {
            return;
        }
        if (!isOpen)
        {
            rg.AddForce(-Vector3.UnitY * (PackedPull * downForce), ForceMode.Acceleration);
        }
        else if (rg.Velocity.Y < 0f)
        {
            rg.AddForce(-Vector3.UnitY * downForce, ForceMode.Acceleration);
        }
    }

    private void Finish()
    {
        isFlying = false;
        isActive = false;
        animator.SetTrigger(WinTrigger);
        if (turning is not null)
        {
            StopCoroutine(turning);
        }
        turning = StartCoroutine(EndRotate());
        LevelManager.Current?.OnLevelAction(true);
        if (isOpen)
        {
            ParachuteAction();
        }
        // A kinematic body is no longer moved by gravity or forces, so the one-unit lift below is
        // kept.
        rg.IsKinematic = true;
        smokePArticle.Play();
        Transform.Position += Vector3.UnitY;
        look?.Finished();
    }

    private void Crash(Collider other)
    {
        isFlying = false;
        isActive = false;
        // Set by hand because isActive is now false, so TestGround no longer refreshes it.
        animator.SetBool(FallingBool, true);
        LevelManager.Current?.OnLevelAction(false);
        look?.Crashed(other);
    }

    // the last run is stopped before the next starts, so one routine serves every press and release
    private IEnumerator OpenParachute(Vector3 from, Vector3 to)
    {
        scaleFrom = from;
        scaleTo = to;
        return parachuteScale.Restart();
    }

    private void ScaleParachute(float t) => parachoute.LocalScale = Mathx.Lerp(scaleFrom, scaleTo, t / ParachuteTime);

    private void ParachuteScaled() => parachoute.LocalScale = scaleTo;

    private IEnumerator EndRotate() => endTurn.Restart();

    /// <summary>
    /// The factor 2 is 1 / EndTurnTime and must change with it: at t = 0.25 s the turn is half
    /// done, 67.5 degrees from identity.
    /// </summary>
    private void TurnToCamera(float t) => Transform.Rotation = Mathx.Slerp(Quaternion.Identity, endTurnTo, 2f * t);
}
