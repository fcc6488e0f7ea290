using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// An enemy boat: it races up to a point ahead of the player's boat and keeps pace there. Left
/// alongside for <see cref="ramAfter"/> seconds it swings round bow on and rams, one raider at a
/// time, and is carried on the player's bow a moment before it breaks up and goes down there
/// quickly; a shot leaves it a burning wreck at once, which sinks slowly where it stopped.
/// </summary>
public sealed class EnemyBoat : Component, IObjectPoolObjects
{
    /// <summary>
    /// Where a ramming boat's middle ends up, bow on to the player's bow: on the gunner's first line
    /// of sight, a little to its own side, its stem a short way off the player's own.
    /// </summary>
    public static readonly Vector3 RamPoint = new(RamReach, 0f, 3f);

    // how far to its own side of the line of sight a ramming boat ends up
    private const float RamAside = 1f;

    /// <summary>How long a raider that has rammed stays locked on the player's bow before it breaks up, while the level goes on.</summary>
    public const float PinnedFor = 1.2f;

    // from its middle to its stem, so the stem meets the player's bow
    private const float RamReach = 25f;

    // swinging round to come in bow on
    private const float TurnRate = 240f;
    private const float BowOn = 180f;

    private const float BlinkSlow = 0.5f;
    private const float BlinkFast = 0.08f;

    // a wreck settles a moment, listing as it breaks, then goes down slowly at first, so the
    // broken boat is watched burning for a few seconds before the sea closes over it
    private const float SinkDelay = 0.35f;
    private const float SinkRate = 0.18f;
    private const float SinkDepth = 12f;
    private const float TiltTime = 2f;
    private static readonly Vector3 WreckTilt = new(16f, 0f, 4f);

    // under this the fire and the smoke are drowned
    private const float DrownedAt = 6f;

    // a rammer's wreck goes under on the bow in a couple of seconds, clearing the way for the next
    private const float RammerSinksFaster = 10f;

    public float movingSpeed = 1f;
    public Transform? PlayerTrnsform;
    public Vector3 offset;
    public bool move;
    public float ramAfter = 5f;
    public float alongsideTime;
    public bool ramming;
    public Rigidbody hull = null!;
    public FloatBoat floating = null!;
    public MeshRenderer warningLight = null!;
    public Transform look = null!;
    public GameObject whole = null!;
    public RaiderWreck wreck = null!;
    public ParticleSystem churn = null!;
    public GameObject foam = null!;
    public ParticleSystem wake = null!;
    public ParticleSystem blast = null!;
    public ParticleSystem splash = null!;
    public ParticleSystem fire = null!;
    public ParticleSystem smoke = null!;

    /// <summary>Seconds since the boat became a wreck; below 0 while it is whole.</summary>
    public float wreckTime = -1f;

    /// <summary>Seconds since it rammed, while it holds its bow in the player's; below 0 otherwise.</summary>
    public float pinnedTime = -1f;

    /// <summary>Whether it is carried along on the player's bow: from its ram until its wreck is under.</summary>
    public bool carried;

    /// <summary>Degrees it is turned from the course, about the vertical: 180 is bow on to the player.</summary>
    public float heading;

    private Vector3 hullRest;
    private Collider hullCollider = null!;
    private float waterLevel;

    public void StartMoving(Transform trans, float zOfsset)
    {
        PlayerTrnsform = trans;
        int a = Rng.Range(60, 100);
        offset = new Vector3(a, 0f, zOfsset);
        move = true;
        Refit();
    }

    /// <summary>As <see cref="StartMoving"/>, but from <paramref name="outward"/> further out to the side than its place alongside, so it swerves in.</summary>
    public void StartAlongside(Transform trans, float zOfsset, float outward)
    {
        StartMoving(trans, zOfsset);
        Transform.Position = trans.Position + offset + new Vector3(0f, 0f, MathF.CopySign(outward, zOfsset));
    }

    public void StopMoving()
    {
        move = false;
        Wreck();
    }

    public void ResetBeforeRespawn()
    {
    }

    public void ResetBeforeRespawn(Vector3 pos)
    {
    }

    protected override void Awake()
    {
        hullRest = hull.Transform.LocalPosition;
        hullCollider = hull.GetComponent<Collider>()!;
        waterLevel = floating.waterLevel;
    }

    protected override void Update()
    {
        if (wreckTime >= 0f)
        {
            Sink(Time.DeltaTime);
        }
        if (carried && PlayerTrnsform is not null)
        {
            Transform.Position = PlayerTrnsform.Position + offset;
        }
        if (pinnedTime >= 0f)
        {
            Pinned(Time.DeltaTime);
        }
        if (!move || PlayerTrnsform is null)
        {
            return;
        }
        if (ramming)
        {
            TurnIn(Time.DeltaTime);
        }
        var goal = PlayerTrnsform.Position + offset;
        Transform.Position = Mathx.MoveTowards(Transform.Position, goal, movingSpeed);
        if (Transform.Position != goal)
        {
            return;
        }
        if (ramming)
        {
            Ram();
        }
        else
        {
            KeepPace(Time.DeltaTime);
        }
    }

    /// <summary>Alongside, the warning lamp blinks faster and faster until the boat turns in; not while the instruction still waits for the player.</summary>
    private void KeepPace(float dt)
    {
        if (LevelManager.Current is not { isPlaying: true } || UIManager.Current is { startPanel.ActiveInHierarchy: true })
        {
            return;
        }
        alongsideTime += dt;
        float period = Mathx.Lerp(BlinkSlow, BlinkFast, alongsideTime / ramAfter);
        warningLight.Enabled = Mathx.Repeat(alongsideTime, period) < period * 0.5f;
        // one at a time: a raider whose time is up waits, lamp racing, while another is on the bow
        if (alongsideTime >= ramAfter && LevelManager.Current is BoatAttack_LevelManager level && level.TakeTheBow(this))
        {
            ramming = true;
            warningLight.Enabled = true;
            offset = RamPoint with { Z = RamPoint.Z + MathF.CopySign(RamAside, offset.Z) };
        }
    }

    private void TurnIn(float dt)
    {
        heading = MathF.Min(BowOn, heading + (TurnRate * dt));
        Face(Quaternion.Identity);
    }

    private void Ram()
    {
        move = false;
        ramming = false;
        heading = BowOn;
        Face(Quaternion.Identity);
        pinnedTime = 0f;
        carried = true;
        // its fire and smoke go along with it, and do not trail back over the gunner
        fire.SimulationSpace = SimulationSpace.Local;
        smoke.SimulationSpace = SimulationSpace.Local;
        LevelManager.Current?.OnLevelAction(false);
    }

    /// <summary>Locked on the player's bow; it breaks up once the level goes on without it, and stays looming over a lost one.</summary>
    private void Pinned(float dt)
    {
        if (LevelManager.Current is not { isPlaying: true })
        {
            return;
        }
        pinnedTime += dt;
        if (pinnedTime >= PinnedFor)
        {
            Wreck();
        }
    }

    /// <summary>The boat and the white water round it turned to its heading, then by <paramref name="lean"/>.</summary>
    private void Face(Quaternion lean)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Mathx.Deg2Rad);
        look.LocalRotation = turn * lean;
        foam.Transform.LocalRotation = turn;
    }

    private void Wreck()
    {
        // a rammer's wreck keeps the bow until it is under
        if (!carried)
        {
            LeaveTheBow();
        }
        ramming = false;
        pinnedTime = -1f;
        warningLight.Enabled = false;
        wreckTime = 0f;
        // the wreck still stops shots, but the player's boat runs on over it as it goes down
        hullCollider.IsTrigger = true;
        foam.SetActive(false);
        whole.SetActive(false);
        wreck.Pose(0f);
        churn.Play();
        wake.Stop();
        blast.Restart();
        splash.Restart();
        fire.Play();
        smoke.Play();
    }

    /// <summary>The water it floats on is let down under it, so it goes down still bobbing, and it heels over and folds at the break as it goes.</summary>
    private void Sink(float dt)
    {
        wreckTime += dt;
        float settled = MathF.Max(0f, wreckTime - SinkDelay);
        float depth = MathF.Min(SinkDepth, (carried ? SinkRate * RammerSinksFaster : SinkRate) * settled * settled);
        floating.waterLevel = waterLevel - depth;
        Face(Rotations.Euler(WreckTilt * Mathx.SmoothStep(0f, 1f, wreckTime / TiltTime)));
        wreck.Pose(wreckTime);
        if (depth > DrownedAt && fire.IsEmitting)
        {
            fire.Stop();
            smoke.Stop();
            LeaveTheBow();
        }
        if (depth >= SinkDepth)
        {
            wreckTime = -1f;
            carried = false;
            churn.Stop();
        }
    }

    private void LeaveTheBow()
    {
        if (LevelManager.Current is BoatAttack_LevelManager level)
        {
            level.LeaveTheBow(this);
        }
    }

    /// <summary>A copy the pool hands out again may still be the wreck it left, so it is made whole.</summary>
    private void Refit()
    {
        LeaveTheBow();
        alongsideTime = 0f;
        ramming = false;
        warningLight.Enabled = false;
        wreckTime = -1f;
        pinnedTime = -1f;
        carried = false;
        fire.SimulationSpace = SimulationSpace.World;
        smoke.SimulationSpace = SimulationSpace.World;
        heading = 0f;
        hullCollider.IsTrigger = false;
        floating.waterLevel = waterLevel;
        Face(Quaternion.Identity);
        foam.SetActive(true);
        whole.SetActive(true);
        wreck.Pose(-1f);
        hull.Transform.LocalPosition = hullRest;
        hull.Velocity = Vector3.Zero;
        fire.Stop();
        fire.Clear();
        smoke.Stop();
        smoke.Clear();
        churn.Stop();
        churn.Clear();
        wake.Play();
    }
}
