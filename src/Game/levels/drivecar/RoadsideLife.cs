using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// What lives along the drive: people behind the fence with flags, cars pulled into lay-bys,
/// flowers in the verge and darker tufts in the grass, and on one tile a footbridge over the road.
/// All of it rides in its tile's mesh, in the tile's world-unit frame: x along, z across, y up.
/// </summary>
internal static class RoadsideLife
{
    private static readonly Color[] Shirts = [DriveCarPalette.Shirt, DriveCarPalette.KerbRed, DriveCarPalette.Banner, DriveCarPalette.CarBody, DriveCarPalette.Dress];
    private static readonly Color[] Flowers = [DriveCarPalette.White, DriveCarPalette.Banner, DriveCarPalette.Dress];
    private static readonly Color[] CarPaint = [DriveCarPalette.KerbRed, DriveCarPalette.Banner, DriveCarPalette.Shirt];

    public static void AddTile(ShapeBatch batch, int index, float tileLength, float roadHalfWidth)
    {
        float fence = roadHalfWidth + 2f;
        for (int k = 0; k < 2; k++)
        {
            // the first tile's onlookers stand across from the sign and far enough up the road to be seen whole
            float side = ((index + k) % 2 == 0) ? -1f : 1f;
            float x = (-tileLength / 2f) + 32f + (k * 50f) + (index * 7f % 15f);
            Crowd(batch, new Vector3(x, 0f, side * (fence + 0.9f)), side, index + k);
            LayBy(batch, new Vector3(x + 22f, 0f, -side * (fence + 4.6f)), index + k);
        }
        Verge(batch, index, tileLength, roadHalfWidth);
        if (index % 4 == 2)
        {
            Bridge(batch, roadHalfWidth);
        }
    }

    // a knot of onlookers behind the fence cheering the car on, two waving flags over them
    private static void Crowd(ShapeBatch batch, Vector3 at, float side, int seed)
    {
        for (int i = 0; i < 5; i++)
        {
            var foot = at + new Vector3((i - 2) * 0.9f, 0f, side * ((i % 2) * 0.7f));
            float tall = 0.9f + (((i + seed) % 3) * 0.1f);
            Onlooker(batch, foot, tall, Shirts[(i + seed) % Shirts.Length], (i + seed) % 2 == 0);
        }
        foreach (float dx in (ReadOnlySpan<float>)[-1.6f, 1.8f])
        {
            var pole = at + new Vector3(dx, 0f, side * 0.35f);
            batch.Part(PrimitiveType.Cylinder, DriveCarPalette.White, pole + new Vector3(0f, 1.5f, 0f), new Vector3(0.08f, 1.5f, 0.08f));
            batch.Box(Shirts[(seed + (dx > 0f ? 1 : 3)) % Shirts.Length], pole + new Vector3(0f, 2.65f, -side * 0.5f), new Vector3(0.05f, 0.6f, 0.95f), new Vector3(0f, 0f, dx > 0f ? 6f : -6f));
        }
    }

    // legs, a shirt, a head with hair, and arms thrown up in a V, or one arm waving; boxes but for
    // the body and head, since a few dozen are built with every load
    private static void Onlooker(ShapeBatch batch, Vector3 foot, float tall, Color shirt, bool bothUp)
    {
        foreach (float x in (ReadOnlySpan<float>)[-0.12f, 0.12f])
        {
            batch.Box(DriveCarPalette.Glass, foot + new Vector3(x, 0.32f * tall, 0f), new Vector3(0.17f, 0.64f * tall, 0.2f));
        }
        batch.Part(PrimitiveType.Cylinder, shirt, foot + new Vector3(0f, 1.02f * tall, 0f), new Vector3(0.5f, 0.42f * tall, 0.42f));
        batch.Part(PrimitiveType.Sphere, DriveCarPalette.Skin, foot + new Vector3(0f, 1.72f * tall, 0f), new Vector3(0.42f));
        batch.Box(DriveCarPalette.Hair, foot + new Vector3(0f, 1.88f * tall, 0f), new Vector3(0.38f, 0.14f, 0.38f));
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float lean = bothUp || x > 0f ? 28f : 160f;
            var shoulder = foot + new Vector3(x * 0.24f, 1.36f * tall, 0f);
            var reach = new Vector3(x * MathF.Sin(lean * MathF.PI / 180f), MathF.Cos(lean * MathF.PI / 180f), 0f);
            batch.Box(shirt, shoulder + (reach * 0.3f), new Vector3(0.14f, 0.6f, 0.14f), new Vector3(0f, 0f, -x * lean));
            batch.Box(DriveCarPalette.Skin, shoulder + (reach * 0.64f), new Vector3(0.13f, 0.13f, 0.13f), new Vector3(0f, 0f, -x * lean));
        }
    }

    // a pull-in off the road behind the fence, with a car left in it
    private static void LayBy(ShapeBatch batch, Vector3 at, int seed)
    {
        batch.Box(DriveCarPalette.Asphalt, at + new Vector3(0f, 0.01f, 0f), new Vector3(9f, 0.02f, 3.2f));
        var paint = CarPaint[seed % CarPaint.Length];
        batch.Box(paint, at + new Vector3(0f, 0.55f, 0f), new Vector3(3.2f, 0.6f, 1.6f));
        batch.Box(DriveCarPalette.Glass, at + new Vector3(-0.15f, 1.1f, 0f), new Vector3(1.7f, 0.55f, 1.45f));
        batch.Box(paint, at + new Vector3(-0.15f, 1.42f, 0f), new Vector3(1.6f, 0.1f, 1.5f));
        foreach (var wheel in (ReadOnlySpan<Vector2>)[new(-1f, -0.8f), new(1f, -0.8f), new(-1f, 0.8f), new(1f, 0.8f)])
        {
            batch.Part(PrimitiveType.Cylinder, DriveCarPalette.Black, at + new Vector3(wheel.X, 0.32f, wheel.Y), new Vector3(0.62f, 0.12f, 0.62f), new Vector3(90f, 0f, 0f));
        }
    }

    // flowers between the kerb and the fence, and darker tufts out in the field, spread so no two tiles match
    private static void Verge(ShapeBatch batch, int index, float tileLength, float roadHalfWidth)
    {
        for (int i = 0; i < 20; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float x = (-tileLength / 2f) + (((i * 23f) + (index * 11f)) % tileLength);
            float z = side * (roadHalfWidth + 1.1f + ((i * 7 % 5) * 0.15f));
            // boxes, not spheres: a few hundred of them are built with every load
            batch.Box(Flowers[(i + index) % Flowers.Length], new Vector3(x, 0.12f, z), new Vector3(0.28f, 0.18f, 0.28f), new Vector3(0f, i * 37f, 0f));
            batch.Box(Flowers[(i + index + 1) % Flowers.Length], new Vector3(x + 0.5f, 0.1f, z + (side * 0.3f)), new Vector3(0.22f, 0.15f, 0.22f), new Vector3(0f, i * 53f, 0f));
            float far = side * (roadHalfWidth + 9f + ((i * 13 % 7) * 1.6f));
            batch.Part(PrimitiveType.Cone, DriveCarPalette.Meadow, new Vector3(x + 3f, 0.15f, far), new Vector3(2.2f, 0.3f, 1.6f));
        }
    }

    // a footbridge high over both lanes, clear above the car and the camera
    private static void Bridge(ShapeBatch batch, float roadHalfWidth)
    {
        const float deck = 9f;
        float span = (roadHalfWidth + 2.5f) * 2f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Box(DriveCarPalette.Post, new Vector3(0f, deck / 2f, side * (span / 2f)), new Vector3(1.2f, deck, 1.2f));
        }
        batch.Box(DriveCarPalette.Post, new Vector3(0f, deck + 0.35f, 0f), new Vector3(2.4f, 0.7f, span + 1.2f));
        batch.Box(DriveCarPalette.KerbRed, new Vector3(-1.22f, deck + 0.35f, 0f), new Vector3(0.05f, 0.25f, span + 1.2f));
        batch.Box(DriveCarPalette.White, new Vector3(-1.1f, deck + 1.2f, 0f), new Vector3(0.12f, 0.12f, span + 1.2f));
        for (int i = 0; i <= 12; i++)
        {
            batch.Box(DriveCarPalette.White, new Vector3(-1.1f, deck + 0.95f, (-span / 2f) + (i * span / 12f)), new Vector3(0.1f, 0.5f, 0.1f));
        }
    }
}
