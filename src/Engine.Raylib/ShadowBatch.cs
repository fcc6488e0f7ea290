using Raylib_cs;
using TinyTrials.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Every blob shadow a camera sees, as one batch of soft dark quads laid on the ground: drawn after
/// the opaque scene, depth-tested but not written, so the ground shows through their soft rims.
/// </summary>
internal sealed class ShadowBatch : IDisposable
{
    // a hair above the ground, against flicker with the surface it lies on
    private const float Lift = 0.02f;
    // dark to half way out, then fading to nothing at the rim
    private const float Softness = 2f;

    private readonly Texture2D texture = SoftDot.Create(Softness);

    /// <summary>Draws the shadows of the camera's layers; the number of quads drawn.</summary>
    public int Draw(RenderWorld world, Rendering.Camera camera)
    {
        int drawn = 0;
        var shadows = world.Shadows;
        for (int i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            if ((camera.CullingMask & (1 << shadow.GameObject.Layer)) == 0)
            {
                continue;
            }
            var patch = shadow.Patch;
            if (patch.Alpha <= 0f)
            {
                continue;
            }
            if (drawn == 0)
            {
                Begin();
            }
            var c = patch.Center + (System.Numerics.Vector3.UnitY * Lift);
            var corners = new QuadBatch.Corners(c - patch.Across - patch.Along, c - patch.Across + patch.Along, c + patch.Across + patch.Along, c + patch.Across - patch.Along);
            var colour = new RlColor((byte)0, (byte)0, (byte)0, RaylibConvert.ToByte(patch.Alpha));
            QuadBatch.Quad(texture.Id, corners, colour, colour, QuadBatch.WholeTexture);
            drawn++;
        }
        if (drawn > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
        return drawn;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(texture);

    private static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }
}
