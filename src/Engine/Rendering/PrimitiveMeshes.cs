/*
 * Builds the built-in shapes from formulas and hands out one shared mesh per shape. Get picks a
 * lazy entry by enum value; its first read runs the shape's builder, freezes the result and keeps
 * it for later calls. Flat parts go through AddFace and AddDisc, while curved ones map a grid's u
 * and v to a position and normal with Around and SphereNormal. Sizes must agree with the colliders
 * that Primitives adds.
 */
using System.Numerics;

namespace TinyTrials.Engine.Rendering;

/// <summary>The shared, read-only meshes of the built-in shapes, made once on first use.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Primitives feeds the cylinder and cone vertices to mesh colliders, so a change here alters
    /// those colliders too.
    /// </summary>
    private const int Segments = 24;
    private const int Rings = 16;
    /// <summary>
    /// Entries must stand in the order of PrimitiveType, since Get uses the enum value as the
    /// index.
    /// </summary>
    private static readonly Lazy<Mesh>[] Meshes =
    [
        new(() => Frozen(Box())),
        new(() => Frozen(Sphere())),
        new(() => Frozen(Cylinder())),
        new(() => Frozen(Capsule())),
        new(() => Frozen(Cone())),
        new(() => Frozen(Plane())),
        new(() => Frozen(Quad())),
    ];

    public static Mesh Get(PrimitiveType type) => Meshes[(int)type].Value;

    private static Mesh Frozen(Mesh mesh)
    {
        // Callers share this instance, so it is frozen before anyone can get hold of it.
        mesh.Freeze();
        return mesh;
    }

    private static Mesh Box()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The top and bottom faces need another up vector, because the cross product of
            // parallel vectors is zero.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            AddFace(b, n * 0.5f, right * 0.5f, up * 0.5f, n);
        }
        return b.ToMesh("Box");
    }

    private static Mesh Quad()
    {
        var b = new MeshBuilder();
        // The normal points to -z, so the quad faces a camera that looks along +z, as sprites do.
        AddFace(b, Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, -Vector3.UnitZ);
        return b.ToMesh("Quad");
    }

    private static Mesh Plane()
    {
        // subdivided so the sideways bend of the road shader has vertices to move
        var b = new MeshBuilder();
        b.AddGrid(10, 10, static (u, v) => (new Vector3((u - 0.5f) * 10f, 0f, (v - 0.5f) * 10f), Vector3.UnitY));
        return b.ToMesh("Plane");
    }

    private static Mesh Sphere()
    {
        var b = new MeshBuilder();
        b.AddGrid(Segments, Rings, static (u, v) =>
        {
            var n = SphereNormal(u, v);
            return (n * 0.5f, n);
        });
        return b.ToMesh("Sphere");
    }

    private static Mesh Capsule()
    {
        // a sphere cut at the equator and pulled apart into two caps with a tube between
        var b = new MeshBuilder();
        b.AddGrid(Segments, Rings, static (u, v) =>
        {
            // Halving v keeps to the lower half of the sphere, and the shift puts this cap from y
            // = -1 to y = -0.5.
            var n = SphereNormal(u, v * 0.5f);
            return ((n * 0.5f) - (Vector3.UnitY * 0.5f), n);
        });
        b.AddGrid(Segments, 1, static (u, v) =>
        {
            // A v of 0.5 is the equator, so the tube's normals are level and match those of the
            // caps at both seams.
            var n = SphereNormal(u, 0.5f);
            return ((n * 0.5f) + (Vector3.UnitY * ((v * 2f) - 1f) * 0.5f), n);
        });
        b.AddGrid(Segments, Rings, static (u, v) =>
        {
            var n = SphereNormal(u, 0.5f + (v * 0.5f));
            return ((n * 0.5f) + (Vector3.UnitY * 0.5f), n);
        });
        return b.ToMesh("Capsule");
    }

    private static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        b.AddGrid(Segments, 1, static (u, v) =>
        {
            var n = Around(u);
            return ((n * 0.5f) + (Vector3.UnitY * ((v * 2f) - 1f)), n);
        });
        // The discs add their own rim vertices with vertical normals, which keeps the edge to the
        // side sharp.
        AddDisc(b, 1f, Vector3.UnitY);
        AddDisc(b, -1f, -Vector3.UnitY);
        return b.ToMesh("Cylinder");
    }

    private static Mesh Cone()
    {
        // slant normal of a cone 1 high with radius 0.5: out by the height, up by the radius
        var b = new MeshBuilder();
        b.AddGrid(Segments, 1, static (u, v) =>
        {
            var side = Around(u);
            // The slant runs 0.5 in for 1 up; its dot product with this normal is -0.5 + 0.5 = 0,
            // so they are perpendicular.
            var n = Vector3.Normalize(side + (Vector3.UnitY * 0.5f));
            return ((side * 0.5f * (1f - v)) + (Vector3.UnitY * (v - 0.5f)), n);
        });
        AddDisc(b, -0.5f, -Vector3.UnitY);
        return b.ToMesh("Cone");
    }

    private static void AddFace(MeshBuilder b, Vector3 center, Vector3 right, Vector3 up, Vector3 n)
    {
        // Both right and up are half extents: vectors of length 0.5 give a face 1 unit wide and
        // high.
        int bl = b.AddVertex(center - right - up, n, new Vector2(0f, 0f));
        int tl = b.AddVertex(center - right + up, n, new Vector2(0f, 1f));
        int tr = b.AddVertex(center + right + up, n, new Vector2(1f, 1f));
        int br = b.AddVertex(center + right - up, n, new Vector2(1f, 0f));
        b.AddQuad(bl, tl, tr, br, n);
    }

    private static void AddDisc(MeshBuilder b, float y, Vector3 n)
    {
        int center = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        // The rim has 25 points for 24 segments; the last repeats the first position, so the final
        // triangle can use first + i + 1 without wrapping.
        for (int i = 0; i <= Segments; i++)
        {
            var d = Around(i / (float)Segments);
            b.AddVertex((d * 0.5f) + (Vector3.UnitY * y), n, new Vector2(0.5f + (d.X * 0.5f), 0.5f + (d.Z * 0.5f)));
        }
        for (int i = 0; i < Segments; i++)
        {
            b.AddTriangle(center, first + i, first + i + 1, n);
        }
    }

    /// <summary>Unit direction in the horizontal plane, a full turn as <paramref name="u"/> goes 0 to 1.</summary>
    private static Vector3 Around(float u)
    {
        // Starts at +z and turns towards +x: u = 0.25 gives (1, 0, 0).
        float a = u * MathF.Tau;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>Unit sphere point: <paramref name="u"/> around, <paramref name="v"/> from the bottom pole (0) to the top (1).</summary>
    private static Vector3 SphereNormal(float u, float v)
    {
        // Latitude runs from -90 to 90 degrees: v = 0.75 gives 45 degrees, a height of about 0.71.
        float lat = (v - 0.5f) * MathF.PI;
        return (Around(u) * MathF.Cos(lat)) + (Vector3.UnitY * MathF.Sin(lat));
    }
}
