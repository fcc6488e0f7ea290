using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// What stands on the farmland to show the speed and the distance: a river winding across under a
/// bridge for the road, red barns with silos, trees in loose clumps, hay bales on the stubble, a
/// low hedgerow and wild flowers along the way. Nothing of it stands on the way itself, so none
/// of it reads as a danger, and nothing taller than a bush stands between the camera and the way,
/// so none of it hides the parachutist; the places come from a fixed hash, the same every run.
/// </summary>
public sealed class Countryside
{
    private const float WayClear = 1.6f;
    private const float RiverWidth = 5f;
    private const float BarnStep = 70f;
    // on the near edge of the way, low enough that the parachutist running behind it still shows
    private const float HedgeX = 4.2f;
    private const float HedgeStep = 1.6f;

    private static readonly Color Water = Color.FromHex(0x4FA3D9);
    private static readonly Color Bank = Color.FromHex(0x8C7A52);
    private static readonly Color BarnRed = Color.FromHex(0xB23A30);
    private static readonly Color Trim = Color.FromHex(0xF4EFE6);
    private static readonly Color Slate = Color.FromHex(0x4A4F57);
    private static readonly Color Silo = Color.FromHex(0xC9CDD2);
    private static readonly Color Hay = Color.FromHex(0xE2C05A);
    private static readonly Color Bark = Color.FromHex(0x7A5235);
    private static readonly Color[] Leaves = [Color.FromHex(0x3E9B3A), Color.FromHex(0x2F7F35), Color.FromHex(0x5BAE45)];
    private static readonly Color[] Flowers = [Color.FromHex(0xFFF176), Color.FromHex(0xFFFFFF), Color.FromHex(0xF48FB1)];

    private readonly ShapeKit kit;
    private readonly float ground;
    private readonly Material water;
    // bushes and crowns by the hundred: a coarse ball keeps the land's triangles down
    private readonly Mesh round = Ball();
    // the small things by the hundred, gathered into one mesh a colour so the level loads quickly
    private readonly ShapeBatch batch = new();

    public Countryside(ShapeKit kit, float groundTop)
    {
        this.kit = kit;
        ground = groundTop;
        water = SurfacePatterns.Tinted(Water, SurfacePatterns.Ripples, 4f, 1f);
    }

    /// <summary>Lays it all from <paramref name="fromZ"/> to <paramref name="toZ"/>, the river crossing the way at <paramref name="riverZ"/>.</summary>
    public void Build(float fromZ, float toZ, float riverZ)
    {
        River(riverZ);
        for (int i = 0; fromZ + 30f + (i * BarnStep) < toZ; i++)
        {
            float z = fromZ + 30f + (i * BarnStep);
            Barn(new Vector3(i % 2 == 0 ? -27f : -46f, ground, z));
        }
        for (int i = 0; i < 60; i++)
        {
            float z = fromZ + (Hash(i, 1) * (toZ - fromZ));
            // every other one in a loose row along the road, the rest scattered over the fields behind
            float x = i % 2 == 0 ? -9f - (Hash(i, 2) * 4f) : -14f - (Hash(i, 2) * 55f);
            Tree(new Vector3(x, ground, z), 0.8f + (Hash(i, 3) * 0.7f), Leaves[i % Leaves.Length]);
        }
        for (int i = 0; i < 24; i++)
        {
            float x = -26f - (Hash(i, 4) * 30f);
            var at = new Vector3(x, ground, fromZ + (Hash(i, 5) * (toZ - fromZ)));
            batch.Part(PrimitiveType.Cylinder, Hay, at + new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.6f, 1.1f), new Vector3(0f, 0f, 90f));
        }
        for (int i = 0; i < 260; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float x = side * (WayClear + (Hash(i, 6) * (side > 0f ? 2.2f : 1.6f)));
            var at = new Vector3(x, ground + 0.06f, fromZ + (Hash(i, 7) * (toZ - fromZ)));
            batch.Box(Flowers[i % Flowers.Length], at, new Vector3(0.16f, 0.12f, 0.16f));
        }
        Hedgerow(fromZ, toZ, riverZ);
        batch.Build(new GameObject("Countryside").Transform, kit, "Countryside");
    }

    /// <summary>Round bushes in a low row along the near side of the way, broken where the river runs.</summary>
    private void Hedgerow(float fromZ, float toZ, float riverZ)
    {
        for (float z = fromZ; z < toZ; z += HedgeStep)
        {
            int i = (int)(z - fromZ);
            if (MathF.Abs(z - riverZ) < RiverWidth)
            {
                continue;
            }
            var size = new Vector3(1.3f, 0.8f, 1.9f) * (0.8f + (Hash(i, 8) * 0.45f));
            batch.Part(round, Leaves[i % Leaves.Length], new Vector3(HedgeX + (Hash(i, 9) * 0.4f), ground + (size.Y * 0.35f), z), size);
        }
    }

    /// <summary>A river across the whole land in three slanted reaches, with a bridge where the road meets it.</summary>
    private void River(float z)
    {
        ReadOnlySpan<float> bends = [40f, 8f, -40f, -90f, -200f];
        ReadOnlySpan<float> shifts = [0f, 0f, 9f, 2f, 16f];
        for (int i = 0; i + 1 < bends.Length; i++)
        {
            var from = new Vector2(bends[i], z + shifts[i]);
            var to = new Vector2(bends[i + 1], z + shifts[i + 1]);
            Reach(from, to, Bank, RiverWidth + 1.4f, 0.07f);
            Reach(from, to, Water, RiverWidth, 0.09f).GetComponent<MeshRenderer>()!.SharedMaterial = water;
        }
        kit.Box(null, "Bridge", Slate, new Vector3(Farmland.RoadX, ground + 0.25f, z), new Vector3(3.4f, 0.3f, RiverWidth + 2f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(null, "Bridge Rail", Trim, new Vector3(Farmland.RoadX + (side * 1.6f), ground + 0.65f, z), new Vector3(0.15f, 0.5f, RiverWidth + 2f));
        }
    }

    // one straight reach of water (or its banks) across the land, from (x, z) to (x, z)
    private GameObject Reach(Vector2 from, Vector2 to, Color color, float width, float lift)
    {
        var along = to - from;
        float turn = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        var middle = (from + to) * 0.5f;
        return kit.Box(null, "River", color, new Vector3(middle.X, ground + lift, middle.Y), new Vector3(along.Length() + width, 0.02f, width), new Vector3(0f, -turn, 0f));
    }

    /// <summary>A red barn with its doors toward the camera and a silo at one end.</summary>
    private void Barn(Vector3 foot)
    {
        var barn = new GameObject("Barn");
        barn.Transform.Position = foot;
        var b = barn.Transform;
        kit.Box(b, "Barn Walls", BarnRed, new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 8f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(b, "Barn Roof", Slate, new Vector3(side * 1.6f, 4.9f, 0f), new Vector3(3.9f, 0.25f, 8.6f), new Vector3(0f, 0f, side * -33f));
        }
        kit.Box(b, "Barn Gable", BarnRed, new Vector3(0f, 4.6f, 0f), new Vector3(2.6f, 1.3f, 7.98f));
        kit.Box(b, "Barn Door", Trim, new Vector3(3.01f, 1.5f, 0f), new Vector3(0.05f, 3f, 3f));
        kit.Box(b, "Barn Door Red", BarnRed, new Vector3(3.03f, 1.5f, 0f), new Vector3(0.05f, 2.6f, 2.6f));
        foreach (float turn in (ReadOnlySpan<float>)[45f, -45f])
        {
            kit.Box(b, "Barn Door Brace", Trim, new Vector3(3.06f, 1.5f, 0f), new Vector3(0.05f, 0.2f, 3.6f), new Vector3(turn, 0f, 0f));
        }
        kit.Part(b, PrimitiveType.Cylinder, "Silo", Silo, new Vector3(-1f, 3.5f, 5.6f), new Vector3(2.6f, 3.5f, 2.6f));
        batch.Part(round, Silo, foot + new Vector3(-1f, 7f, 5.6f), new Vector3(2.6f, 1.6f, 2.6f));
        Grounding.Under(barn, 5f, foot.Y + 0.04f, stretch: 1.3f);
    }

    private void Tree(Vector3 foot, float size, Color leaves)
    {
        batch.Part(PrimitiveType.Cylinder, Bark, foot + new Vector3(0f, size, 0f), new Vector3(0.45f, size, 0.45f) * size);
        batch.Part(round, leaves, foot + new Vector3(0f, 2.5f * size, 0f), new Vector3(2.4f) * size);
        batch.Part(round, leaves, foot + new Vector3(0.5f, 2f * size, 0.6f) * new Vector3(size, 1f, size), new Vector3(1.6f) * size);
    }

    // a ball one unit across in ten slices and seven rings
    private static Mesh Ball()
    {
        var builder = new MeshBuilder();
        builder.AddGrid(10, 7, static (u, v) =>
        {
            float around = u * MathF.Tau;
            float lat = (v - 0.5f) * MathF.PI;
            var normal = new Vector3(MathF.Cos(around) * MathF.Cos(lat), MathF.Sin(lat), MathF.Sin(around) * MathF.Cos(lat));
            return (normal * 0.5f, normal);
        });
        return builder.ToMesh("Ball");
    }

    // a steady number in [0, 1) for the i-th thing and one of its traits
    private static float Hash(int i, int trait)
    {
        uint h = ((uint)i * 2654435761u) ^ ((uint)trait * 40503u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
