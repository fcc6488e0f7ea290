using System.Numerics;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// A GPU mesh refilled from CPU arrays whenever it is drawn, for meshes merged anew each frame.
/// It grows to the largest fill asked of it and is kept for the next frames.
/// </summary>
internal sealed class StreamMesh : IDisposable
{
    private const int IndexBuffer = 6;

    private RlMesh gpu;
    private int capacity;
    private int indexCapacity;

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] Uv { get; private set; } = [];

    public RlColor[] Colors { get; private set; } = [];

    public ushort[] Indices { get; private set; } = [];

    /// <summary>Makes room for <paramref name="vertices"/> and <paramref name="indices"/>; the arrays keep what fits.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (vertices > Positions.Length)
        {
            int size = Math.Min(Math.Max(vertices, Positions.Length * 2), Rendering.Mesh.MaxVertices);
            Positions = Grown(Positions, size);
            Normals = Grown(Normals, size);
            Uv = Grown(Uv, size);
            Colors = Grown(Colors, size);
        }
        if (indices > Indices.Length)
        {
            // whole triangles, so the GPU's index buffer holds the array
            Indices = Grown(Indices, (Math.Max(indices, Indices.Length * 2) + 2) / 3 * 3);
        }
    }

    /// <summary>Sends the first <paramref name="vertices"/> and <paramref name="indices"/> to the GPU and returns the mesh that draws them.</summary>
    public RlMesh Fill(int vertices, int indices)
    {
        if (capacity < Positions.Length || indexCapacity < Indices.Length)
        {
            Recreate();
        }
        UpdateMeshBuffer(gpu, 0, (ReadOnlySpan<Vector3>)Positions.AsSpan(0, vertices), 0);
        UpdateMeshBuffer(gpu, 1, (ReadOnlySpan<Vector2>)Uv.AsSpan(0, vertices), 0);
        UpdateMeshBuffer(gpu, 2, (ReadOnlySpan<Vector3>)Normals.AsSpan(0, vertices), 0);
        UpdateMeshBuffer(gpu, 3, (ReadOnlySpan<RlColor>)Colors.AsSpan(0, vertices), 0);
        UpdateMeshBuffer(gpu, IndexBuffer, (ReadOnlySpan<ushort>)Indices.AsSpan(0, indices), 0);
        var drawn = gpu;
        drawn.VertexCount = vertices;
        drawn.TriangleCount = indices / 3;
        return drawn;
    }

    public void Dispose()
    {
        if (gpu.VaoId != 0)
        {
            UnloadMesh(gpu);
            gpu = default;
        }
    }

    private void Recreate()
    {
        Dispose();
        capacity = Positions.Length;
        indexCapacity = Indices.Length;
        gpu = new RlMesh(capacity, indexCapacity / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        UploadedMesh.Upload(ref gpu, dynamic: true);
    }

    private static T[] Grown<T>(T[] old, int size)
    {
        var grown = new T[size];
        old.AsSpan().CopyTo(grown);
        return grown;
    }
}
