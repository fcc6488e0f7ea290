using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A cannon shot: it flies straight on, a fixed distance each physics step, and stops an enemy
/// boat it hits. It flies until it hits something "bad" or the pool hands it out again.
/// </summary>
public sealed class Boatbullet : Component, IObjectPoolObjects
{
    public const string BadTag = "bad";

    public Rigidbody rg = null!;
    public float speed = 1f;

    public void ResetBeforeRespawn()
    {
        rg.Velocity = Vector3.Zero;
        rg.AngularVelocity = Vector3.Zero;
    }

    public void ResetBeforeRespawn(Vector3 pos)
    {
    }

    protected override void FixedUpdate() => rg.Position += Transform.Forward * speed;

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
