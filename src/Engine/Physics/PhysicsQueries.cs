/*
 * Narrows the world to candidate shapes with Jitter's dynamic tree, then settles each by an exact
 * shape test and by the layer and trigger filter. Ray queries enter through Begin, which checks
 * the input, flushes the world and stores the filter settings; the sphere overlap does the same
 * for itself. Those settings and the scratch lists are fields reused by later queries, so one
 * query must finish before the next begins on the same instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Ray casts, sphere overlaps and closest points against one world. Every query first brings the
/// world up to date with the transforms, so it sees objects where the game last put them. A ray
/// that starts inside a collider does not report that collider.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    private readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Handed out by OverlapSphere itself, not as a copy, so the next overlap overwrites it;
    /// callers that keep the result must copy it.
    /// </summary>
    private readonly List<Collider> found = [];
    private readonly List<RaycastHit> hits = [];
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private int queryMask;
    private bool queryTriggers;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        // Both delegates are made once and reused by each ray cast; this one reads the mask and
        // trigger choice from the fields when it runs, so Begin must have set them.
        rayPre = proxy => proxy is ColliderShape shape && Accepts(shape.Owner);
        // A hit at zero distance means the ray began inside the shape; dropping it here lets the
        // cast go on to what lies behind.
        rayPost = result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Begin(direction, maxDistance, layerMask, triggers, out var unit))
        {
            return false;
        }
        if (!world.Jitter.DynamicTree.RayCast(origin, unit, maxDistance, rayPre, rayPost, out var proxy, out var normal, out float distance)
            || proxy is not ColliderShape shape)
        {
            return false;
        }
        hit = new RaycastHit(shape.Owner, origin + (unit * distance), normal, distance);
        return true;
    }

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, nearest first, each once.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!Begin(direction, maxDistance, layerMask, triggers, out var unit))
        {
            return [];
        }
        candidates.Clear();
        hits.Clear();
        // This query takes no length limit, so the loop checks the distance itself.
        world.Jitter.DynamicTree.Query(candidates, (JVector)origin, (JVector)unit);
        foreach (var proxy in candidates)
        {
            if (proxy is ColliderShape shape && Accepts(shape.Owner)
                && shape.RayCast(origin, unit, out var normal, out float distance) && distance > 0f && distance < maxDistance)
            {
                // A collider can own several shapes and so be met more than once.
                KeepNearest(new RaycastHit(shape.Owner, origin + (unit * distance), normal, distance));
            }
        }
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return [.. hits];
    }

    /// <summary>Fills <see cref="Found"/> with the colliders whose shapes reach into the sphere, in the order the world finds them.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        found.Clear();
        // Written as a negation so that NaN fails too; a radius of zero passes.
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            return found;
        }
        world.Flush();
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        candidates.Clear();
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        world.Jitter.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        JVector at = center;
        foreach (var proxy in candidates)
        {
            // The last test skips a collider already found through another of its shapes.
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner) || found.Contains(shape.Owner))
            {
                continue;
            }
            var body = shape.RigidBody!;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, at, body.Position))
            {
                found.Add(shape.Owner);
            }
        }
        return found;
    }

    /// <summary>
    /// Takes the nearest point over the collider's shapes, ignoring layers and triggers. A collider
    /// with no shapes gives back the position itself.
    /// </summary>
    public Vector3 ClosestPoint(Collider collider, Vector3 position)
    {
        world.Flush();
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        JVector at = position;
        var best = position;
        float bestDistance = float.PositiveInfinity;
        foreach (var shape in collider.Shapes)
        {
            var body = shape.RigidBody!;
            // A false result is taken as the point lying within this shape, so no other shape can
            // be closer.
            if (!NarrowPhase.Distance(point, shape, identity, body.Orientation, at, body.Position, out _, out var onShape, out _, out float distance))
            {
                return position;
            }
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape;
            }
        }
        return best;
    }

    private bool Begin(Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out Vector3 unit)
    {
        unit = default;
        float length = direction.Length();
        // Rejects zero, NaN and infinite directions and a limit that is not positive; an infinite
        // limit is allowed.
        if (!(length > 0f) || !float.IsFinite(length) || !(maxDistance > 0f))
        {
            return false;
        }
        world.Flush();
        // With a unit direction, distances along the ray are world units: (0, 0, 5) becomes (0, 0,
        // 1), and a hit at distance 3 lies 3 units away.
        unit = direction / length;
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        return true;
    }

    private bool HitsTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && world.QueriesHitTriggers);

    /// <summary>
    /// The layer number picks one bit of the mask: layer 2 tests 1 &lt;&lt; 2 = 4, which
    /// DefaultRaycastLayers leaves out.
    /// </summary>
    private bool Accepts(Collider collider) =>
        (queryMask & (1 << collider.GameObject.Layer)) != 0 && (queryTriggers || !collider.IsTrigger);

    /// <summary>
    /// Keeps one hit per collider: if its shapes are met at 5 and then at 3, the entry at 5 is
    /// replaced.
    /// </summary>
    private void KeepNearest(RaycastHit hit)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider == hit.Collider)
            {
                if (hit.Distance < hits[i].Distance)
                {
                    hits[i] = hit;
                }
                return;
            }
        }
        hits.Add(hit);
    }
}
