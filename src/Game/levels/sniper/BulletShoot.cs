using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The pooled rifle bullet: it flies to the point the shot's ray found, or straight ahead when the
/// ray found nothing, and bursts on the first thing it touches.
/// </summary>
public sealed class BulletShoot : Component, IObjectPoolObjects
{
    public const int ImpactPoolTag = 0;

    public Rigidbody? rg;

    /// <summary>Distance per physics step, not per second.</summary>
    public float speed = 1f;

    public Vector3 target;
    public bool hasTarget;

    public void ResetBeforeRespawn()
    {
        if (rg is null)
        {
            return;
        }
        rg.Velocity = Vector3.Zero;
        rg.AngularVelocity = Vector3.Zero;
    }

    public void ResetBeforeRespawn(Vector3 pos)
    {
        // the zero vector stands for "nothing was hit"
        hasTarget = pos != Vector3.Zero;
        if (hasTarget)
        {
            target = pos;
        }
    }

    protected override void FixedUpdate()
    {
        if (rg is null)
        {
            return;
        }
        rg.Position = hasTarget ? Mathx.MoveTowards(rg.Position, target, speed) : rg.Position + (Transform.Forward * speed);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Contacts.Length > 0)
        {
            MyObjectPool.instance?.SpawnParticleFromPool(ImpactPoolTag, collision.Contacts[0].Point);
        }
        GameObject.SetActive(false);
    }
}
