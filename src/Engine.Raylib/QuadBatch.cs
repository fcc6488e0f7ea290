using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// World-space quads through raylib's batch (default shader, no lighting): the drawing of lines,
/// sprites, text and particles. Corners go bottom left, top left, top right, bottom right.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Texture rectangle in raylib's texture space (v = 0 at the top row).</summary>
    public static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);

    public static void Quad(uint texture, in Corners corners, RlColor bottom, RlColor top, Vector4 uv) =>
        Quad(texture, corners, bottom, top, top, bottom, uv);

    public static void Quad(uint texture, in Corners c, RlColor c0, RlColor c1, RlColor c2, RlColor c3, Vector4 uv)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(c.BottomLeft, c0, uv.X, uv.W);
        Vertex(c.TopLeft, c1, uv.X, uv.Y);
        Vertex(c.TopRight, c2, uv.Z, uv.Y);
        Vertex(c.BottomRight, c3, uv.Z, uv.W);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, RlColor color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The four corners of a quad in world space.</summary>
    public readonly record struct Corners(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight)
    {
        /// <summary>A rectangle from local (x0, y0) to (x1, y1) in an object's x-y plane, moved to the world.</summary>
        public static Corners Of(Matrix4x4 localToWorld, float x0, float y0, float x1, float y1) => new(
            Vector3.Transform(new Vector3(x0, y0, 0f), localToWorld),
            Vector3.Transform(new Vector3(x0, y1, 0f), localToWorld),
            Vector3.Transform(new Vector3(x1, y1, 0f), localToWorld),
            Vector3.Transform(new Vector3(x1, y0, 0f), localToWorld));

        /// <summary>A square of side <paramref name="size"/> around <paramref name="center"/>, spanned by the camera's right and up.</summary>
        public static Corners Facing(Vector3 center, Vector3 right, Vector3 up, float size)
        {
            var r = right * (size * 0.5f);
            var u = up * (size * 0.5f);
            return new(center - r - u, center - r + u, center + r + u, center + r - u);
        }
    }
}
