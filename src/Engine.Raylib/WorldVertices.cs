using System.Numerics;
using TinyTrials.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib;

/// <summary>A renderer's mesh written in world space into the arrays of a merged mesh.</summary>
internal static class WorldVertices
{
    /// <summary>
    /// Writes the mesh's vertices from <paramref name="v"/> on and its indices, shifted to match,
    /// from <paramref name="n"/> on. Missing normals face up, missing colours are white, and no
    /// colours are written when <paramref name="colours"/> is empty.
    /// </summary>
    public static void Write(MeshRenderer renderer, Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uv, Span<RlColor> colours, Span<ushort> indices, int v, int n)
    {
        var mesh = renderer.Mesh!;
        var world = renderer.Transform.LocalToWorldMatrix;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var source = mesh.Vertices;
        bool hasNormals = mesh.Normals.Length == source.Length, hasUv = mesh.Uv.Length == source.Length;
        for (int k = 0; k < source.Length; k++)
        {
            positions[v + k] = Vector3.Transform(source[k], world);
            normals[v + k] = Vector3.Normalize(Vector3.TransformNormal(hasNormals ? mesh.Normals[k] : Vector3.UnitY, normalMatrix));
            uv[v + k] = hasUv ? mesh.Uv[k] : Vector2.Zero;
        }
        if (!colours.IsEmpty)
        {
            for (int k = 0; k < source.Length; k++)
            {
                colours[v + k] = mesh.Colors is { } c ? c[k].ToRaylib() : RlColor.White;
            }
        }
        var triangles = mesh.Triangles;
        for (int k = 0; k < triangles.Length; k++)
        {
            indices[n + k] = (ushort)(v + triangles[k]);
        }
    }
}
