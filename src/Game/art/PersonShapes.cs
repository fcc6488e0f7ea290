using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// Rounded shapes with fewer faces than the built-in ones, the same size, for the people: a limb
/// with its clothes then stays small enough for the window to draw a whole crowd as one batch.
/// </summary>
public static class PersonShapes
{
    private const int Around = 12;
    private static readonly Lazy<Mesh> Round = new(() => SphereOf(Around, 8, "Person sphere"));
    private static readonly Lazy<Mesh> Small = new(() => SphereOf(8, 6, "Person bead"));
    private static readonly Lazy<Mesh> Limb = new(() => CapsuleOf("Person capsule"));
    private static readonly Lazy<Mesh> Tube = new(() => CylinderOf("Person cylinder"));

    /// <summary>A sphere 1 across.</summary>
    public static Mesh Sphere => Round.Value;

    /// <summary>A coarser sphere 1 across, for hands, buns and buttons.</summary>
    public static Mesh Bead => Small.Value;

    /// <summary>A capsule 1 across and 2 high.</summary>
    public static Mesh Capsule => Limb.Value;

    /// <summary>A cylinder 1 across and 2 high.</summary>
    public static Mesh Cylinder => Tube.Value;

    /// <summary>The shape for a built-in type; boxes have few faces already.</summary>
    public static Mesh Of(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        _ => PrimitiveMeshes.Get(type),
    };

    private static Mesh SphereOf(int around, int rings, string name)
    {
        var b = new MeshBuilder();
        b.AddGrid(around, rings, (u, v) =>
        {
            var n = Point(u, v);
            return (n * 0.5f, n);
        });
        return b.ToMesh(name);
    }

    private static Mesh CapsuleOf(string name)
    {
        var b = new MeshBuilder();
        b.AddGrid(Around, 5, static (u, v) =>
        {
            var n = Point(u, v * 0.5f);
            return ((n * 0.5f) - (Vector3.UnitY * 0.5f), n);
        });
        b.AddGrid(Around, 1, static (u, v) =>
        {
            var n = Point(u, 0.5f);
            return ((n * 0.5f) + (Vector3.UnitY * ((v * 2f) - 1f) * 0.5f), n);
        });
        b.AddGrid(Around, 5, static (u, v) =>
        {
            var n = Point(u, 0.5f + (v * 0.5f));
            return ((n * 0.5f) + (Vector3.UnitY * 0.5f), n);
        });
        return b.ToMesh(name);
    }

    private static Mesh CylinderOf(string name)
    {
        var b = new MeshBuilder();
        b.AddGrid(Around, 1, static (u, v) =>
        {
            var n = Point(u, 0.5f);
            return ((n * 0.5f) + (Vector3.UnitY * ((v * 2f) - 1f)), n);
        });
        // the ends as flat fans round their middles
        foreach (float end in (ReadOnlySpan<float>)[1f, -1f])
        {
            var up = Vector3.UnitY * end;
            int middle = b.AddVertex(up, up, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i <= Around; i++)
            {
                var rim = Point(i / (float)Around, 0.5f) * 0.5f;
                b.AddVertex(rim + up, up, new Vector2(0.5f + rim.X, 0.5f + rim.Z));
            }
            for (int i = 0; i < Around; i++)
            {
                b.AddTriangle(middle, first + i, first + i + 1, up);
            }
        }
        return b.ToMesh(name);
    }

    /// <summary>Unit sphere point: <paramref name="u"/> around, <paramref name="v"/> from the bottom pole (0) to the top (1).</summary>
    private static Vector3 Point(float u, float v)
    {
        float a = u * MathF.Tau, lat = (v - 0.5f) * MathF.PI;
        return (new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * MathF.Cos(lat)) + (Vector3.UnitY * MathF.Sin(lat));
    }
}
