using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// A block of a gun part at its own size: rounded corners seen from above and a bevelled top
/// edge that catches the light, so a part reads as a machined piece, not a sharp-edged box.
/// </summary>
public static class RoundedBlock
{
    private const float Corner = 0.045f;
    private const float Bevel = 0.03f;

    /// <summary>A block <paramref name="size"/> big, centred on its origin like the unit box scaled.</summary>
    public static Mesh Create(Vector3 size, string name)
    {
        float across = MathF.Min(size.X, size.Z);
        float r = MathF.Min(Corner, across * 0.4f);
        float bevel = MathF.Min(MathF.Min(Bevel, r * 0.7f), size.Y * 0.4f);
        var (hx, hy, hz) = (size.X / 2f, size.Y / 2f, size.Z / 2f);
        var rim = RoundedHull.Round([new(hx - r, hz - r), new(-hx + r, hz - r), new(-hx + r, -hz + r), new(hx - r, -hz + r)]);
        var b = new MeshBuilder();
        int bottom = Ring(b, rim, r, -hy, static o => o);
        int wall = Ring(b, rim, r, hy - bevel, static o => o);
        int edge = Ring(b, rim, r, hy - bevel, static o => Vector3.Normalize(o + (Vector3.UnitY * 0.7f)));
        int top = Ring(b, rim, r - bevel, hy, static o => Vector3.Normalize((o * 0.35f) + Vector3.UnitY));
        Band(b, rim, bottom, wall);
        Band(b, rim, edge, top);
        int centre = b.AddVertex(new Vector3(0f, hy, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int cap = Ring(b, rim, r - bevel, hy, static _ => Vector3.UnitY);
        for (int i = 0; i < rim.Length; i++)
        {
            b.AddTriangle(centre, cap + i, cap + ((i + 1) % rim.Length), Vector3.UnitY);
        }
        return b.ToMesh(name);
    }

    /// <summary>The outline <paramref name="radius"/> out at height <paramref name="y"/>, each point's normal from its way out.</summary>
    private static int Ring(MeshBuilder b, RoundedHull.Rim[] rim, float radius, float y, Func<Vector3, Vector3> normal)
    {
        int first = b.VertexCount;
        foreach (var r in rim)
        {
            var p = r.At(radius);
            b.AddVertex(new Vector3(p.X, y, p.Y), normal(new Vector3(r.Out.X, 0f, r.Out.Y)), new Vector2(0.5f, 0.5f));
        }
        return first;
    }

    private static void Band(MeshBuilder b, RoundedHull.Rim[] rim, int lower, int upper)
    {
        int n = rim.Length;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var outward = new Vector3(rim[i].Out.X + rim[j].Out.X, 0.5f, rim[i].Out.Y + rim[j].Out.Y);
            b.AddQuad(lower + i, lower + j, upper + j, upper + i, outward);
        }
    }
}
