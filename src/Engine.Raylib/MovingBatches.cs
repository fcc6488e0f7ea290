using TinyTrials.Engine.Rendering;
using EngineMaterial = TinyTrials.Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The small opaque meshes that are not merged as still scenery (they move, or came out of a
/// pool) merged on the CPU by material each time a camera draws, so a row of moving parts costs
/// one draw rather than one each. A material with a single such mesh in view draws it on its own.
/// </summary>
internal sealed class MovingBatches : IDisposable
{
    /// <summary>Meshes up to this many vertices are merged; bigger ones are cheaper drawn as they are.</summary>
    public const int SmallMesh = 512;

    private readonly Dictionary<EngineMaterial, Group> byMaterial = [];
    private readonly List<Group> pool = [];
    private int used;

    /// <summary>The groups of this camera's draw, once <see cref="Add"/> has been given every mesh in view.</summary>
    public ReadOnlySpan<Group> Groups => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pool)[..used];

    public static bool Takes(MeshRenderer renderer) =>
        renderer.Mesh is { } mesh && mesh.Vertices.Length <= SmallMesh && renderer.SharedMaterial is not null && mesh.Problem() is null;

    /// <summary>Starts a camera's draw: every group empty.</summary>
    public void Begin()
    {
        for (int i = 0; i < used; i++)
        {
            pool[i].Members.Clear();
        }
        byMaterial.Clear();
        used = 0;
    }

    public void Add(MeshRenderer renderer, float depth)
    {
        var material = renderer.SharedMaterial!;
        if (!byMaterial.TryGetValue(material, out var group))
        {
            if (used == pool.Count)
            {
                pool.Add(new Group());
            }
            group = pool[used++];
            group.Material = material;
            group.Depth = depth;
            byMaterial.Add(material, group);
        }
        group.Members.Add(renderer);
        group.Depth = Math.Min(group.Depth, depth);
    }

    public void Dispose()
    {
        foreach (var group in pool)
        {
            group.Stream.Dispose();
        }
        pool.Clear();
        used = 0;
    }

    /// <summary>One material's small meshes in view, and how near the nearest of them may be.</summary>
    internal sealed class Group
    {
        public List<MeshRenderer> Members { get; } = [];

        public EngineMaterial Material { get; set; } = null!;

        public float Depth { get; set; }

        public StreamMesh Stream { get; } = new();

        /// <summary>
        /// Fills the stream with members from <paramref name="start"/> on, as many as 16-bit
        /// indices allow, and returns the mesh to draw and where the next fill starts.
        /// </summary>
        public (RlMesh Mesh, int Next) Fill(int start)
        {
            int end = start, vertices = 0, indices = 0;
            while (end < Members.Count && vertices + Members[end].Mesh!.Vertices.Length <= Rendering.Mesh.MaxVertices)
            {
                vertices += Members[end].Mesh!.Vertices.Length;
                indices += Members[end].Mesh!.Triangles.Length;
                end++;
            }
            Stream.Reserve(vertices, indices);
            int v = 0, n = 0;
            for (int i = start; i < end; i++)
            {
                var mesh = Members[i].Mesh!;
                WorldVertices.Write(Members[i], Stream.Positions, Stream.Normals, Stream.Uv, Stream.Colors, Stream.Indices, v, n);
                v += mesh.Vertices.Length;
                n += mesh.Triangles.Length;
            }
            return (Stream.Fill(vertices, indices), end);
        }
    }
}
