using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Sits in the physics step. Pairs with a trigger are recorded and then refused, so a trigger never
/// pushes; pairs of bodies joined by a joint are skipped unless the joint asks for collisions.
/// The world steps on one thread, so no locking is needed.
/// </summary>
internal sealed class ContactFilter(TriggerTracker triggers) : INarrowPhaseFilter, IBroadPhaseFilter
{
    private readonly Dictionary<long, int> joinedPairs = [];

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
        {
            return true;
        }
        if (!a.Owner.IsTrigger && !b.Owner.IsTrigger)
        {
            return true;
        }
        // a negative penetration is a speculative contact: near, not yet touching
        if (penetration >= 0f)
        {
            triggers.Record(a.Owner, b.Owner);
        }
        return false;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (joinedPairs.Count == 0 || proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return true;
        }
        return a.Owner.Handle is not { } ha || b.Owner.Handle is not { } hb || !joinedPairs.ContainsKey(Key(ha, hb));
    }

    public void Join(BodyHandle a, BodyHandle b)
    {
        long key = Key(a, b);
        joinedPairs[key] = joinedPairs.GetValueOrDefault(key) + 1;
    }

    public void Unjoin(BodyHandle a, BodyHandle b)
    {
        long key = Key(a, b);
        if (joinedPairs.TryGetValue(key, out int count) && count > 1)
        {
            joinedPairs[key] = count - 1;
        }
        else
        {
            joinedPairs.Remove(key);
        }
    }

    private static long Key(BodyHandle a, BodyHandle b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
