using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The country either side of the drive level's road. Along a tile: a white fence, bushes and
/// two depths of pines, in the level's palette so the road's curve bends them with the rest;
/// they stream past with the tile and show speed. Behind everything, still: a range of hazy
/// hills and a few clouds that fill the sky over the horizon.
/// </summary>
public static class Roadside
{
    private const int Posts = 24;

    private static readonly Color FarHill = Color.FromHex(0x7FA7A0);
    private static readonly Color NearHill = Color.FromHex(0x5E9468);
    private static readonly Color Snow = Color.FromHex(0xF3F6F8);
    private static readonly Color Cloud = Color.FromHex(0xF7FAFC);

    /// <summary>A tile's roadside, in the tile's world-unit frame: x along the road, z across it.</summary>
    public static void AddTile(ShapeBatch batch, int index, float tileLength, float roadHalfWidth)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Fence(batch, side * (roadHalfWidth + 2f), tileLength);
            for (int i = 0; i < 9; i++)
            {
                // spread by steps that do not divide the tile, so no two tiles repeat
                float x = (-tileLength / 2f) + ((((i * 29f) + (index * 17f) + (side > 0f ? 5f : 19f)) % tileLength));
                int kind = ((i * 3) + index + (side > 0f ? 1 : 0)) % 4;
                batch.Part(PrimitiveType.Sphere, DriveCarPalette.Leaves, new Vector3(x, 0.5f, side * (roadHalfWidth + 3.3f + (kind * 0.4f))), new Vector3(1.6f + (kind * 0.3f), 1.1f, 1.4f));
                Pine(batch, new Vector3(x + 6f, 0f, side * (16f + (kind * 4f))), 0.9f + (kind * 0.2f));
                Pine(batch, new Vector3(x - 4f, 0f, side * (27f + (kind * 5f))), 1.3f + (kind * 0.25f));
            }
        }
        RoadsideLife.AddTile(batch, index, tileLength, roadHalfWidth);
    }

    /// <summary>The still backdrop far down the road, under <paramref name="parent"/>.</summary>
    public static void BuildBackdrop(Transform? parent, ShapeKit kit, float distance)
    {
        var batch = new ShapeBatch();
        for (int i = 0; i < 13; i++)
        {
            float z = -96f + (i * 16f);
            float height = 22f + ((i * 7) % 5 * 6f);
            var foot = new Vector3(distance + ((i % 3) * 12f), -4f, z);
            batch.Part(PrimitiveType.Cone, FarHill, foot + new Vector3(0f, height / 2f, 0f), new Vector3(36f, height, 30f));
            if (height > 40f)
            {
                // a cap over the top eighth of the peak, a little wider than the slope it covers
                float cap = height / 8f;
                batch.Part(PrimitiveType.Cone, Snow, foot + new Vector3(-0.3f, height - (cap / 2f), 0f), new Vector3(36f / 8f * 1.06f, cap, 30f / 8f * 1.06f));
            }
            batch.Part(PrimitiveType.Sphere, NearHill, new Vector3(distance - 30f, -4f, z + 8f), new Vector3(34f, 16f + ((i * 5) % 4 * 3f), 26f));
        }
        foreach (var cloud in (ReadOnlySpan<Vector3>)[new(0f, 52f, -40f), new(25f, 60f, 22f), new(-20f, 46f, 55f), new(10f, 66f, -5f)])
        {
            var at = new Vector3(distance, 0f, 0f) + cloud;
            batch.Part(PrimitiveType.Sphere, Cloud, at, new Vector3(20f, 6f, 14f));
            batch.Part(PrimitiveType.Sphere, Cloud, at + new Vector3(0f, 2.5f, 6f), new Vector3(14f, 7f, 12f));
        }
        var backdrop = new GameObject("Backdrop");
        backdrop.Transform.SetParent(parent, false);
        batch.Build(backdrop.Transform, kit, "Backdrop");
    }

    private static void Fence(ShapeBatch batch, float z, float tileLength)
    {
        float step = tileLength / Posts;
        for (int i = 0; i < Posts; i++)
        {
            float x = (-tileLength / 2f) + ((i + 0.5f) * step);
            batch.Box(DriveCarPalette.White, new Vector3(x, 0.55f, z), new Vector3(0.18f, 1.1f, 0.18f));
            // a rail a gap long, so the curve bends the fence with the road instead of cutting across it
            foreach (float y in (ReadOnlySpan<float>)[0.85f, 0.45f])
            {
                batch.Box(DriveCarPalette.White, new Vector3(x + (step / 2f), y, z), new Vector3(step, 0.12f, 0.08f));
            }
        }
    }

    /// <summary>A pine of two tiers on its trunk, <paramref name="size"/> times the standard.</summary>
    private static void Pine(ShapeBatch batch, Vector3 foot, float size)
    {
        batch.Part(PrimitiveType.Cylinder, DriveCarPalette.Trunk, foot + new Vector3(0f, size, 0f), new Vector3(0.5f, size, 0.5f) * size);
        batch.Part(PrimitiveType.Cone, DriveCarPalette.Leaves, foot + new Vector3(0f, 3f * size, 0f), new Vector3(3.6f, 3.6f, 3.6f) * size);
        batch.Part(PrimitiveType.Cone, DriveCarPalette.Leaves, foot + new Vector3(0f, 5f * size, 0f), new Vector3(2.6f, 3f, 2.6f) * size);
    }
}
