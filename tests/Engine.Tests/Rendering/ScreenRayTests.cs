/*
 * Checks that a ray built from a screen point leads back to the object seen there. The tests
 * project a world point with WorldToScreenPoint, turn the result into a ray with ScreenPointToRay,
 * and compare it with the target by distance, by renderer bounds or by a physics raycast. A
 * separate test fixes the ray's start and direction for the screen centre.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using PhysicsQueries = TinyTrials.Engine.Physics.Physics;

namespace TinyTrials.Engine.Tests.Rendering;

public class ScreenRayTests
{
    [Theory]
    [MemberData(nameof(CameraFixture.Poses), MemberType = typeof(CameraFixture))]
    public void RayThroughAnObjectsScreenPoint_PassesThroughTheObject(Vector3 position, Vector3 euler, bool orthographic)
    {
        var fixture = new CameraFixture();
        var camera = fixture.Camera(position, euler, orthographic);
        Vector3[] places = [new(0f, 0f, 6f), new(2f, -1.5f, 9f), new(-4f, 3f, 20f)];
        foreach (var local in places)
        {
            var sphere = Primitives.Create(PrimitiveType.Sphere, "Target");
            sphere.Transform.Position = camera.Transform.TransformPoint(local);
            // The built-in sphere is 1 across, so this gives a radius of 0.3.
            sphere.Transform.LocalScale = new Vector3(0.6f);
            // a point on the sphere's surface towards the camera's upper right, not just its centre
            var aim = sphere.Transform.Position + (0.25f * (camera.Transform.Right + camera.Transform.Up) / MathF.Sqrt(2f));
            var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(aim));
            // The aim point is 0.25 from the centre, so a correct ray passes within 0.25 and stays
            // inside the radius of 0.3.
            Assert.True(DistanceToRay(ray, sphere.Transform.Position) < 0.3f, $"ray {ray} misses the sphere at {sphere.Transform.Position}");
            Assert.True(sphere.GetComponent<MeshRenderer>()!.Bounds.IntersectRay(ray, out float distance) && distance > 0f);
            // Removed, with a frame to finish it, before the next place gets its sphere.
            GameObject.Destroy(sphere);
            fixture.Runtime.Frame(TestRuntime.Dt);
        }
    }

    [Fact]
    public void RayStartsOnTheNearPlane_AndMissesWhatIsBesideThePoint()
    {
        var camera = new CameraFixture().Camera(Vector3.Zero, Vector3.Zero);
        var box = Primitives.Create(PrimitiveType.Box, "Box");
        box.Transform.Position = new Vector3(3f, 0f, 10f);
        // The screen centre looks along +z, while the box covers x from 2.5 to 3.5 and lies beside
        // the ray.
        var ray = camera.ScreenPointToRay(new Vector2(540f, 960f));
        Assert.Equal(camera.NearClipPlane, ray.Origin.Z, 1e-4f);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.False(box.GetComponent<MeshRenderer>()!.Bounds.IntersectRay(ray, out _));
    }

    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    public void TappingWhereAShapeIsDrawn_RayCastsOntoItsCollider(PrimitiveType type)
    {
        var fixture = new CameraFixture();
        var camera = fixture.Camera(new Vector3(0f, 4f, -8f), new Vector3(20f, 10f, 0f));
        var shape = Primitives.Create(type, "Target", collider: true);
        shape.Transform.Position = camera.Transform.TransformPoint(new Vector3(1f, -0.5f, 9f));
        var decoy = Primitives.Create(PrimitiveType.Box, "Decoy", collider: true);
        // The decoy stands at the same depth, two units to the right. Its corners reach at most
        // 0.87 from its centre, so it can't cover the aimed point, but a ray that lands too far
        // right would hit it.
        decoy.Transform.Position = shape.Transform.Position + (camera.Transform.Right * 2f);
        fixture.Runtime.Frame(TestRuntime.Dt);

        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(shape.Transform.Position));
        Assert.True(PhysicsQueries.Raycast(ray, out var hit, 100f));
        // Comparing the object, not just the hit, rules out the decoy.
        Assert.Same(shape, hit.Collider.GameObject);
    }

    /// <summary>
    /// Projects the point onto the ray and measures the gap there. Direction must have length 1,
    /// and along isn't limited to positive values, so a point behind the origin is measured against
    /// the extended line.
    /// </summary>
    private static float DistanceToRay(Ray ray, Vector3 point)
    {
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        return Vector3.Distance(point, ray.GetPoint(along));
    }
}
