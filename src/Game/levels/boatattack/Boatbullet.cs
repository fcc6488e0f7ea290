using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A cannon shot: it flies straight on, a fixed distance each physics step, and stops an enemy
/// boat it hits. A shot that goes into the sea, or flies on past every place a raider can be,
/// falls in with a splash.
/// </summary>
public sealed class Boatbullet : Component, IObjectPoolObjects
{
    public const string BadTag = "bad";

    /// <summary>Farther than any raider keeps pace or comes up from astern.</summary>
    public const float Range = 150f;

    /// <summary>How deep a shot goes before it is spent: under every hull's reach below the water line.</summary>
    public const float SpentDepth = 1.5f;

    public Rigidbody rg = null!;
    public float speed = 1f;
    public ShotSplash? splash;

    /// <summary>The streak behind the shell, as long as the way it has come and no longer, so it never lies back over the barrel.</summary>
    public Transform? tracer;
    public float tracerLength;
    public float flown;
    public bool splashed;

    public void ResetBeforeRespawn()
    {
        rg.Velocity = Vector3.Zero;
        rg.AngularVelocity = Vector3.Zero;
        flown = 0f;
        splashed = false;
        StretchTracer();
    }

    public void ResetBeforeRespawn(Vector3 pos)
    {
    }

    protected override void FixedUpdate()
    {
        var at = rg.Position;
        bool spent = flown >= Range || at.Y < BoatProps.WaterLevel - SpentDepth;
        // white water where it goes in; under the water line it may still meet a hull
        if (!splashed && (spent || at.Y < BoatProps.WaterLevel))
        {
            splashed = true;
            splash?.At(at);
        }
        // the last step's hits are in by now
        if (spent)
        {
            GameObject.SetActive(false);
            return;
        }
        rg.Position += Transform.Forward * speed;
        flown += speed;
        StretchTracer();
    }

    private void StretchTracer()
    {
        if (tracer is null)
        {
            return;
        }
        float length = Math.Clamp(flown, 0.1f, tracerLength);
        var scale = tracer.LocalScale;
        tracer.LocalScale = scale with { Z = length };
        tracer.LocalPosition = new Vector3(0f, 0f, -length * 0.5f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BadTag))
        {
            return;
        }
        // a wreck still stops the shot, but only a boat under way counts as sunk, once
        if (other.GetComponentInParent<EnemyBoat>() is { move: true } boat)
        {
            boat.StopMoving();
            LevelManager.Current?.OnLevelAction(true);
        }
        GameObject.SetActive(false);
    }
}
