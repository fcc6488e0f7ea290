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
    private readonly KinematicOverlaps kinematic = new(world);

    /// <summary>The shape changed in a way the next step's search must look at again.</summary>
    public void Touch(ColliderShape shape) => kinematic.Touch(shape);

    public void Record(Collider a, Collider b) => pairs.Mark(new ColliderPair<Collider>(a, b));

    public void AfterStep(List<BodyHandle> handles, PhysicsContactQueue queue)
    {
        kinematic.Mark(handles, pairs);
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
                if (KinematicOverlaps.Overlap(shapeA, shapeB))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
