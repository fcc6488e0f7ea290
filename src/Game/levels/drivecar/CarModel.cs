/*
 * Turns the car's contacts into the level's result: a collision tagged "bad" reports a loss, a
 * trigger tagged "win" reports a win. Both set dead, which keeps later collisions from counting as
 * crashes. WinEffect separately starts a timed glide to a fixed point.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>The car's body: a barrier ends the drive in a crash, the finish line ends it in a win.</summary>
public sealed class CarModel : Component
{
    private const float WinMoveTime = 3.5f;

    public Rigidbody? rg;
    public ParticleSystem? smokeParticles;
    public ParticleSystem? hitParticles;
    public bool dead;

    public void CrashEffect()
    {
        smokeParticles?.Stop();
        hitParticles?.Play();
    }

    public void WinEffect() => StartCoroutine(WinMove());

    protected override void OnCollisionEnter(Collision collision)
    {
        if (dead || !collision.GameObject.CompareTag("bad"))
        {
            return;
        }
        dead = true;
        LevelManager.Current?.OnLevelAction(false);
        // The burst is moved to the first contact before CrashEffect plays it; with no contacts it
        // plays where it already is.
        if (hitParticles is not null && collision.Contacts.Length > 0)
        {
            hitParticles.Transform.Position = collision.GetContact(0).Point;
        }
        CrashEffect();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("win"))
        {
            return;
        }
        dead = true;
        LevelManager.Current?.OnLevelAction(true);
        smokeParticles?.Stop();
    }

    private IEnumerator WinMove()
    {
        var from = Transform.Position;
        var to = new Vector3(75f, 0f, 0f);
        // Time is added before the position is set, so the last pass has a ratio of at least 1 and
        // the car does not stop short.
        for (float elapsed = 0f; elapsed < WinMoveTime;)
        {
            elapsed += Time.DeltaTime;
            Transform.Position = Mathx.Lerp(from, to, elapsed / WinMoveTime);
            yield return null;
        }
        smokeParticles?.Stop();
    }
}
