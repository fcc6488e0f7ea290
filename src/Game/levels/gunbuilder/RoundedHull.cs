using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// Flat outlines seen from above, on the table's x and z: the convex hull of the points a shape
/// covers, with its corners turned into round arcs, so an outline is one smooth line and never
/// the stepped edge of boxes laid over one another.
/// </summary>
public static class RoundedHull
{
    private const float ArcStep = MathF.PI / 14f;

    /// <summary>A point of a rounded outline: the hull's corner it bends round and the way out from it.</summary>
    public readonly record struct Rim(Vector2 Corner, Vector2 Out)
    {
        public Vector2 At(float radius) => Corner + (Out * radius);
    }

    /// <summary>The convex hull of <paramref name="points"/>, counter-clockwise; the list is sorted in place.</summary>
    public static Vector2[] Hull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[points.Count * 2];
        int k = 0;
        for (int i = 0; i < points.Count; i++)
        {
            k = Push(hull, k, 2, points[i]);
        }
        for (int i = points.Count - 2, lower = k + 1; i >= 0; i--)
        {
            k = Push(hull, k, lower, points[i]);
        }
        return hull[..Math.Max(k - 1, 1)];
    }

    /// <summary>The hull's outline at any distance out: each edge moved out, each corner an arc between its two edges.</summary>
    public static Rim[] Round(Vector2[] hull)
    {
        var rim = new List<Rim>();
        int n = hull.Length;
        for (int i = 0; i < n; i++)
        {
            var from = Outward(hull[(i + n - 1) % n], hull[i]);
            var to = Outward(hull[i], hull[(i + 1) % n]);
            float start = MathF.Atan2(from.Y, from.X);
            float turn = MathF.Atan2(Cross(from, to), Vector2.Dot(from, to));
            int steps = Math.Max(1, (int)MathF.Ceiling(turn / ArcStep));
            for (int s = 0; s <= steps; s++)
            {
                float a = start + (turn * s / steps);
                rim.Add(new Rim(hull[i], new Vector2(MathF.Cos(a), MathF.Sin(a))));
            }
        }
        return [.. rim];
    }

    /// <summary>The outline <paramref name="radius"/> out, filled flat at height <paramref name="y"/>, facing up.</summary>
    public static Mesh Flat(Rim[] rim, float radius, float y, string name)
    {
        var b = new MeshBuilder();
        var middle = Vector2.Zero;
        foreach (var r in rim)
        {
            middle += r.Corner / rim.Length;
        }
        int centre = b.AddVertex(new Vector3(middle.X, y, middle.Y), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        foreach (var r in rim)
        {
            var p = r.At(radius);
            b.AddVertex(new Vector3(p.X, y, p.Y), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        }
        for (int i = 0; i < rim.Length; i++)
        {
            b.AddTriangle(centre, first + i, first + ((i + 1) % rim.Length), Vector3.UnitY);
        }
        return b.ToMesh(name);
    }

    private static int Push(Vector2[] hull, int k, int floor, Vector2 p)
    {
        while (k >= floor && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 1e-9f)
        {
            k--;
        }
        hull[k] = p;
        return k + 1;
    }

    // a counter-clockwise hull has its outside on the right of each edge
    private static Vector2 Outward(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(d.Y, -d.X);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
