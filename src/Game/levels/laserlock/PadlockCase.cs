using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The padlock's case cut into the blocks the beam burns: one rounded, bevelled, slightly domed
/// body facing +x, whose every block carries its own share of the surface with the body's own
/// normals and shading, so the blocks join without a seam and read as one cast case. Each block
/// also has dark, charred walls on the sides it shares with its neighbours, seen once a neighbour
/// has been burnt away.
/// </summary>
public sealed class PadlockCase
{
    /// <summary>The case's depth out of the door.</summary>
    public const float Depth = 0.45f;

    private const float Bevel = 0.11f;
    private const float CornerRadius = 0.3f;
    private const float Dome = 0.07f;
    private const float WallMargin = 0.06f;
    private const int Steps = 8;
    private const int EdgePoints = 7;
    private const float Seam = 0.004f;

    public static readonly Color BrassTop = new(1f, 0.66f, 0.22f);
    public static readonly Color BrassBottom = new(0.86f, 0.42f, 0.08f);
    public static readonly Color Charred = new(0.16f, 0.08f, 0.05f);
    private static readonly Vector3 Shine = Vector3.Normalize(new Vector3(0.6f, 0.75f, -0.3f));

    private readonly int columns;
    private readonly int rows;
    private readonly Vector2 block;
    private readonly Vector2 half;

    /// <param name="block">A block's width (across, z) and height (y).</param>
    public PadlockCase(int columns, int rows, Vector2 block)
    {
        this.columns = columns;
        this.rows = rows;
        this.block = block;
        half = new Vector2(columns * block.X * 0.5f, rows * block.Y * 0.5f);
    }

    /// <summary>The middle of block (row, column) in the case's frame; row 0 is the bottom, column 0 the -z side.</summary>
    public Vector3 Centre(int row, int column) =>
        new(0f, ((row + 0.5f) * block.Y) - half.Y, ((column + 0.5f) * block.X) - half.X);

    /// <summary>How far out of the door the case's face stands at (y, z) in the case's frame.</summary>
    public float FaceX(float y, float z) => Surface(y, z).Position.X;

    /// <summary>Block (row, column)'s share of the case, in the block's own frame (its middle at the origin).</summary>
    public Mesh Block(int row, int column)
    {
        var centre = Centre(row, column);
        float z0 = centre.Z - (block.X * 0.5f), z1 = centre.Z + (block.X * 0.5f);
        float y0 = centre.Y - (block.Y * 0.5f), y1 = centre.Y + (block.Y * 0.5f);
        var zs = Samples(z0, z1, column == 0, column == columns - 1);
        var ys = Samples(y0, y1, row == 0, row == rows - 1);
        var builder = new MeshBuilder();
        var colours = new List<Color>();
        Front(builder, colours, Overlapped(zs, column > 0, column < columns - 1), Overlapped(ys, row > 0, row < rows - 1), centre);
        if (column > 0)
        {
            Wall(builder, colours, ys, centre, z0, -Vector3.UnitZ);
        }
        if (column < columns - 1)
        {
            Wall(builder, colours, ys, centre, z1, Vector3.UnitZ);
        }
        if (row > 0)
        {
            Wall(builder, colours, zs, centre, y0, -Vector3.UnitY);
        }
        if (row < rows - 1)
        {
            Wall(builder, colours, zs, centre, y1, Vector3.UnitY);
        }
        var mesh = builder.ToMesh("Padlock block");
        mesh.Colors = [.. colours];
        return mesh;
    }

    /// <summary>
    /// Points along the top of block (row, column)'s side toward <paramref name="facing"/> (±y or ±z),
    /// in the block's frame, where a cut through the neighbour on that side leaves a rim.
    /// </summary>
    public Vector3[] Edge(int row, int column, Vector3 facing)
    {
        var centre = Centre(row, column);
        bool acrossZ = facing.Z != 0f;
        float at = acrossZ ? centre.Z + (facing.Z * block.X * 0.5f) : centre.Y + (facing.Y * block.Y * 0.5f);
        float middle = acrossZ ? centre.Y : centre.Z, reach = (acrossZ ? block.Y : block.X) * 0.5f;
        var points = new Vector3[EdgePoints];
        for (int i = 0; i < EdgePoints; i++)
        {
            float s = middle + Mathx.Lerp(-reach, reach, i / (EdgePoints - 1f));
            var (p, _) = acrossZ ? Surface(s, at) : Surface(at, s);
            points[i] = p - centre;
        }
        return points;
    }

    /// <summary>The case's outer surface over one block: the dome, the bevel and, at the case's edge, its side down to the door.</summary>
    private void Front(MeshBuilder builder, List<Color> colours, List<float> zs, List<float> ys, Vector3 centre)
    {
        int first = builder.VertexCount;
        var normals = new Vector3[ys.Count * zs.Count];
        foreach (float y in ys)
        {
            foreach (float z in zs)
            {
                var (p, n) = Surface(y, z);
                normals[builder.VertexCount - first] = n;
                builder.AddVertex(p - centre, n, new Vector2(z, y));
                colours.Add(Shade(p.Y, n));
            }
        }
        for (int r = 0; r < ys.Count - 1; r++)
        {
            for (int c = 0; c < zs.Count - 1; c++)
            {
                int i = (r * zs.Count) + c, j = i + zs.Count;
                // the side folds away from +x, so each quad faces the way its own corners do
                var outward = normals[i] + normals[i + 1] + normals[j] + normals[j + 1];
                builder.AddQuad(first + i, first + i + 1, first + j + 1, first + j, outward);
            }
        }
    }

    /// <summary>A charred wall where this block meets a neighbour, from the surface down to the door.</summary>
    private void Wall(MeshBuilder builder, List<Color> colours, List<float> along, Vector3 centre, float at, Vector3 facing)
    {
        bool acrossZ = facing.Z != 0f;
        float middle = acrossZ ? centre.Y : centre.Z, reach = (acrossZ ? block.Y : block.X) * 0.5f;
        float lowest = middle - reach - 1e-4f, highest = middle + reach + 1e-4f;
        int first = builder.VertexCount, count = 0;
        foreach (float s in along)
        {
            if (s < lowest || s > highest)
            {
                // the case's own side carries on past the block; a wall there would fight it
                continue;
            }
            var (top, _) = acrossZ ? Surface(s, at) : Surface(at, s);
            var bottom = top with { X = -Depth * 0.5f };
            builder.AddVertex(top - centre, facing, Vector2.Zero);
            builder.AddVertex(bottom - centre, facing, Vector2.UnitY);
            colours.Add(Charred);
            colours.Add(Charred);
            count++;
        }
        for (int k = 0; k < count - 1; k++)
        {
            int i = first + (k * 2);
            builder.AddQuad(i, i + 1, i + 3, i + 2, facing);
        }
    }

    /// <summary>Where the case's surface is over (y, z) and which way it faces there.</summary>
    private (Vector3 Position, Vector3 Normal) Surface(float y, float z)
    {
        float outside = Outline(y, z);
        var away = OutlineNormal(y, z);
        if (outside >= 0f)
        {
            // beyond the outline: the case's side, falling to the door within the margin
            float y1 = y - (away.Y * outside), z1 = z - (away.Z * outside);
            float drop = Mathx.Clamp01(outside / WallMargin);
            float x = Mathx.Lerp((Depth * 0.5f) - Bevel, -Depth * 0.5f, drop);
            return (new Vector3(x, y1, z1), away);
        }
        float inside = -outside;
        float dome = Dome * MathF.Max(0f, 1f - Sq(z / half.X)) * MathF.Max(0f, 1f - Sq(y / half.Y));
        if (inside >= Bevel)
        {
            var slope = new Vector3(1f, 2f * Dome * y / Sq(half.Y) * (1f - Sq(z / half.X)), 2f * Dome * z / Sq(half.X) * (1f - Sq(y / half.Y)));
            return (new Vector3((Depth * 0.5f) + dome, y, z), Vector3.Normalize(slope));
        }
        // a quarter round from the face to the side
        float h = Bevel - inside, rise = MathF.Sqrt(MathF.Max(0f, (Bevel * Bevel) - (h * h)));
        var normal = Vector3.Normalize((Vector3.UnitX * rise) + (away * h));
        return (new Vector3((Depth * 0.5f) - Bevel + rise + dome, y, z), normal);
    }

    /// <summary>Signed distance from the case's rounded outline in the door's plane: negative inside.</summary>
    private float Outline(float y, float z)
    {
        float qz = MathF.Abs(z) - (half.X - CornerRadius), qy = MathF.Abs(y) - (half.Y - CornerRadius);
        float outer = new Vector2(MathF.Max(qz, 0f), MathF.Max(qy, 0f)).Length();
        return outer + MathF.Min(MathF.Max(qz, qy), 0f) - CornerRadius;
    }

    private Vector3 OutlineNormal(float y, float z)
    {
        const float e = 0.002f;
        var n = new Vector3(0f, Outline(y + e, z) - Outline(y - e, z), Outline(y, z + e) - Outline(y, z - e));
        return n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    /// <summary>The brass darkens downward and where the surface turns from the light, as a cast, polished case does.</summary>
    private Color Shade(float y, Vector3 normal)
    {
        float t = Mathx.Clamp01((y + half.Y) / (2f * half.Y));
        var brass = Color.Lerp(BrassBottom, BrassTop, t);
        float edge = 0.8f + (0.2f * normal.X);
        // a polished shine where the bevel turns up and to the left, toward the room's light
        float shine = 0.45f * MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Shine)), 6f);
        return new Color(
            Mathx.Clamp01((brass.R * edge) + shine),
            Mathx.Clamp01((brass.G * edge) + shine),
            Mathx.Clamp01((brass.B * edge) + (shine * 0.8f)));
    }

    /// <summary>Even steps across a block, packed closer over the bevel and the side where it lies on the case's edge.</summary>
    private static List<float> Samples(float from, float to, bool lowEdge, bool highEdge)
    {
        var list = new List<float>();
        if (lowEdge)
        {
            list.Add(from - WallMargin);
            list.Add(from - (WallMargin * 0.5f));
            AddBevel(list, from, 1f);
        }
        for (int i = 0; i <= Steps; i++)
        {
            list.Add(Mathx.Lerp(from, to, i / (float)Steps));
        }
        if (highEdge)
        {
            AddBevel(list, to, -1f);
            list.Add(to + (WallMargin * 0.5f));
            list.Add(to + WallMargin);
        }
        list.Sort();
        return list;
    }

    /// <summary>
    /// The steps with the face carried a hair past each side shared with a neighbour: blocks are
    /// placed each on its own, and faces that only meet edge to edge leave pinholes onto the
    /// charred walls between them.
    /// </summary>
    private static List<float> Overlapped(List<float> steps, bool lowShared, bool highShared)
    {
        var list = new List<float>(steps);
        if (lowShared)
        {
            list[0] -= Seam;
        }
        if (highShared)
        {
            list[^1] += Seam;
        }
        return list;
    }

    private static void AddBevel(List<float> list, float edge, float inward)
    {
        foreach (float share in (ReadOnlySpan<float>)[0.1f, 0.3f, 0.55f, 0.8f])
        {
            list.Add(edge + (inward * share * Bevel));
        }
    }

    private static float Sq(float v) => v * v;
}
