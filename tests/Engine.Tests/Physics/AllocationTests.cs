using System.Numerics;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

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
            PhysicsScene.Box("crate", new Vector3((i % 5) - 2f, 0.5f + (i / 5), 0f), new Vector3(0.9f, 0.9f, 0.9f), body: true);
        }
        var mover = PhysicsScene.Ball("mover", new Vector3(5f, 3f, 0f), 0.3f);
        var moverBody = mover.GetComponent<Rigidbody>()!;
        moverBody.IsKinematic = true;
        var buffer = new Collider[16];
        scene.Steps(100);
        // first calls grow the scratch lists
        Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f);
        Engine.Physics.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            moverBody.MovePosition(new Vector3(5f, 3f, MathF.Sin(i * 0.1f)));
            scene.World.Step(PhysicsScene.Step);
            Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f);
            Engine.Physics.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(stays.Count >= 1000, $"{stays.Count} stays");
        Assert.Equal(0, allocated);
    }

    private sealed class StayCounter : Engine.Core.Component
    {
        public int Count { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Count++;
    }
}
