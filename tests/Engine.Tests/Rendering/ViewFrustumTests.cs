/*
 * Checks that a ViewFrustum taken from a camera sees boxes that touch the picture and rejects
 * those wholly outside it, for each pose of CameraFixture. Boxes are placed by screen pixel and
 * depth, then turned into world positions, so the same numbers serve every pose and both
 * projections.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

public sealed class ViewFrustumTests
{
    [Theory]
    [MemberData(nameof(CameraFixture.Poses), MemberType = typeof(CameraFixture))]
    public void ABoxIsSeenUnlessItLiesWhollyOutsideThePicture(Vector3 position, Vector3 euler, bool orthographic)
    {
        var camera = new CameraFixture().Camera(position, euler, orthographic);
        var frustum = ViewFrustum.Of(camera);
        Bounds At(float x, float y, float depth, float size) => new(camera.ScreenToWorldPoint(new Vector3(x, y, depth)), new Vector3(size));
        float far = camera.FarClipPlane;

        Assert.True(frustum.Sees(At(540f, 960f, 10f, 0.5f)), "in the middle");
        Assert.True(frustum.Sees(At(1075f, 10f, 30f, 0.2f)), "in a corner");
        Assert.False(frustum.Sees(new Bounds(position - (camera.Transform.Forward * 5f), new Vector3(1f))), "behind the camera");
        Assert.False(frustum.Sees(At(-400f, 960f, 10f, 0.5f)), "off the left edge");
        Assert.False(frustum.Sees(At(540f, 3000f, 10f, 0.5f)), "above the top");
        Assert.False(frustum.Sees(At(540f, 960f, far + 10f, 1f)), "past the far plane");
        // its middle is off the edge but it reaches in
        var across = At(-60f, 960f, 10f, 0f);
        var edge = At(0f, 960f, 10f, 0f);
        // The size is 2.5 times the distance to the edge point, so the box reaches 1.25 times that
        // distance along each world axis and contains the point however the camera is turned.
        Assert.True(frustum.Sees(across with { Size = new Vector3(Vector3.Distance(across.Center, edge.Center) * 2.5f) }), "reaching across the edge");
    }
}
