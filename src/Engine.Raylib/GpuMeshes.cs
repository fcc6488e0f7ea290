using System.Numerics;
using TinyTrials.Engine.Diagnostics;
using static Raylib_cs.Raylib;
using EngineMesh = TinyTrials.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Engine meshes uploaded to the GPU, keyed by mesh id and re-uploaded when the version moves on.
/// Meshes not drawn for a while are unloaded, so the meshes of unloaded levels do not pile up.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private const int IdleFramesBeforeUnload = 600;

    private readonly Dictionary<int, (RlMesh Mesh, int Version, int LastUsed)> uploaded = [];
    private readonly HashSet<int> broken = [];
    private readonly List<int> idle = [];
    private int frame;

    /// <summary>The GPU copy of <paramref name="mesh"/>, or false when the mesh cannot be drawn (logged once).</summary>
    public bool TryGet(EngineMesh mesh, out RlMesh gpu)
    {
        if (uploaded.TryGetValue(mesh.Id, out var entry) && entry.Version == mesh.Version)
        {
            uploaded[mesh.Id] = entry with { LastUsed = frame };
            gpu = entry.Mesh;
            return true;
        }
        if (entry.Mesh.VaoId != 0)
        {
            UnloadMesh(entry.Mesh);
            uploaded.Remove(mesh.Id);
        }
        gpu = default;
        if (mesh.Problem() is { } problem)
        {
            if (broken.Add(mesh.Id))
            {
                Log.Error("Cannot draw " + problem + ".");
            }
            return false;
        }
        gpu = Upload(mesh);
        uploaded[mesh.Id] = (gpu, mesh.Version, frame);
        return true;
    }

    /// <summary>Called once a frame: unloads meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeUnload != 0)
        {
            return;
        }
        foreach (var (id, entry) in uploaded)
        {
            if (frame - entry.LastUsed > IdleFramesBeforeUnload)
            {
                idle.Add(id);
            }
        }
        foreach (int id in idle)
        {
            UnloadMesh(uploaded[id].Mesh);
            uploaded.Remove(id);
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            UnloadMesh(entry.Mesh);
        }
        uploaded.Clear();
    }

    private static RlMesh Upload(EngineMesh mesh)
    {
        var source = mesh.Vertices;
        var gpu = new RlMesh(source.Length, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        source.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        var normals = gpu.NormalsAs<Vector3>();
        var uv = gpu.TexCoordsAs<Vector2>();
        for (int i = 0; i < source.Length; i++)
        {
            normals[i] = mesh.Normals.Length == source.Length ? mesh.Normals[i] : Vector3.UnitY;
            uv[i] = mesh.Uv.Length == source.Length ? mesh.Uv[i] : Vector2.Zero;
        }
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Triangles.Length; i++)
        {
            indices[i] = (ushort)mesh.Triangles[i];
        }
        if (mesh.Colors is { } colors)
        {
            gpu.AllocColors();
            var target = gpu.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++)
            {
                target[i] = colors[i].ToRaylib();
            }
        }
        UploadedMesh.Upload(ref gpu);
        return gpu;
    }
}
