/*
 * Runs bodies through whole physics steps of 0.02 s and compares where they end up and how fast
 * they move with values worked out by hand. The tests open a PhysicsScene, build objects, set the
 * body's properties or apply a force, and only then call Steps, as the effect is read back after
 * stepping. Tests of linear forces switch gravity off so that the force alone sets the velocity.
 * Tests of resting bodies use PhysicsScene.Floor, whose top is at y 0, so a settled body's height
 * is the distance from its centre to its underside.
 */
using System.Numerics;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// halfHeight is where the centre must settle: 0.5 for the unit shapes, and 1 for the default
    /// capsule, which stands 2 high.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("ball", 0.5f)]
    [InlineData("capsule", 1f)]
    [InlineData("mesh", 0.5f)]
    public void A_body_falls_under_gravity_and_comes_to_rest_on_a_static_box(string shape, float halfHeight)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var go = new Engine.Core.GameObject(shape);
        go.Transform.Position = new Vector3(0f, 5f, 0f);
        // The box, ball and capsule keep their default sizes, so this also pins those defaults;
        // the mesh is given the corners of a unit cube to match the box.
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "ball": go.AddComponent<SphereCollider>(); break;
            case "capsule": go.AddComponent<CapsuleCollider>(); break;
            default: go.AddComponent<MeshCollider>().SetVertices(CubeCorners(0.5f)); break;
        }
        var body = go.AddComponent<Rigidbody>();

        // Ten steps are 0.2 s. At 9.81 m/s² that is a drop of about 0.2 m and a speed near 2 m/s,
        // well inside both bounds.
        scene.Steps(10);
        Assert.InRange(go.Transform.Position.Y, 3.5f, 4.99f);
        Assert.True(body.Velocity.Y < -1f);

        // Together 200 steps make 4 s, while the fall itself takes about 1 s; the rest is time to
        // settle.
        scene.Steps(190);
        Assert.Equal(halfHeight, go.Transform.Position.Y, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.Equal(0f, go.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_is_not_pushed_but_pushes_a_dynamic_one()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var wall = PhysicsScene.Box("wall", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 4f), body: true);
        wall.GetComponent<Rigidbody>()!.IsKinematic = true;
        var ball = PhysicsScene.Ball("ball", new Vector3(-3f, 0.5f, 0f));
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(8f, 0f, 0f);

        // In 1.2 s at 8 m/s the ball would travel far past the wall if nothing stopped it.
        scene.Steps(60);
        Assert.Equal(new Vector3(0f, 1f, 0f), wall.Transform.Position);
        // The wall's face is at x = -0.5 and the ball's radius is 0.5, so contact puts its centre
        // at -1; the bound leaves 0.1 for penetration.
        Assert.True(ball.Transform.Position.X < -0.9f, $"the ball went through to x={ball.Transform.Position.X}");

        var target = PhysicsScene.Box("crate", new Vector3(3f, 0.5f, 0f), Vector3.One, body: true);
        var kinematic = wall.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 50; i++)
        {
            // Each target is built from the current position, so a step must run before the next
            // call for the moves to add up: 50 times 0.1 is 5 m.
            kinematic.MovePosition(kinematic.Position + new Vector3(0.1f, 0f, 0f));
            scene.Steps(1);
        }
        Assert.Equal(5f, wall.Transform.Position.X, 0.01f);
        // The wall's front face ends at 5.5, so a pushed crate has its centre near 6.
        Assert.True(target.Transform.Position.X > 5.9f, $"the crate stayed at x={target.Transform.Position.X}");
    }

    [Fact]
    public void Switching_kinematic_off_keeps_the_position_code_gave_it_and_lets_it_fall()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var piece = PhysicsScene.Box("piece", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        var body = piece.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        scene.Steps(20);
        Assert.Equal(3f, piece.Transform.Position.Y);

        // dragged by code while kinematic, then dropped
        piece.Transform.Position = new Vector3(2f, 4f, 1f);
        scene.Steps(3);
        body.IsKinematic = false;
        Assert.Equal(new Vector3(2f, 4f, 1f), body.Position);
        // The jump made by code while kinematic must not turn into speed on release, or the piece
        // would be thrown instead of dropped.
        Assert.Equal(Vector3.Zero, body.Velocity);

        scene.Steps(2);
        // Two steps of falling cover only about a centimetre; the upper bound proves that the fall
        // has begun, the lower that it began from rest.
        Assert.InRange(piece.Transform.Position.Y, 3.98f, 3.99999f);
        Assert.Equal(2f, piece.Transform.Position.X, 0.001f);
        scene.Steps(150);
        Assert.Equal(0.5f, piece.Transform.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY, true, false)]
    [InlineData(RigidbodyConstraints.FreezePositionX, false, true)]
    [InlineData(RigidbodyConstraints.FreezePosition, true, true)]
    [InlineData(RigidbodyConstraints.None, false, false)]
    public void Frozen_axes_hold_while_the_others_move(RigidbodyConstraints constraints, bool yHolds, bool xHolds)
    {
        using var scene = new PhysicsScene();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 10f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Constraints = constraints;
        body.Velocity = new Vector3(2f, 0f, 0f);

        scene.Steps(50);
        var p = ball.Transform.Position;
        // Comparing booleans tests both directions: a frozen axis must hold, and a free one must
        // really have moved.
        Assert.Equal(yHolds, Math.Abs(p.Y - 10f) < 1e-4f);
        Assert.Equal(xHolds, Math.Abs(p.X) < 1e-4f);
        if (!xHolds)
        {
            // Fifty steps are 1 s, so 2 m/s covers 2 m.
            Assert.Equal(2f, p.X, 0.05f);
        }
    }

    [Fact]
    public void Frozen_rotation_keeps_the_orientation_under_torque()
    {
        using var scene = new PhysicsScene();
        // The free box is the control: it shows that the same torque does turn an unconstrained
        // body.
        var free = PhysicsScene.Box("free", new Vector3(0f, 10f, 0f), Vector3.One, body: true);
        var held = PhysicsScene.Box("held", new Vector3(5f, 10f, 0f), Vector3.One, body: true);
        held.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeRotation;

        free.GetComponent<Rigidbody>()!.AddTorque(new Vector3(0f, 5f, 0f), ForceMode.Impulse);
        held.GetComponent<Rigidbody>()!.AddTorque(new Vector3(0f, 5f, 0f), ForceMode.Impulse);
        scene.Steps(10);

        Assert.NotEqual(Quaternion.Identity, free.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, held.Transform.Rotation);
    }

    /// <summary>
    /// With a mass of 2, an impulse of 2 gives 2 / 2 = 1 m/s, while a velocity change ignores mass
    /// and gives 2. An acceleration of 100 also ignores mass: 100 * 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void Forces_change_velocity_by_mode_and_mass(ForceMode mode, float amount, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var ball = PhysicsScene.Ball("ball", Vector3.Zero);
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Mass = 2f;

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        scene.Steps(1);

        // a force acts over one step of 0.02 s: 100 N on 2 kg gives 1 m/s
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.01f);
        // A second step without a new call must leave the speed as it was, which shows that a
        // force is used up by one step.
        scene.Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.01f);
    }

    /// <summary>
    /// The share is 1 - distance / 4 and never goes below zero: 1 gives 0.75, 4 gives 0, and 6
    /// gives 0 rather than a pull inwards. Distance runs to the ball's centre, since at 4 its near
    /// side is still inside the radius.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(3f, 0.25f)]
    [InlineData(4f, 0f)]
    [InlineData(6f, 0f)]
    public void The_explosion_pushes_away_from_its_centre_weaker_with_distance_and_not_beyond_the_radius(float distance, float share)
    {
        using var scene = new PhysicsScene();
        // A diagonal unit vector makes two components carry the push; at distance 1 each is 2 *
        // 0.75 * 0.707, about 1.06 m/s.
        var direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var ball = PhysicsScene.Ball("ball", direction * distance);
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;

        body.AddExplosionForce(100f, Vector3.Zero, 4f);
        scene.Steps(1);

        // 100 N for one 0.02 s step on 1 kg is 2 m/s at the centre
        var expected = direction * (2f * share);
        Assert.Equal(expected.X, body.Velocity.X, 0.01f);
        Assert.Equal(expected.Z, body.Velocity.Z, 0.01f);
        Assert.Equal(0f, body.Velocity.Y, 0.001f);
    }

    /// <summary>
    /// With the centre on the body there is no direction to push along, so up is used. On 1 kg, 750
    /// N for 0.02 s gives 15 m/s, and an impulse of 750 gives 750 m/s.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 15f)]
    [InlineData(ForceMode.Impulse, 750f)]
    public void An_explosion_at_the_body_itself_blows_it_upwards_at_full_strength(ForceMode mode, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var obstacle = PhysicsScene.Box("obstacle", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        var body = obstacle.GetComponent<Rigidbody>()!;
        body.UseGravity = false;

        body.AddExplosionForce(750f, obstacle.Transform.Position, 6f, 0f, mode);
        scene.Steps(1);

        Assert.Equal(expectedSpeed, body.Velocity.Y, 0.01f);
        Assert.Equal(0f, body.Velocity.X, 0.001f);
    }

    [Fact]
    public void World_gravity_can_change_at_run_time_and_wakes_resting_bodies()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var box = PhysicsScene.Box("box", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        scene.Steps(200);
        // The box must be asleep here, otherwise the rise below would not show that a gravity
        // change wakes it.
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);

        // The name is qualified because plain Physics means the enclosing test namespace here.
        Engine.Physics.Physics.Gravity = new Vector3(0f, 9.81f, 0f);
        scene.Steps(50);

        Assert.Equal(new Vector3(0f, 9.81f, 0f), scene.World.Gravity);
        // One second at 9.81 m/s² upwards lifts the box by about 4.9 m.
        Assert.True(box.Transform.Position.Y > 3f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_body_as_one()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var root = new Engine.Core.GameObject("dumbbell");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        foreach (float x in new[] { -1f, 1f })
        {
            var end = new Engine.Core.GameObject("end");
            end.Transform.SetParent(root.Transform);
            end.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<SphereCollider>();
        }
        // The body is added last and to the root only, so it has to gather the colliders already
        // on the children into one compound.
        var body = root.AddComponent<Rigidbody>();

        scene.Steps(150);

        Assert.Equal(0.5f, root.Transform.Position.Y, 0.05f);
        // Ends simulated separately could drift apart; as one body they stay 2 apart.
        Assert.Equal(2f, root.Transform.GetChild(1).Position.X - root.Transform.GetChild(0).Position.X, 0.01f);
        Assert.All(root.GetComponentsInChildren<SphereCollider>(), c => Assert.Same(body, c.AttachedRigidbody));
    }

    [Fact]
    public void A_scaled_object_has_a_scaled_collider()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var box = PhysicsScene.Box("big", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        // The scale changes after the collider and body exist, so it has to reach the shape later:
        // half of 1 * 3 is the 1.5 checked below.
        box.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        scene.Steps(200);

        Assert.Equal(1.5f, box.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Takes half the edge length and returns the 2 * 2 * 2 = 8 corners around the origin, so 0.5
    /// gives a unit cube.
    /// </summary>
    internal static Vector3[] CubeCorners(float h)
    {
        var corners = new List<Vector3>();
        foreach (float x in new[] { -h, h })
        {
            foreach (float y in new[] { -h, h })
            {
                foreach (float z in new[] { -h, h })
                {
                    corners.Add(new Vector3(x, y, z));
                }
            }
        }
        return [.. corners];
    }
}
