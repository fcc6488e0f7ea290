/*
 * Checks how the camera converts between world, viewport, screen and clip space, and which camera
 * Camera.Main returns. A test builds a CameraFixture, which creates a runtime, sets the screen
 * size and runs one frame, then asks it for a camera with a given pose and projection. The
 * round-trip and direction tests run over CameraFixture.Poses, covering turned cameras and both
 * projections. Tests that expect exact numbers keep the camera unturned at the origin, where world
 * and view coordinates agree.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

public class CameraTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [MemberData(nameof(CameraFixture.Poses), MemberType = typeof(CameraFixture))]
    public void WorldToScreen_ThenBack_ReturnsThePoint(Vector3 position, Vector3 euler, bool orthographic)
    {
        var camera = new CameraFixture().Camera(position, euler, orthographic);
        var forward = camera.Transform.Forward;
        // Offsets in the camera's own space, with positive z so that they lie in front of it
        // whatever the pose.
        Vector3[] offsets = [new(0f, 0f, 5f), new(1.5f, -2f, 12f), new(-3f, 4f, 40f), new(0.2f, 0.1f, 0.5f)];
        foreach (var local in offsets)
        {
            var world = camera.Transform.TransformPoint(local);
            var screen = camera.WorldToScreenPoint(world);
            // Screen Z is the depth along the view direction, not the straight distance: local
            // (1.5, -2, 12) gives 12, though it is about 12.26 away.
            Assert.Equal(Vector3.Dot(world - position, forward), screen.Z, Tolerance);
            var back = camera.ScreenToWorldPoint(screen);
            // The allowed error grows with depth, from 0.001 up to depth 1 to 0.04 at depth 40,
            // because float error in the unprojected point scales with it.
            Assert.True(Vector3.Distance(world, back) < Tolerance * MathF.Max(1f, local.Z), $"{world} came back as {back}");
        }
    }

    [Theory]
    [MemberData(nameof(CameraFixture.Poses), MemberType = typeof(CameraFixture))]
    public void PointsRightOfAndAboveTheCamera_LandRightOfAndAboveTheScreenCentre(Vector3 position, Vector3 euler, bool orthographic)
    {
        var camera = new CameraFixture().Camera(position, euler, orthographic);
        var ahead = position + (camera.Transform.Forward * 10f);
        var center = camera.WorldToScreenPoint(ahead);
        // Half of 1080 × 1920: a point straight ahead lands in the middle for any pose.
        Assert.Equal(540f, center.X, 0.05f);
        Assert.Equal(960f, center.Y, 0.05f);
        var right = camera.WorldToScreenPoint(ahead + camera.Transform.Right);
        var above = camera.WorldToScreenPoint(ahead + camera.Transform.Up);
        // At depth 10 a vertical view of 50 degrees shows one unit as about 206 pixels (960 / (10
        // · tan 25°)), so 10 is a loose lower limit that mainly proves the side.
        Assert.True(right.X > center.X + 10f && MathF.Abs(right.Y - center.Y) < 0.05f, $"right of the camera drew at {right}");
        Assert.True(above.Y > center.Y + 10f && MathF.Abs(above.X - center.X) < 0.05f, $"above the camera drew at {above}");
    }

    [Fact]
    public void WorldAxes_SeenByAnUnturnedCamera_KeepTheirSides()
    {
        // +x right, +y up, +z forward: what every level's formulas assume
        var camera = new CameraFixture().Camera(Vector3.Zero, Vector3.Zero);
        Assert.True(camera.WorldToViewportPoint(new Vector3(1f, 0f, 5f)).X > 0.5f);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, 1f, 5f)).Y > 0.5f);
        // A point behind the camera is recognised by its negative Z, so callers have to look at Z
        // before using X and Y.
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, 0f, -5f)).Z < 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProjectionMatrix_MapsTheNearPlaneToMinusOneAndTheFarPlaneToOne(bool orthographic)
    {
        var camera = new CameraFixture().Camera(Vector3.Zero, Vector3.Zero, orthographic);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 200f;
        // Off-axis points show that the mapped depth depends on z alone.
        Assert.Equal(-1f, Ndc(camera, new Vector3(0.1f, 0.1f, 0.5f)).Z, Tolerance);
        Assert.Equal(1f, Ndc(camera, new Vector3(-0.1f, 0.2f, 200f)).Z, Tolerance);
    }

    [Fact]
    public void FieldOfView_IsVertical_AndTheWidthFollowsTheScreenAspect()
    {
        var fixture = new CameraFixture(1080, 1920);
        var camera = fixture.Camera(Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;
        // at depth 1 a 90 degree view is 2 units high
        Assert.Equal(1f, camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 1f)).Y, Tolerance);
        // Half the width at depth 1 is tan 45° · 1080 / 1920 = 0.5625.
        Assert.Equal(1080f / 1920f, camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 1f)).X, Tolerance);
        // No frame runs after the resize, so the conversion has to use the current screen size and
        // not one kept from the last frame.
        fixture.Runtime.ScreenWidth = 1920;
        Assert.Equal(1920f / 1920f, camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 1f)).X, Tolerance);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1080f, 1920f)]
    [InlineData(0.25f, 0.75f, 270f, 1440f)]
    public void ViewportAndScreenPoints_ConvertBothWays(float vx, float vy, float sx, float sy)
    {
        var camera = new CameraFixture().Camera(Vector3.Zero, Vector3.Zero);
        // Depth passes through unchanged, while x and y scale by the screen size: 0.25 · 1080 =
        // 270 and 0.75 · 1920 = 1440.
        Assert.Equal(new Vector3(sx, sy, 7f), camera.ViewportToScreenPoint(new Vector3(vx, vy, 7f)));
        Assert.Equal(new Vector3(vx, vy, 7f), camera.ScreenToViewportPoint(new Vector3(sx, sy, 7f)));
    }

    [Fact]
    public void Main_PrefersAnEnabledCameraTaggedMainCamera()
    {
        var fixture = new CameraFixture();
        Assert.Null(Camera.Main);
        // An untagged camera serves as the fallback while no tagged one is usable.
        var first = fixture.Camera(Vector3.Zero, Vector3.Zero);
        Assert.Same(first, Camera.Main);
        var tagged = fixture.Camera(Vector3.One, Vector3.Zero, tag: Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        // Enabled again first, so the next check depends only on the inactive object.
        tagged.Enabled = true;
        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);
    }

    /// <summary>
    /// Projects a view-space point, +z forward, and divides by W, giving normalised device
    /// coordinates. Vector4.Transform multiplies a row vector by the matrix, so ProjectionMatrix
    /// must follow that convention.
    /// </summary>
    private static Vector3 Ndc(Camera camera, Vector3 view)
    {
        var clip = Vector4.Transform(new Vector4(view, 1f), camera.ProjectionMatrix);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
