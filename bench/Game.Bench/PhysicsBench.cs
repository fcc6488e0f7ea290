using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Bench;

/// <summary>
/// The cost of one 3D physics step (transform sync, the solver, transforms following bodies,
/// contact callbacks) with boxes, balls and capsules raining onto a floor through a trigger zone:
/// first while they fall and pile up, then 5 s later (the smaller piles asleep by then, the largest still settling).
/// </summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;

    public static void Run(BenchReport report)
    {
        foreach (int count in new[] { 50, 200, 1000 })
        {
            var world = Build(count);
            report.Add(Sampler.Measure($"physics step, {count} bodies falling", 10, 250, () => world.Step(Step)));
            report.Add(Sampler.Measure($"physics step, {count} bodies 5 s later", 250, 250, () => world.Step(Step)));
            world.Dispose();
        }
    }

    private static PhysicsWorld Build(int count)
    {
        var runtime = new Runtime([], 1);
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
        var zone = new GameObject("zone");
        zone.Transform.Position = new Vector3(0f, 2f, 0f);
        zone.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f), IsTrigger = true });
        int side = (int)MathF.Ceiling(MathF.Sqrt(count / 4f));
        for (int i = 0; i < count; i++)
        {
            int layer = i / (side * side);
            int cell = i % (side * side);
            var at = new Vector3(((cell % side) - (side / 2f)) * 1.3f, 3f + (layer * 1.3f), ((cell / side) - (side / 2f)) * 1.3f);
            // a little offset so the columns topple rather than stand
            at += new Vector3(Rng.Range(-0.2f, 0.2f), 0f, Rng.Range(-0.2f, 0.2f));
            var body = new GameObject("body");
            body.Transform.Position = at;
            switch (i % 3)
            {
                case 0: body.AddComponent<BoxCollider>(); break;
                case 1: body.AddComponent<SphereCollider>(); break;
                default: body.AddComponent(new CapsuleCollider { Height = 1f, Radius = 0.3f }); break;
            }
            body.AddComponent<Rigidbody>();
        }
        return PhysicsWorld.Of(runtime);
    }
}
