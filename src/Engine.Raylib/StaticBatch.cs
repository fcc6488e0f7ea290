/*
 * Merges its members once, in the constructor: Build cuts them, in order, into runs that fit
 * MaxVertices, and Chunk turns a run into a GPU mesh while widening the shared min and max.
 * Nothing here follows later changes, so StaticBatches answers one by unloading the batch and
 * building another. The batch owns its GPU meshes until Unload.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineMaterial = TinyTrials.Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace TinyTrials.Engine.Raylib;

/// <summary>One material's still meshes on one layer, merged in world space into as few GPU meshes as 16-bit indices allow.</summary>
internal sealed class StaticBatch
{
    private readonly List<RlMesh> chunks = [];

    public StaticBatch(EngineMaterial material, int layer, MeshRenderer[] members)
    {
        Material = material;
        Layer = layer;
        Members = members;
        Build();
    }

    public EngineMaterial Material { get; }

    public int Layer { get; }

    public MeshRenderer[] Members { get; }

    public IReadOnlyList<RlMesh> Chunks => chunks;

    public Bounds Bounds { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>
    /// Clearing the list makes a second call do nothing; Members stays readable afterwards.
    /// </summary>
    public void Unload()
    {
        foreach (var chunk in chunks)
        {
            UnloadMesh(chunk);
        }
        chunks.Clear();
    }

    private void Build()
    {
        int start = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        while (start < Members.Length)
        {
            int end = start, vertices = 0, indices = 0;
            bool colours = false;
            // A run closes before the mesh that would overflow it: with a limit of 100, meshes of
            // 60, 30 and 20 vertices give runs of 90 and 20. A mesh has to fit the limit by itself
            // for start to move on.
            while (end < Members.Length && vertices + Members[end].Mesh!.Vertices.Length <= Rendering.Mesh.MaxVertices)
            {
                var mesh = Members[end].Mesh!;
                vertices += mesh.Vertices.Length;
                indices += mesh.Triangles.Length;
                // One coloured mesh is enough to give the whole chunk a colour buffer.
                colours |= mesh.Colors is not null;
                end++;
            }
            chunks.Add(Chunk(start, end, vertices, indices, colours, ref min, ref max));
            Triangles += indices / 3;
            start = end;
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    private RlMesh Chunk(int start, int end, int vertexCount, int indexCount, bool colours, ref Vector3 min, ref Vector3 max)
    {
        var gpu = new RlMesh(vertexCount, indexCount / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        if (colours)
        {
            gpu.AllocColors();
        }
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uv = gpu.TexCoordsAs<Vector2>();
        var indices = gpu.IndicesAs<ushort>();
        var tints = colours ? gpu.ColorsAs<Raylib_cs.Color>() : default;
        int v = 0, n = 0;
        for (int i = start; i < end; i++)
        {
            var mesh = Members[i].Mesh!;
            WorldVertices.Write(Members[i], positions, normals, uv, tints, indices, v, n);
            // The bounds grow from the world positions just written, which begin at v, this
            // member's first vertex in the chunk.
            foreach (var p in positions.Slice(v, mesh.Vertices.Length))
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            v += mesh.Vertices.Length;
            n += mesh.Triangles.Length;
        }
        UploadedMesh.Upload(ref gpu);
        return gpu;
    }
}
