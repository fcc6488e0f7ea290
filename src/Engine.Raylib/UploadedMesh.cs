using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace TinyTrials.Engine.Raylib;

/// <summary>Mesh upload that keeps no CPU copy of what the GPU buffers now hold.</summary>
internal static unsafe class UploadedMesh
{
    /// <summary>
    /// Uploads <paramref name="mesh"/> and frees its vertex arrays. The indices stay: drawing
    /// picks indexed drawing by whether they are there, and they are the smallest part. A
    /// <paramref name="dynamic"/> mesh is one refilled often.
    /// </summary>
    public static void Upload(ref RlMesh mesh, bool dynamic = false)
    {
        UploadMesh(ref mesh, dynamic);
        MemFree(mesh.Vertices);
        MemFree(mesh.Normals);
        MemFree(mesh.TexCoords);
        MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }
}
