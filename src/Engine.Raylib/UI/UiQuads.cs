using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// Textured quads in window units through raylib's batch. Everything goes as quads, triangles as
/// quads with a repeated corner: the batch gives a new draw the default texture whenever its
/// primitive kind changes, so mixing kinds would lose textures.
/// </summary>
internal static class UiQuads
{
    /// <summary>A quad from local <paramref name="min"/> to <paramref name="max"/>; uv is (u0, v0 top, u1, v1 bottom) in texture space.</summary>
    public static void Quad(uint texture, Matrix4x4 toWindow, Vector2 min, Vector2 max, Vector4 uv, RlColor color, Vector2 shift)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(toWindow, min, uv.X, uv.W, shift);
        Vertex(toWindow, new Vector2(max.X, min.Y), uv.Z, uv.W, shift);
        Vertex(toWindow, max, uv.Z, uv.Y, shift);
        Vertex(toWindow, new Vector2(min.X, max.Y), uv.X, uv.Y, shift);
        Rlgl.End();
    }

    /// <summary>Triangles of three vertices each; sprite uv has v up and is flipped to the texture's rows here.</summary>
    public static void Triangles(uint texture, Matrix4x4 toWindow, List<Engine.UI.UIVertex> vertices, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            Corner(toWindow, vertices[i]);
            Corner(toWindow, vertices[i + 1]);
            Corner(toWindow, vertices[i + 2]);
            Corner(toWindow, vertices[i + 2]);
        }
        Rlgl.End();
    }

    private static void Corner(Matrix4x4 toWindow, Engine.UI.UIVertex v) => Vertex(toWindow, v.Position, v.Uv.X, 1f - v.Uv.Y, Vector2.Zero);

    private static void Vertex(Matrix4x4 toWindow, Vector2 local, float u, float v, Vector2 shift)
    {
        var p = Vector2.Transform(local, toWindow) + shift;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
