using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The laser pointer on the hand. While on, its beam runs out of the laser's left side to the
/// first thing in the way and burns away a "target" piece in the frame it first touches it.
/// </summary>
public sealed class LaserController : Component
{
    public const string TargetTag = "target";
    public const int BurstPoolTag = 0;

    private const float Reach = 200f;
    private const float OpenBeamLength = 50f;
    private static readonly Vector3 Hidden = new(0f, -20f, 0f);

    public LineRenderer lineRenderer = null!;
    public ParticleSystem hitParticle = null!;
    public RaycastHit hit;
    public bool active;

    /// <summary>A looping hum, on while the beam is.</summary>
    public AudioSource? humSound;

    public void TurnOn()
    {
        active = true;
        lineRenderer.Enabled = true;
        humSound?.Play();
    }

    public void TurnOff()
    {
        active = false;
        lineRenderer.Enabled = false;
        humSound?.Stop();
        hitParticle.Transform.Position = Hidden;
    }

    /// <summary>After Update, so the beam leaves from where the hand was put this frame.</summary>
    protected override void LateUpdate()
    {
        if (!active)
        {
            return;
        }
        var left = -Transform.Right;
        if (!Physics.Raycast(Transform.Position, left, out hit, Reach))
        {
            // the points are the laser's own, so a beam into the open is its far end brought home
            lineRenderer.SetPosition(1, Transform.InverseTransformPoint(Transform.Position + (left * OpenBeamLength)));
            hitParticle.Transform.Position = Vector3.Zero;
            return;
        }
        lineRenderer.SetPosition(1, Transform.InverseTransformPoint(hit.Point));
        hitParticle.Transform.Position = hit.Point;
        if (hit.Collider.CompareTag(TargetTag))
        {
            Burn(hit.Collider.GameObject, hit.Point);
        }
    }

    private static void Burn(GameObject piece, Vector3 point)
    {
        LevelFeedback.Vibrate(75);
        piece.SetActive(false);
        if (MyObjectPool.instance is { IsAlive: true } pool)
        {
            pool.SpawnParticleFromPool(BurstPoolTag, point);
        }
        LevelManager.Current?.OnLevelAction(true);
    }
}
