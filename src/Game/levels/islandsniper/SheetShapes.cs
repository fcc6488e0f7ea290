using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// Curved pieces laid into a <see cref="ShapeBatch"/> from where their points lie alone: a sheet,
/// a rope along a path and a flat ring on the water. Each finds its own normals, so a shape is
/// written once, as a place for each (u, v).
/// </summary>
public static class SheetShapes
{
    private const float Step = 1e-3f;

    /// <summary>A ball one unit across in few facets, for the many far round things of the island: a tenth of a smooth sphere's triangles.</summary>
    public static Mesh Ball { get; } = FacetedBall();

    /// <summary>A sheet through <paramref name="at"/>(u, v), lit on the side that looks toward <paramref name="outward"/>.</summary>
    public static void Sheet(ShapeBatch batch, Color color, int columns, int rows, Func<float, float, Vector3> at, Vector3 outward) =>
        batch.Surface(color, columns, rows, (u, v) => (at(u, v), NormalAt(at, u, v, outward)));

    /// <summary>A round rope of <paramref name="radius"/> along <paramref name="path"/>(u).</summary>
    public static void Rope(ShapeBatch batch, Color color, Func<float, Vector3> path, float radius) =>
        batch.Surface(color, 12, 6, (u, v) =>
        {
            var along = Vector3.Normalize(path(MathF.Min(u + Step, 1f)) - path(MathF.Max(u - Step, 0f)));
            var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var up = Vector3.Cross(side, along);
            float turn = v * MathF.Tau;
            var normal = (side * MathF.Cos(turn)) + (up * MathF.Sin(turn));
            return (path(u) + (normal * radius), normal);
        });

    /// <summary>A flat band round an ellipse of half-axes <paramref name="size"/> (x and z), <paramref name="width"/> wide, facing up.</summary>
    public static void Ring(ShapeBatch batch, Color color, Vector3 centre, Vector2 size, float width) =>
        batch.Surface(color, 32, 1, (u, v) =>
        {
            float turn = u * MathF.Tau;
            var reach = size + new Vector2(v * width);
            return (centre + new Vector3(MathF.Cos(turn) * reach.X, 0f, MathF.Sin(turn) * reach.Y), Vector3.UnitY);
        });

    private static Mesh FacetedBall()
    {
        var builder = new MeshBuilder();
        builder.AddGrid(9, 6, static (u, v) =>
        {
            float around = u * MathF.Tau, up = (v - 0.5f) * MathF.PI;
            var n = new Vector3(MathF.Cos(around) * MathF.Cos(up), MathF.Sin(up), MathF.Sin(around) * MathF.Cos(up));
            return (n * 0.5f, n);
        });
        return builder.ToMesh("Faceted ball");
    }

    private static Vector3 NormalAt(Func<float, float, Vector3> at, float u, float v, Vector3 outward)
    {
        var du = at(MathF.Min(u + Step, 1f), v) - at(MathF.Max(u - Step, 0f), v);
        var dv = at(u, MathF.Min(v + Step, 1f)) - at(u, MathF.Max(v - Step, 0f));
        var n = Vector3.Cross(du, dv);
        // a sheet pinched to a point, as a bow is at its stem, has no normal there: it takes the outward one
        if (n.LengthSquared() < 1e-12f)
        {
            return Vector3.Normalize(outward);
        }
        n = Vector3.Normalize(n);
        return Vector3.Dot(n, outward) < 0f ? -n : n;
    }
}
