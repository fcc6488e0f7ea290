/*
 * Checks ray casts, sphere overlaps and closest points against small scenes whose distances can be
 * worked out by hand. Each test opens a PhysicsScene first, because neither the helpers that build
 * colliders nor the static queries take a scene argument. The colliders' layers and trigger flags
 * then decide which of them a query may report. Apart from the test with the moved wall and the
 * falling ball, queries run on a scene that has not been stepped, so the colliders must be found
 * as soon as they are created.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using PhysicsQuery = TinyTrials.Engine.Physics.Physics;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Both constants are layer numbers, not masks; a mask for the enemy layer alone is 1 &lt;&lt;
    /// EnemyLayer.
    /// </summary>
    private const int EnemyLayer = 30;
    private const int IgnoreRaycast = 2;

    /// <summary>
    /// A static constructor runs before the first instance is created, so layer 30 has its name
    /// before a test puts an object on it.
    /// </summary>
    static QueryTests() => LayerMask.SetLayerName(EnemyLayer, "TestEnemy");

    /// <summary>Along +z from the origin: a trigger zone (0.5 to 2.5), an enemy box (2.5 to 3.5), an "Ignore Raycast" box (4 to 5), a wall ball (5.5 to 6.5).</summary>
    private static void BuildRow()
    {
        // The third argument is the full size, not the half extent: centre 1.5 with depth 2 spans
        // z 0.5 to 2.5, ending where the enemy box begins.
        PhysicsScene.Box("zone", new Vector3(0f, 0f, 1.5f), new Vector3(1f, 1f, 2f), trigger: true);
        PhysicsScene.Box("enemy", new Vector3(0f, 0f, 3f), Vector3.One).Layer = EnemyLayer;
        PhysicsScene.Box("ignored", new Vector3(0f, 0f, 4.5f), Vector3.One).Layer = IgnoreRaycast;
        PhysicsScene.Ball("wall", new Vector3(0f, 0f, 6f), body: false);
    }

    /// <summary>
    /// The first string only labels the row. Mask 1 selects layer 0 alone, so the ray passes the
    /// enemy and the ignored box and meets the wall at 5.5. A ray starting at z 3, inside the
    /// enemy, does not report that box; the wall is then 5.5 - 3 = 2.5 away.
    /// </summary>
    [Theory]
    [InlineData("default layers", PhysicsQuery.DefaultRaycastLayers, 100f, QueryTriggerInteraction.UseGlobal, 0f, "enemy", 2.5f)]
    [InlineData("triggers asked for", PhysicsQuery.DefaultRaycastLayers, 100f, QueryTriggerInteraction.Collide, 0f, "zone", 0.5f)]
    [InlineData("enemy layer only", 1 << EnemyLayer, 100f, QueryTriggerInteraction.UseGlobal, 0f, "enemy", 2.5f)]
    [InlineData("default layer only", 1, 100f, QueryTriggerInteraction.UseGlobal, 0f, "wall", 5.5f)]
    [InlineData("all layers reach the ignored box", ~(1 << EnemyLayer), 100f, QueryTriggerInteraction.UseGlobal, 0f, "ignored", 4f)]
    [InlineData("short of the enemy", PhysicsQuery.DefaultRaycastLayers, 2.4f, QueryTriggerInteraction.UseGlobal, 0f, null, 0f)]
    [InlineData("just reaching the enemy", PhysicsQuery.DefaultRaycastLayers, 2.6f, QueryTriggerInteraction.UseGlobal, 0f, "enemy", 2.5f)]
    [InlineData("short of the wall", 1, 5f, QueryTriggerInteraction.UseGlobal, 0f, null, 0f)]
    [InlineData("from inside the enemy", PhysicsQuery.DefaultRaycastLayers, 100f, QueryTriggerInteraction.UseGlobal, 3f, "wall", 2.5f)]
    public void A_ray_cast_gives_the_nearest_hit_within_its_distance_on_its_mask(string _, int mask, float maxDistance, QueryTriggerInteraction triggers, float startZ, string? expected, float distance)
    {
        using var scene = new PhysicsScene();
        BuildRow();

        // The direction has length 2 on purpose: distances must still come out in world units. If
        // the length leaked into the result, the enemy would be reported at 1.25 instead of 2.5.
        bool hit = PhysicsQuery.Raycast(new Vector3(0f, 0f, startZ), new Vector3(0f, 0f, 2f), out var info, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, hit);
        if (expected is not null)
        {
            Assert.Equal(expected, info.Collider.Name);
            Assert.Equal(distance, info.Distance, 0.01f);
            Assert.Equal(startZ + distance, info.Point.Z, 0.01f);
            // The ray runs along +z through each object's centre, so the surface it enters faces
            // straight back, for the ball as for the boxes.
            Assert.Equal(-1f, info.Normal.Z, 0.01f);
            Assert.Same(info.Collider.Transform, info.Transform);
        }
    }

    [Fact]
    public void Ray_all_lists_every_hit_nearest_first_and_the_ray_overload_agrees()
    {
        using var scene = new PhysicsScene();
        BuildRow();
        var ray = new Ray(new Vector3(0f, 0f, -1f), Vector3.UnitZ);

        // Collide lets the zone in. The ray starts at z = -1, so each distance is the front
        // surface's z plus 1, for example 0.5 + 1 = 1.5 for the zone.
        var all = PhysicsQuery.RaycastAll(ray, 100f, PhysicsQuery.AllLayers, QueryTriggerInteraction.Collide);
        // Called without a mask or trigger setting, this overload must pass through the nearer
        // zone and stop at the enemy.
        Assert.True(PhysicsQuery.Raycast(ray, out var nearest, 100f));

        Assert.Equal(["zone", "enemy", "ignored", "wall"], all.Select(h => h.Collider.Name));
        Assert.Equal([1.5f, 3.5f, 5f, 6.5f], all.Select(h => MathF.Round(h.Distance, 2)));
        Assert.Equal("enemy", nearest.Collider.Name);
    }

    [Fact]
    public void Queries_see_a_static_collider_where_code_just_moved_it_and_a_body_where_it_fell()
    {
        using var scene = new PhysicsScene();
        var wall = PhysicsScene.Box("wall", new Vector3(0f, 0f, 5f), Vector3.One);
        var ball = PhysicsScene.Ball("ball", new Vector3(3f, 10f, 0f));
        scene.Steps(30);

        // No step runs between the move and the query. The front face is now at 10 - 0.5 = 9.5; a
        // stale position would give 4.5.
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(9.5f, hit.Distance, 0.01f);

        // Cast down from above the ball, so the hit lies on its top, one radius of 0.5 above
        // wherever the fall has taken its centre.
        Assert.True(PhysicsQuery.Raycast(new Vector3(3f, 20f, 0f), -Vector3.UnitY, out var down));
        Assert.Same(ball.GetComponent<Rigidbody>(), down.Rigidbody);
        Assert.Equal(ball.Transform.Position.Y + 0.5f, down.Point.Y, 0.01f);
    }

    [Theory]
    [InlineData(PhysicsQuery.AllLayers, QueryTriggerInteraction.UseGlobal, "near,corner,enemy")]
    [InlineData(PhysicsQuery.AllLayers, QueryTriggerInteraction.Collide, "near,corner,enemy,zone")]
    [InlineData(1, QueryTriggerInteraction.Collide, "near,corner,zone")]
    [InlineData(1 << EnemyLayer, QueryTriggerInteraction.UseGlobal, "enemy")]
    [InlineData(1 << 3, QueryTriggerInteraction.Collide, "")]
    public void A_sphere_overlap_finds_exactly_the_colliders_reaching_into_it_on_its_mask(int mask, QueryTriggerInteraction triggers, string expected)
    {
        using var scene = new PhysicsScene();
        // Measured against a sphere of radius 1 at the origin, "near" starts at 1.3 - 0.5 = 0.8
        // and is in, "far" starts at 1.1 and is out. The closest edge of "corner" is at (0.7,
        // 0.7), about 0.99 away, so it only just counts. "turned" shows a flat face to the origin
        // at about 1.77 - 0.5 = 1.27 and must be left out.
        PhysicsScene.Ball("near", new Vector3(1.3f, 0f, 0f), body: false);
        PhysicsScene.Ball("far", new Vector3(1.6f, 0f, 0f));
        PhysicsScene.Box("corner", new Vector3(1.2f, 1.2f, 0f), Vector3.One);
        // its bounds reach into the sphere's, its body does not
        PhysicsScene.Box("turned", new Vector3(-1.25f, 1.25f, 0f), Vector3.One).Transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        PhysicsScene.Ball("enemy", new Vector3(0f, 0f, 1.2f)).Layer = EnemyLayer;
        PhysicsScene.Ball("zone", new Vector3(0f, -1.2f, 0f), body: false, trigger: true);
        foreach (var rb in ObjectsWith<Rigidbody>(scene))
        {
            rb.UseGravity = false;
        }

        var found = PhysicsQuery.OverlapSphere(Vector3.Zero, 1f, mask, triggers);

        // Both sides are sorted, so the order of the results is not checked. RemoveEmptyEntries
        // turns the empty expectation into no names instead of one empty name.
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(), found.Select(c => c.Name).Order());
        var buffer = new Collider[2];
        // The count stops at the buffer's length: four overlaps give 2, one gives 1 and none gives
        // 0.
        Assert.Equal(Math.Min(found.Length, 2), PhysicsQuery.OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer, mask, triggers));
    }

    [Fact]
    public void The_closest_point_lies_on_the_surface_or_is_the_point_itself_inside()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box("box", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)).GetComponent<BoxCollider>()!;

        // The box spans x -1 to 1 and y 0 to 2, so only the x of this point is pulled in, from 5
        // to 1.
        var outside = box.ClosestPoint(new Vector3(5f, 1.5f, 0f));
        Assert.Equal(1f, outside.X, 0.01f);
        Assert.Equal(1.5f, outside.Y, 0.01f);
        Assert.Equal(new Vector3(0.2f, 1.2f, 0f), box.ClosestPoint(new Vector3(0.2f, 1.2f, 0f)));
    }

    /// <summary>
    /// One list is handed to each root in turn, which relies on GetComponentsInChildren adding to
    /// it rather than clearing it.
    /// </summary>
    private static List<T> ObjectsWith<T>(PhysicsScene scene) where T : class
    {
        var results = new List<T>();
        foreach (var root in scene.Runtime.Scenes.ActiveScene!.RootObjects)
        {
            root.GetComponentsInChildren(results);
        }
        return results;
    }
}
