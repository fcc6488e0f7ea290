using System.Numerics;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// Triangles in local space: positions, normals, texture coordinates (origin bottom left), optional
/// vertex colours and indices, three a triangle, clockwise seen from the front. The window uploads a
/// mesh once and again whenever <see cref="Version"/> moves on.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may have: the window draws with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private static int nextId;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private int[] triangles = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; set; }

    public int Version { get; private set; }

    /// <summary>Built-in shapes are shared by every renderer, so they cannot be edited.</summary>
    public bool IsReadOnly { get; private set; }

    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            Edit();
            vertices = value;
            RecalculateBounds();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            Edit();
            normals = value;
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            Edit();
            uv = value;
        }
    }

    public Color[]? Colors
    {
        get => colors;
        set
        {
            Edit();
            colors = value;
        }
    }

    public int[] Triangles
    {
        get => triangles;
        set
        {
            Edit();
            triangles = value;
        }
    }

    /// <summary>Call after changing the contents of the arrays in place.</summary>
    public void MarkChanged()
    {
        Edit();
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' front normals.</summary>
    public void RecalculateNormals()
    {
        Edit();
        var sum = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = FrontNormal(vertices[a], vertices[b], vertices[c]);
            sum[a] += n;
            sum[b] += n;
            sum[c] += n;
        }
        for (int i = 0; i < sum.Length; i++)
        {
            sum[i] = sum[i].LengthSquared() > 0f ? Vector3.Normalize(sum[i]) : Vector3.UnitY;
        }
        normals = sum;
    }

    /// <summary>Why a mesh cannot be drawn, or null when it can.</summary>
    public string? Problem()
    {
        if (vertices.Length > MaxVertices)
        {
            return $"mesh '{Name}' has {vertices.Length} vertices, more than {MaxVertices}";
        }
        if (triangles.Length % 3 != 0)
        {
            return $"mesh '{Name}' has {triangles.Length} indices, not a multiple of 3";
        }
        if ((normals.Length != 0 && normals.Length != vertices.Length) || (uv.Length != 0 && uv.Length != vertices.Length)
            || (colors is not null && colors.Length != vertices.Length))
        {
            return $"mesh '{Name}' has normals, texture coordinates or colours that do not match its {vertices.Length} vertices";
        }
        foreach (int index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                return $"mesh '{Name}' has index {index} outside its {vertices.Length} vertices";
            }
        }
        return null;
    }

    /// <summary>Front normal of a triangle wound clockwise seen from the front, scaled by twice its area.</summary>
    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    internal void Freeze() => IsReadOnly = true;

    private void Edit()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Mesh '{Name}' is a shared built-in shape; make a new Mesh to edit.");
        }
        Version++;
    }
}
