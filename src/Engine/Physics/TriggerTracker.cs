using Jitter2.Collision;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Which colliders overlap a trigger, step by step. The step's filter records the pairs it tests;
/// the physics step never tests a kinematic body against a static or kinematic one, nor a
/// sleeping body at all, so those pairs are found here with exact overlap tests.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly PairSet<Collider> pairs = new();
    private readonly List<IDynamicTreeProxy> candidates = [];

    public void Record(Collider a, Collider b) => pairs.Mark(new ColliderPair<Collider>(a, b));

    public void AfterStep(List<BodyHandle> handles, PhysicsContactQueue queue)
    {
        foreach (var handle in handles)
        {
            if (handle.IsKinematic)
            {
                FindOverlapsOf(handle);
            }
        }
        foreach (var pair in pairs.Previous)
        {
            // a pair no longer tested (a body fell asleep) stays inside while it still overlaps
            if (!pairs.IsTouching(pair) && Overlapping(pair.A, pair.B))
            {
                pairs.Mark(pair);
            }
        }
        foreach (var pair in pairs.Current)
        {
            queue.Add(pairs.WasTouching(pair) ? ContactKind.TriggerStay : ContactKind.TriggerEnter, pair.A, pair.B);
        }
        foreach (var pair in pairs.Previous)
        {
            if (!pairs.IsTouching(pair))
            {
                queue.Add(ContactKind.TriggerExit, pair.A, pair.B);
            }
        }
        pairs.Swap();
    }

    private void FindOverlapsOf(BodyHandle handle)
    {
        foreach (var collider in handle.Colliders)
        {
            foreach (var shape in collider.Shapes)
            {
                candidates.Clear();
                world.Jitter.DynamicTree.Query(candidates, shape.WorldBoundingBox);
                foreach (var proxy in candidates)
                {
                    if (proxy is ColliderShape other && other.Owner.Handle is { IsDynamic: false } otherHandle && otherHandle != handle
                        && (collider.IsTrigger || other.Owner.IsTrigger) && Overlap(shape, other))
                    {
                        pairs.Mark(new ColliderPair<Collider>(collider, other.Owner));
                    }
                }
            }
        }
    }

    private static bool Overlapping(Collider a, Collider b)
    {
        if (a.Handle is null || b.Handle is null || (a.Handle.Rigidbody is null && b.Handle.Rigidbody is null))
        {
            return false;
        }
        foreach (var shapeA in a.Shapes)
        {
            foreach (var shapeB in b.Shapes)
            {
                if (Overlap(shapeA, shapeB))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
