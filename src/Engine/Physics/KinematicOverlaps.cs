using Jitter2.Collision;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// The trigger pairs of kinematic bodies with static and kinematic ones, which the physics step
/// never tests. A kinematic shape's overlaps can only change when it or a shape near it moved,
/// was rebuilt or taken out, changed its trigger flag or its body's motion; every other shape
/// keeps what it found the step before. The pairs are marked in the order a search of every
/// kinematic shape would mark them (handles, colliders, shapes, and the tree's order within a
/// query), so the callbacks go out in the same order. The step also never tests a sleeping body
/// against a static one, so a static shape that changed looks for the sleepers it meets too.
/// </summary>
internal sealed class KinematicOverlaps(PhysicsWorld world)
{
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<ColliderShape> changed = [];
    private readonly Stack<int> walk = new();
    private int search = 1;
    private bool ranked;

    /// <summary>The shape changed in a way the next search must look at again.</summary>
    public void Touch(ColliderShape shape) => shape.ChangedAt = search;

    public void Mark(List<BodyHandle> handles, PairSet<Collider> pairs)
    {
        FindChanges(handles);
        SearchAroundChanges();
        ranked = false;
        foreach (var handle in handles)
        {
            if (!handle.IsKinematic)
            {
                continue;
            }
            foreach (var collider in handle.Colliders)
            {
                foreach (var shape in collider.Shapes)
                {
                    Refresh(shape);
                    foreach (var other in shape.Partners)
                    {
                        pairs.Mark(new ColliderPair<Collider>(collider, other.Owner));
                    }
                }
            }
        }
        MarkSleepers(pairs);
        changed.Clear();
        search++;
    }

    /// <summary>
    /// A static shape moved or changed onto a sleeping body. With a trigger between them the
    /// overlap counts, and the sleeper sleeps on, as nothing pushes it; else the sleeper wakes for
    /// the collision in the next step. The library only pairs a sleeper with an awake static body,
    /// and a static body that once slept with a sleeper on it, or was dynamic, never wakes.
    /// </summary>
    private void MarkSleepers(PairSet<Collider> pairs)
    {
        foreach (var shape in changed)
        {
            var collider = shape.Owner;
            if (collider.Handle!.Rigidbody is not null)
            {
                continue;
            }
            Query(shape);
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape other || other.Owner.Handle is not { IsDynamic: true, Body.IsActive: false } sleeper || !Overlap(shape, other))
                {
                    continue;
                }
                if (collider.IsTrigger || other.Owner.IsTrigger)
                {
                    pairs.Mark(new ColliderPair<Collider>(collider, other.Owner));
                }
                else
                {
                    sleeper.Body.SetActivationState(true);
                }
            }
        }
    }

    /// <summary>Stamps the shapes of bodies that moved or changed motion, and of non-dynamic ones whose bounds changed.</summary>
    private void FindChanges(List<BodyHandle> handles)
    {
        foreach (var handle in handles)
        {
            bool moved = handle.ChangedSinceLook();
            bool dynamic = handle.IsDynamic;
            foreach (var collider in handle.Colliders)
            {
                foreach (var shape in collider.Shapes)
                {
                    if (moved)
                    {
                        Touch(shape);
                    }
                    if (!dynamic)
                    {
                        NoteBounds(shape);
                    }
                }
            }
        }
    }

    private void NoteBounds(ColliderShape shape)
    {
        var box = shape.WorldBoundingBox;
        if (!Bitwise.Same(box, shape.SeenBox))
        {
            shape.SeenBox = box;
            Touch(shape);
        }
        if (shape.ChangedAt == search)
        {
            changed.Add(shape);
        }
    }

    /// <summary>A changed shape searches again if kinematic, and makes the kinematic shapes its bounds meet search again.</summary>
    private void SearchAroundChanges()
    {
        foreach (var shape in changed)
        {
            Query(shape);
            if (shape.Owner.Handle!.IsKinematic)
            {
                KeepPartners(shape);
            }
            foreach (var proxy in candidates)
            {
                if (proxy is ColliderShape near && near.Owner.Handle is { IsKinematic: true })
                {
                    near.DirtyAt = search;
                }
            }
        }
    }

    /// <summary>Brings a kinematic shape's partners up to date: searched anew if anything near changed, else put in the tree's current order.</summary>
    private void Refresh(ColliderShape shape)
    {
        if (shape.SearchedAt == search)
        {
            return;
        }
        if (shape.DirtyAt == search || shape.SearchedAt != search - 1 || PartnerChanged(shape))
        {
            Query(shape);
            KeepPartners(shape);
            return;
        }
        shape.SearchedAt = search;
        if (shape.Partners.Count > 1)
        {
            SortByTree(shape.Partners);
        }
    }

    private bool PartnerChanged(ColliderShape shape)
    {
        foreach (var other in shape.Partners)
        {
            if (other.ChangedAt == search)
            {
                return true;
            }
        }
        return false;
    }

    private void Query(ColliderShape shape)
    {
        candidates.Clear();
        world.Jitter.DynamicTree.Query(candidates, shape.WorldBoundingBox);
    }

    /// <summary>The non-dynamic shapes of other bodies among the candidates that overlap the shape, a trigger between them.</summary>
    private void KeepPartners(ColliderShape shape)
    {
        var collider = shape.Owner;
        var handle = collider.Handle;
        shape.Partners.Clear();
        foreach (var proxy in candidates)
        {
            if (proxy is ColliderShape other && other.Owner.Handle is { IsDynamic: false } otherHandle && otherHandle != handle
                && (collider.IsTrigger || other.Owner.IsTrigger) && Overlap(shape, other))
            {
                shape.Partners.Add(other);
            }
        }
        shape.SearchedAt = search;
    }

    /// <summary>The tree is rebalanced as bodies move, which can change the order a query meets a shape's partners in.</summary>
    private void SortByTree(List<ColliderShape> partners)
    {
        if (!ranked)
        {
            RankTree(((IDynamicTreeProxy)partners[0]).NodePtr);
            ranked = true;
        }
        for (int i = 1; i < partners.Count; i++)
        {
            var shape = partners[i];
            int j = i - 1;
            for (; j >= 0 && partners[j].TreeRank > shape.TreeRank; j--)
            {
                partners[j + 1] = partners[j];
            }
            partners[j + 1] = shape;
        }
    }

    /// <summary>Numbers the leaves in the order a box query visits them: depth first, the right child before the left.</summary>
    private void RankTree(int leaf)
    {
        var nodes = world.Jitter.DynamicTree.Nodes;
        int root = leaf;
        while (nodes[root].Parent != DynamicTree.NullNode)
        {
            root = nodes[root].Parent;
        }
        int rank = 0;
        walk.Clear();
        walk.Push(root);
        while (walk.TryPop(out int index))
        {
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                if (node.Proxy is ColliderShape shape)
                {
                    shape.TreeRank = rank++;
                }
                continue;
            }
            walk.Push(node.Left);
            walk.Push(node.Right);
        }
    }

    internal static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
