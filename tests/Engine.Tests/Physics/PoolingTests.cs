using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

/// <summary>Objects with colliders switched off and on again, as pools do, and contacts that begin and end.</summary>
[Collection(AllocationCollection.Name)]
public sealed class PoolingTests
{
    private const int Warmup = 3;
    private const int Rounds = 10;
    private const int Steps = 60;

    [Fact]
    public void A_ball_switched_off_and_on_again_allocates_nothing_once_warmed_and_falls_and_lands_as_a_new_one_would()
    {
        var pooled = Drops(reuseBall: true, out long allocated, out int landings);
        var renewed = Drops(reuseBall: false, out _, out _);

        Assert.Equal(0, allocated);
        Assert.Equal(Warmup + Rounds, landings);
        Assert.Equal(renewed, pooled);
    }

    [Fact]
    public void A_pooled_shot_fired_again_and_again_allocates_nothing_once_warmed_and_hits_each_time_as_it_did_the_first()
    {
        using var scene = new PhysicsScene();
        var target = PhysicsScene.Box("target", new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 0.5f));
        var shot = new GameObject("shot");
        var body = shot.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        shot.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.6f), IsTrigger = true });
        var hits = shot.AddComponent<ContactCounter>();
        shot.SetActive(false);
        scene.Steps(1);
        var first = Fire(scene, shot, body, hits);
        long allocated = 0;

        for (int round = 0; round < Warmup + Rounds; round++)
        {
            var again = first;
            long bytes = Allocations.During(() => again = Fire(scene, shot, body, hits));
            allocated += round >= Warmup ? bytes : 0;
            Assert.Equal(first, again);
        }

        Assert.Equal(0, allocated);
        Assert.Equal((first.Steps, 1), first);
        Assert.Same(target.GetComponent<BoxCollider>(), hits.LastTrigger);
        // put away, the shot is gone from the world
        Assert.Same(target.GetComponent<BoxCollider>(), Assert.Single(Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 1f, 6f), 0.1f, ~0, QueryTriggerInteraction.Collide)));
    }

    [Fact]
    public void A_contact_that_begins_and_ends_again_and_again_allocates_nothing_once_warmed()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        var hits = ball.AddComponent<ContactCounter>();
        var body = ball.GetComponent<Rigidbody>()!;
        scene.Steps(5);
        long allocated = 0;

        for (int round = 0; round < Warmup + Rounds; round++)
        {
            int bounce = round;
            long bytes = Allocations.During(() =>
            {
                body.Velocity = new Vector3(0f, 4f, 0f);
                while (hits.CollisionExits <= bounce)
                {
                    scene.World.Step(PhysicsScene.Step);
                }
                while (hits.CollisionEnters <= bounce + 1)
                {
                    scene.World.Step(PhysicsScene.Step);
                }
            });
            allocated += round >= Warmup ? bytes : 0;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(Warmup + Rounds, hits.CollisionExits);
        // each landing is reported afresh: the floor below, the normal pointing up at the ball
        Assert.Equal(1f, hits.LastNormal.Y, 0.01f);
    }

    [Fact]
    public void An_object_a_pool_made_and_put_away_at_once_comes_into_play_the_first_time_without_allocating()
    {
        // the first worlds of the process warm the code paths and the runtime's own caches up
        for (int i = 0; i < Warmup; i++)
        {
            FirstOuting(out _);
        }
        bool landed = FirstOuting(out long allocated);

        Assert.Equal(0, allocated);
        Assert.True(landed);
    }

    [Fact]
    public void Bodies_touching_each_other_for_the_first_time_in_play_allocate_nothing()
    {
        for (int i = 0; i < Warmup; i++)
        {
            StackedLandings(out _);
        }
        var enters = StackedLandings(out long allocated);

        Assert.Equal(0, allocated);
        // the balls under the upper row were landed on, each once
        Assert.Equal([2, 2, 2, 1, 1, 1, 1, 1, 1], enters);
    }

    [Theory]
    [InlineData("static, slept under a kinematic body")]
    [InlineData("dynamic, slept")]
    public void A_static_collider_built_from_a_parked_body_and_moved_onto_a_sleeping_body_collides_with_it(string parked)
    {
        using var scene = new PhysicsScene();
        var car = PhysicsScene.Box("car", Vector3.Zero, Vector3.One, body: true);
        var carBody = car.GetComponent<Rigidbody>()!;
        carBody.UseGravity = false;
        carBody.Constraints = RigidbodyConstraints.FreezeAll;
        var log = car.AddComponent<ContactRecorder>();
        var old = PhysicsScene.Box("old", new Vector3(20f, 0f, 0f), Vector3.One, body: parked.StartsWith("dynamic", StringComparison.Ordinal));
        if (old.GetComponent<Rigidbody>() is { } oldBody)
        {
            oldBody.UseGravity = false;
        }
        else
        {
            PhysicsScene.Box("cutter", new Vector3(20.5f, 0f, 0f), Vector3.One, body: true).GetComponent<Rigidbody>()!.IsKinematic = true;
        }
        // the old body sleeps (or, static, sleeps with the kinematic one on it) and is put away
        scene.Steps(300);
        old.SetActive(false);
        var wall = PhysicsScene.Box("wall", new Vector3(6f, 0f, 0f), Vector3.One);
        // the car falls asleep again with the wall, built from the parked body, in the world
        carBody.WakeUp();
        scene.Steps(1);
        scene.StepUntil(() => carBody.IsSleeping);

        for (int i = 1; i <= 60; i++)
        {
            wall.Transform.Position = new Vector3(6f - (0.1f * i), 0f, 0f);
            scene.Steps(1);
        }

        Assert.Equal(1, log.Count("CollisionEnter wall"));
    }

    /// <summary>
    /// A ball made and switched off in the same frame, as pools do at load, then its first drop,
    /// after another ball has landed and been put away (the world's own contact stores have grown).
    /// </summary>
    private static bool FirstOuting(out long allocated)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 2f, 0f));
        var hits = ball.AddComponent<ContactCounter>();
        ball.SetActive(false);
        var before = PhysicsScene.Ball("earlier ball", new Vector3(3f, 2f, 0f));
        StepWorld(scene);
        before.SetActive(false);
        scene.Steps(1);
        allocated = Allocations.During(() =>
        {
            ball.SetActive(true);
            StepWorld(scene);
        });
        return hits.CollisionEnters > 0;
    }

    /// <summary>
    /// A row of nine balls lands on the floor, then three dropped from higher up land on the first
    /// three: the world has seen contacts, islands and moving bodies before the balls meet, and more
    /// contacts at once than after, but not as many pairs. What the meeting allocated, and the
    /// contacts each lower ball began.
    /// </summary>
    private static List<int> StackedLandings(out long allocated)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var lower = Row(9, 2f);
        var upper = Row(3, 6f);
        scene.Steps(1);
        StepUntilAllHit(scene, lower);
        scene.World.Step(PhysicsScene.Step);
        allocated = Allocations.During(() => StepUntilAllHit(scene, upper));
        return [.. lower.Select(b => b.CollisionEnters)];

        static List<ContactCounter> Row(int count, float height) =>
            [.. Enumerable.Range(0, count).Select(i => PhysicsScene.Ball("ball", new Vector3((i * 2f) - 8f, height, 0f)).AddComponent<ContactCounter>())];
    }

    private static void StepUntilAllHit(PhysicsScene scene, List<ContactCounter> balls)
    {
        for (int i = 0; i < balls.Count; i++)
        {
            while (balls[i].CollisionEnters == 0)
            {
                scene.World.Step(PhysicsScene.Step);
            }
        }
    }

    private static void StepWorld(PhysicsScene scene)
    {
        for (int i = 0; i < Steps; i++)
        {
            scene.World.Step(PhysicsScene.Step);
        }
    }

    /// <summary>
    /// Balls dropped from 3 m onto a floor again and again: the same one switched off and on, or
    /// a new one each time. Where the ball is after each step, and what the pooled drops allocated
    /// once warmed.
    /// </summary>
    private static List<Vector3> Drops(bool reuseBall, out long allocated, out int landings)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var path = new List<Vector3>((Warmup + Rounds) * Steps);
        GameObject? ball = null;
        ContactCounter? hits = null;
        allocated = 0;
        landings = 0;
        for (int round = 0; round < Warmup + Rounds; round++)
        {
            if (ball is null || !reuseBall)
            {
                ball?.SetActive(false);
                landings += hits?.CollisionEnters ?? 0;
                ball = PhysicsScene.Ball("ball", new Vector3(0f, 3f, 0f));
                hits = ball.AddComponent<ContactCounter>();
            }
            var (dropped, droppedBody) = (ball, ball.GetComponent<Rigidbody>()!);
            long bytes = Allocations.During(() => Drop(scene, dropped, droppedBody, path));
            allocated += round >= Warmup ? bytes : 0;
        }
        landings += hits!.CollisionEnters;
        return path;
    }

    private static void Drop(PhysicsScene scene, GameObject ball, Rigidbody body, List<Vector3> path)
    {
        ball.SetActive(false);
        ball.Transform.SetPositionAndRotation(new Vector3(0f, 3f, 0f), Quaternion.Identity);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        ball.SetActive(true);
        for (int i = 0; i < Steps; i++)
        {
            scene.World.Step(PhysicsScene.Step);
            path.Add(ball.Transform.Position);
        }
    }

    /// <summary>The shot flies at the target until it touches it, then is put away: the steps that took and what it hit.</summary>
    private static (int Steps, int Enters) Fire(PhysicsScene scene, GameObject shot, Rigidbody body, ContactCounter hits)
    {
        shot.Transform.Position = new Vector3(0f, 1f, 0f);
        shot.SetActive(true);
        // seen by queries at once, before any step
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, ~0, QueryTriggerInteraction.Collide));
        Assert.Same(shot, hit.Collider.GameObject);
        int enters = hits.TriggerEnters;
        int steps = 0;
        while (hits.TriggerEnters == enters && steps < 100)
        {
            body.MovePosition(body.Position + new Vector3(0f, 0f, 0.25f));
            scene.World.Step(PhysicsScene.Step);
            steps++;
        }
        shot.SetActive(false);
        scene.World.Step(PhysicsScene.Step);
        return (steps, hits.TriggerEnters - enters);
    }

    private sealed class ContactCounter : Component
    {
        public int CollisionEnters { get; private set; }

        public int CollisionExits { get; private set; }

        public int TriggerEnters { get; private set; }

        public Vector3 LastNormal { get; private set; }

        public Collider? LastTrigger { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            CollisionEnters++;
            LastNormal = collision.Contacts[0].Normal;
        }

        protected internal override void OnCollisionExit(Collision collision) => CollisionExits++;

        protected internal override void OnTriggerEnter(Collider other)
        {
            TriggerEnters++;
            LastTrigger = other;
        }
    }
}
