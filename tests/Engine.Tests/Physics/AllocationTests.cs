/*
 * Checks that stepping the physics world and querying it allocates nothing once warmed up. Each
 * test builds a small scene, runs its workload once unmeasured, then runs the same workload inside
 * Allocations.During and expects zero. Further assertions show that the work was real: stays were
 * reported, or a moved child collider was found at its new place.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so no measurement here
/// overlaps one in PoolingTests.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class AllocationTests
{
    [Fact]
    public void Steady_steps_with_resting_contacts_trigger_stays_and_queries_allocate_nothing()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var zone = PhysicsScene.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f), trigger: true);
        var stays = zone.AddComponent<StayCounter>();
        for (int i = 0; i < 10; i++)
        {
            // Two rows of five: i = 7 gives x = 0 and y = 1.5, inside the zone like the others.
            PhysicsScene.Box("crate", new Vector3((i % 5) - 2f, 0.5f + (i / 5), 0f), new Vector3(0.9f, 0.9f, 0.9f), body: true);
        }
        var mover = PhysicsScene.Ball("mover", new Vector3(5f, 3f, 0f), 0.3f);
        var moverBody = mover.GetComponent<Rigidbody>()!;
        moverBody.IsKinematic = true;
        var buffer = new Collider[16];
        scene.Steps(100);

        void Steps()
        {
            for (int i = 0; i < 100; i++)
            {
                moverBody.MovePosition(new Vector3(5f, 3f, MathF.Sin(i * 0.1f)));
                scene.World.Step(PhysicsScene.Step);
                Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f);
                Engine.Physics.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer);
            }
        }

        // a whole pass first grows the scratch lists and pays the runtime's first uses
        Steps();
        long allocated = Allocations.During(Steps);

        // Ten crates can give about 1990 stays in the 200 steps before the measured pass, since
        // the first step reports enters, so 2000 needs stays inside it.
        Assert.True(stays.Count >= 2000, $"{stays.Count} stays");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_body_moved_by_code_keeps_the_shapes_of_its_child_colliders_until_one_really_moves_on_it()
    {
        using var scene = new PhysicsScene();
        var stick = new GameObject("stick");
        stick.Transform.Position = new Vector3(0.3f, 1f, 0f);
        stick.AddComponent(new Rigidbody { IsKinematic = true });
        var tip = new GameObject("tip");
        tip.Transform.SetParent(stick.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, 1.7f);
        var sphere = tip.AddComponent(new SphereCollider { Radius = 0.2f });
        scene.Steps(5);
        var shape = Assert.Single(sphere.Shapes);

        void Thrust()
        {
            for (int i = 0; i < 100; i++)
            {
                // a thrust, as the cocktail stick makes: the tip's place on the body comes out a few bits different each step
                stick.Transform.Position = new Vector3(0.3f, 1f, 3.5f * i / 100f);
                scene.World.Step(PhysicsScene.Step);
            }
        }

        Thrust();
        long allocated = Allocations.During(Thrust);

        Assert.Same(shape, Assert.Single(sphere.Shapes));
        Assert.Equal(0, allocated);
        var placed = sphere.Handle!.CenterOfMass;
        tip.Transform.LocalPosition = new Vector3(0f, 0.5f, 1.7f);
        scene.World.Step(PhysicsScene.Step);
        Assert.NotEqual(placed, sphere.Handle!.CenterOfMass);
        // The last thrust, i = 99, left the stick at z = 3.465 and so the tip at 5.165; with its
        // centre now at y = 1.5, the sphere's top is at 1.7.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0.3f, 5f, 5.17f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(1.7f, hit.Point.Y, 2);
    }

    /// <summary>
    /// Only counts, since a recorder that built strings would add its own allocations to the
    /// measurement.
    /// </summary>
    private sealed class StayCounter : Engine.Core.Component
    {
        public int Count { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Count++;
    }
}
