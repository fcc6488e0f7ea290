using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Rendering;
using Camera = TinyTrials.Engine.Rendering.Camera;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The sky behind a camera's scene: the background colour up to the horizon, fading above it to
/// the camera's sky top at the top of the view. Two quads straight in clip space, under everything.
/// </summary>
internal static class SkyBackdrop
{
    /// <summary>Draws the sky of a camera that has one; whether it drew.</summary>
    public static bool Draw(Camera camera, uint whiteTexture)
    {
        if (camera.SkyTop is not { } top || camera.ClearFlags != CameraClearFlags.SolidColor)
        {
            return false;
        }
        float horizon = HorizonHeight(camera);
        var low = camera.BackgroundColor.ToRaylib();
        var high = top.ToRaylib();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity.ToRaylib());
        Rlgl.SetMatrixModelView(Matrix4x4.Identity.ToRaylib());
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        float h = Math.Clamp(horizon, -1f, 1f);
        if (h > -1f)
        {
            QuadBatch.Quad(whiteTexture, Band(-1f, h), low, low, QuadBatch.WholeTexture);
        }
        QuadBatch.Quad(whiteTexture, Band(h, 1f), low, high, QuadBatch.WholeTexture);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix.ToRaylib());
        Rlgl.SetMatrixModelView(camera.ViewMatrix.ToRaylib());
        return true;
    }

    /// <summary>Where the horizon crosses the view, from -1 at the bottom to 1 at the top; beyond the view when looking straight up or down.</summary>
    private static float HorizonHeight(Camera camera)
    {
        var forward = camera.Transform.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-4f)
        {
            return camera.Transform.Forward.Y < 0f ? 1f : -1f;
        }
        var far = camera.Transform.Position + (Vector3.Normalize(forward) * camera.FarClipPlane * 0.5f);
        var clip = Vector4.Transform(new Vector4(far, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        return clip.W > 0f ? clip.Y / clip.W : -1f;
    }

    private static QuadBatch.Corners Band(float bottom, float top) =>
        new(new Vector3(-1f, bottom, 0f), new Vector3(-1f, top, 0f), new Vector3(1f, top, 0f), new Vector3(1f, bottom, 0f));
}
