/*
 * Runs one random pile of bodies three times and compares where they end up. Run makes the scene
 * with the seed before its first Rng draw, and both the start positions and the pushes come from
 * Rng, so the order of draws is part of the result. Positions are compared exactly, with no
 * tolerance, so the smallest drift between equal seeds fails.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_gives_the_same_positions_after_500_steps()
    {
        var first = Run(seed: 7);
        var again = Run(seed: 7);
        var other = Run(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>A pile of boxes and balls dropped at seeded places, some pushed by seeded forces.</summary>
    private static Vector3[] Run(int seed)
    {
        using var scene = new PhysicsScene(seed);
        PhysicsScene.Floor();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(Rng.Range(-2f, 2f), Rng.Range(1f, 12f), Rng.Range(-2f, 2f));
            var go = i % 2 == 0 ? PhysicsScene.Box("box", at, Vector3.One, body: true) : PhysicsScene.Ball("ball", at);
            bodies.Add(go.GetComponent<Rigidbody>()!);
        }
        for (int step = 0; step < 500; step++)
        {
            // Pushes one body at steps 0, 50 and so on up to 450, ten pushes in all, so later
            // draws affect bodies already in contact.
            if (step % 50 == 0)
            {
                bodies[Rng.Range(0, bodies.Count)].AddForce(new Vector3(Rng.Range(-5f, 5f), 5f, 0f), ForceMode.Impulse);
            }
            scene.Steps(1);
        }
        return [.. bodies.Select(b => b.Transform.Position)];
    }
}
