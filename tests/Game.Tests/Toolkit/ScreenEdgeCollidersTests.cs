/*
 * Checks the trigger edge that ScreenEdgeColliders lays along the bottom of the camera's view.
 * Setup creates the runtime and a main camera, then a test adds the component to a holder and runs
 * frames before it looks for the EdgeCollider2D among the children. The camera has to exist first,
 * since the component finds it without being handed one. The expected points follow from the
 * camera's height and view size, so a change in Setup also changes the numbers in Cameras.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

public sealed class ScreenEdgeCollidersTests
{
    /// <summary>
    /// Rows hold the projection, the left and right x and the y of the edge. The camera stands at y
    /// 2: the orthographic edge runs from -2.8125 to 2.8125 at y -3, the perspective one from about
    /// -0.097 to 0.097 at y 1.827.
    /// </summary>
    public static TheoryData<bool, float, float, float> Cameras() => new()
    {
        // orthographic size 5 at 9:16: the view's full width at every depth
        { true, -5f * 9f / 16f, 5f * 9f / 16f, -5f + 2f },
        // a 60 degree view is only 2 × 0.3 × tan 30° high at the near plane
        { false, -0.3f * MathF.Tan(MathF.PI / 6f) * 9f / 16f, 0.3f * MathF.Tan(MathF.PI / 6f) * 9f / 16f, 2f - (0.3f * MathF.Tan(MathF.PI / 6f)) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void TheEdgeIsATriggerTaggedEndAcrossTheBottomOfTheViewAtTheNearPlane(bool orthographic, float left, float right, float y)
    {
        var (rt, camera) = Setup(orthographic);
        GameObject holder;
        using (rt.BeginBuild())
        {
            holder = new GameObject("Edges");
            // The holder stands away from the origin, so points or a child placed relative to it
            // would fail the checks below.
            holder.Transform.Position = new Vector3(3f, -4f, 1f);
            holder.AddComponent<ScreenEdgeColliders>();
        }
        rt.Frames(1);

        var edge = holder.Transform.Find(ScreenEdgeColliders.EdgeName)!.GetComponent<EdgeCollider2D>()!;
        Assert.Same(camera, holder.GetComponent<ScreenEdgeColliders>()!.camera);
        Assert.Equal("end", edge.Tag);
        Assert.True(edge.IsTrigger);
        // the points are world points: the edge object kept its world placement under the holder
        Assert.Equal(Vector3.Zero, edge.Transform.Position);
        Assert.Equal([new Vector2(left, y), new Vector2(right, y)], edge.Points, new Vector2Near(1e-4f));
    }

    [Fact]
    public void TheEdgeIsBuiltOnceAndEachComponentBuildsItsOwn()
    {
        var (rt, camera) = Setup(orthographic: true);
        GameObject holder;
        using (rt.BeginBuild())
        {
            holder = new GameObject("Edges");
            holder.AddComponent<ScreenEdgeColliders>();
            holder.AddComponent<ScreenEdgeColliders>();
        }
        rt.Frames(1);
        var before = holder.GetComponentsInChildren<EdgeCollider2D>()[0].Points;

        // An edge computed anew would rise from y -3 to y 7 and change its width with the screen.
        // Both edges must still match the points read before.
        camera.Transform.Position += new Vector3(0f, 10f, 0f);
        rt.ScreenWidth = 1920;
        rt.Frames(5);

        var edges = holder.GetComponentsInChildren<EdgeCollider2D>();
        Assert.Equal(2, edges.Count);
        Assert.All(edges, e => Assert.Equal(before, e.Points));
    }

    [Fact]
    public void ABodyFallingOutOfTheViewTouchesTheEdge()
    {
        var (rt, _) = Setup(orthographic: true);
        EdgeHits hits;
        using (rt.BeginBuild())
        {
            new GameObject("Edges").AddComponent<ScreenEdgeColliders>();
            var ball = new GameObject("Ball");
            ball.AddComponent(new Rigidbody2D());
            ball.AddComponent(new CircleCollider2D { Radius = 0.2f });
            hits = ball.AddComponent<EdgeHits>();
        }
        // The ball starts at the origin, above an edge at y -3, and has two seconds to fall
        // through it. Exactly one recorded tag means that the pass counted as a single touch.
        rt.Frames(120);
        Assert.Equal(["end"], hits.Tags);
    }

    private static (Runtime Runtime, Camera Camera) Setup(bool orthographic)
    {
        var rt = Create();
        Camera camera;
        using (rt.BeginBuild())
        {
            // The tag is what marks this as the main camera for the component.
            var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            go.Transform.Position = new Vector3(0f, 2f, -10f);
            camera = go.AddComponent(new Camera { Orthographic = orthographic, OrthographicSize = 5f });
        }
        return (rt, camera);
    }
}
