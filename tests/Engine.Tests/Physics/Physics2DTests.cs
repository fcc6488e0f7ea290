/*
 * Checks the 2D bodies and colliders in the same PhysicsScene that the 3D tests use. Each test
 * builds its objects by hand, because the scene's Box and Ball helpers make 3D components, then
 * runs a fixed number of 0.02 s steps. Results are read from ContactRecorder, from the body's
 * velocity and from the transform.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class Physics2DTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_body_falling_across_an_edge_trigger_reports_it_and_falls_on(int points)
    {
        using var scene = new PhysicsScene();
        var edge = new GameObject("lowerEdge") { Tag = "end" };
        // Spreads the points evenly from -5 to 5: two points give -5 and 5, four give about -5,
        // -1.67, 1.67 and 5. At least two are needed, as the divisor is points - 1.
        var xs = Enumerable.Range(0, points).Select(i => -5f + (10f * i / (points - 1)));
        edge.AddComponent(new EdgeCollider2D { IsTrigger = true, Points = [.. xs.Select(x => new Vector2(x, 0f))] });
        var edgeLog = edge.AddComponent<ContactRecorder>();
        var ball = new GameObject("ball");
        // The depth of 7 plays no part in the 2D simulation and must come back unchanged.
        ball.Transform.Position = new Vector3(0.3f, 3f, 7f);
        ball.AddComponent(new CircleCollider2D { Radius = 0.25f });
        var body = ball.AddComponent<Rigidbody2D>();
        var ballLog = ball.AddComponent<ContactRecorder>();

        scene.Steps(90);

        // One enter and one exit even when the edge has three segments. ContactRecorder does not
        // log 2D stays, so the list holds just these two.
        Assert.Equal(["TriggerEnter2D ball", "TriggerExit2D ball"], edgeLog.Calls);
        Assert.Equal(["TriggerEnter2D lowerEdge", "TriggerExit2D lowerEdge"], ballLog.Calls);
        Assert.True(ball.Transform.Position.Y < -3f, $"the ball stopped at y={ball.Transform.Position.Y}");
        Assert.Equal(7f, ball.Transform.Position.Z);
        Assert.True(body.Velocity.Y < -10f);
    }

    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -4.905f)]
    public void Gravity_scale_sets_how_hard_a_body_falls(float scale, float speedAfterOneSecond)
    {
        using var scene = new PhysicsScene();
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>();
        var body = ball.AddComponent(new Rigidbody2D { GravityScale = scale });

        // 50 steps of 0.02 s make one second, so the speed equals gravity times the scale: 0.5 ×
        // -9.81 = -4.905.
        scene.Steps(50);

        Assert.Equal(speedAfterOneSecond, body.Velocity.Y, 0.05f);
    }

    [Fact]
    public void Solid_2d_colliders_collide_and_report_it_with_the_others_tag()
    {
        using var scene = new PhysicsScene();
        var ground = new GameObject("ground") { Tag = "ground" };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(20f, 1f) });
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        box.AddComponent<BoxCollider2D>();
        var log = box.AddComponent<ContactRecorder>();
        box.AddComponent<Rigidbody2D>();

        scene.Steps(150);

        // A single enter in 150 steps: lying on the ground does not report the landing again.
        Assert.Equal(["CollisionEnter2D ground"], log.Calls);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }
}
