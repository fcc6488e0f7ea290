using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// An explosive object: a hit sets it off a moment later and the blast passes the hit on to what
/// is around it, so explosives in a row go off one after another.
/// </summary>
public sealed class ExplosiveSniper : SniperHitObject
{
    public const int ExplosionPoolTag = 2;

    /// <summary>A blast that finds this many colliders or more is too crowded and hits none of them.</summary>
    private const int CrowdedBlast = 12;

    private static readonly WaitForSeconds FuseDelay = new(0.25f);

    public LayerMask targetLayer;
    public float radius = 10f;
    public bool done;

    // one more than a blast may pass on, so a crowded blast is still told apart from a full one
    private readonly Collider[] found = new Collider[CrowdedBlast];
    private readonly Sequence fuse;

    public ExplosiveSniper() => fuse = new Sequence().Wait(FuseDelay).Call(Blast);

    public override void HitEffect()
    {
        if (done)
        {
            return;
        }
        done = true;
        StartCoroutine(fuse.Restart());
    }

    private void Blast()
    {
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, radius, found, targetLayer);
        if (count < CrowdedBlast)
        {
            HitAll(count);
        }
        Array.Clear(found);
        MyObjectPool.instance?.SpawnParticleFromPool(ExplosionPoolTag, Transform.Position);
        CameraShake.instance?.ShakeItIEnumerator();
        GameObject.SetActive(false);
    }

    private void HitAll(int count)
    {
        for (int i = 0; i < count; i++)
        {
            found[i].GetComponent<SniperHitObject>()?.HitEffect();
        }
    }
}
