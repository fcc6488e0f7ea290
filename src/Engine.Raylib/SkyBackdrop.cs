using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Rendering;
using Camera = TinyTrials.Engine.Rendering.Camera;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The sky behind a camera's scene: the background colour (which the view was cleared to) up to the
/// horizon, fading above it to the camera's sky top at the top of the view. One quad straight in
/// clip space on the far plane, drawn after the opaque scene and depth-tested, so only the pixels
/// the scene left empty are filled: drawn in software every covered pixel costs, and the scene
/// covers most of the view.
/// </summary>
internal static class SkyBackdrop
{
    /// <summary>Draws the sky of a camera that has one, behind what is drawn; whether it drew.</summary>
    public static bool Draw(Camera camera, uint whiteTexture)
    {
        if (camera.SkyTop is not { } top || camera.ClearFlags != CameraClearFlags.SolidColor)
        {
            return false;
        }
        float h = Math.Clamp(HorizonHeight(camera), -1f, 1f);
        if (h >= 1f)
        {
            return false;
        }
        var low = camera.BackgroundColor.ToRaylib();
        var high = top.ToRaylib();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity.ToRaylib());
        Rlgl.SetMatrixModelView(Matrix4x4.Identity.ToRaylib());
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        QuadBatch.Quad(whiteTexture, Band(h, 1f), low, high, QuadBatch.WholeTexture);
        Rlgl.DrawRenderBatchActive();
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

    // depth 1 is the cleared depth: the test lets the sky through exactly where nothing was drawn
    private static QuadBatch.Corners Band(float bottom, float top) =>
        new(new Vector3(-1f, bottom, 1f), new Vector3(-1f, top, 1f), new Vector3(1f, top, 1f), new Vector3(1f, bottom, 1f));
}
