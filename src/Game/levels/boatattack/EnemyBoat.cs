using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// An enemy boat: it races up to a point ahead of the player's boat and keeps pace there. Left
/// alongside for <see cref="ramAfter"/> seconds it turns in and rams; a shot, or its ram, leaves
/// it a burning wreck that sinks where it stopped.
/// </summary>
public sealed class EnemyBoat : Component, IObjectPoolObjects
{
    /// <summary>Where a ramming boat strikes, off the player's bow on its own side, in sight of the cannon and clear of its hull.</summary>
    public static readonly Vector3 RamPoint = new(12f, 0f, 5f);

    private const float BlinkSlow = 0.5f;
    private const float BlinkFast = 0.08f;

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
    public ParticleSystem wake = null!;
    public ParticleSystem blast = null!;
    public ParticleSystem fire = null!;

    private Vector3 hullRest;

    public void StartMoving(Transform trans, float zOfsset)
    {
        PlayerTrnsform = trans;
        int a = Rng.Range(60, 100);
        offset = new Vector3(a, 0f, zOfsset);
        move = true;
        Refit();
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

    protected override void Awake() => hullRest = hull.Transform.LocalPosition;

    protected override void Update()
    {
        if (!move || PlayerTrnsform is null)
        {
            return;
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

    /// <summary>Alongside, the warning lamp blinks faster and faster until the boat turns in.</summary>
    private void KeepPace(float dt)
    {
        if (LevelManager.Current is not { isPlaying: true })
        {
            return;
        }
        alongsideTime += dt;
        float period = Mathx.Lerp(BlinkSlow, BlinkFast, alongsideTime / ramAfter);
        warningLight.Enabled = Mathx.Repeat(alongsideTime, period) < period * 0.5f;
        if (alongsideTime >= ramAfter)
        {
            ramming = true;
            warningLight.Enabled = true;
            offset = RamPoint with { Z = MathF.CopySign(RamPoint.Z, offset.Z) };
        }
    }

    private void Ram()
    {
        move = false;
        Wreck();
        LevelManager.Current?.OnLevelAction(false);
    }

    private void Wreck()
    {
        ramming = false;
        warningLight.Enabled = false;
        floating.Enabled = false;
        wake.Stop();
        blast.Restart();
        fire.Play();
    }

    /// <summary>A copy the pool hands out again may still be the wreck it left, so it is made whole.</summary>
    private void Refit()
    {
        alongsideTime = 0f;
        ramming = false;
        warningLight.Enabled = false;
        floating.Enabled = true;
        hull.Transform.LocalPosition = hullRest;
        hull.Velocity = Vector3.Zero;
        fire.Stop();
        fire.Clear();
        wake.Play();
    }
}
