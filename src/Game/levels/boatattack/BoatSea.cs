using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The sea of the boat attack level: open water along the course (+x), islands far out to the
/// sides, buoys and drifting barrels that bob as the boat passes, and the harbour gate at the end.
/// </summary>
public static class BoatSea
{
    private static readonly Color Water = Color.FromHex(0x2A7FC4);
    private static readonly Color Sand = Color.FromHex(0xF1D99B);
    private static readonly Color Palm = Color.FromHex(0x3FA34D);
    private static readonly Color Frond = Color.FromHex(0x2F8F45);
    private static readonly Color Rock = Color.FromHex(0x8C8F96);
    private static readonly Color Wood = Color.FromHex(0x9A6236);
    private static readonly Color White = Color.FromHex(0xF5F5F5);
    private static readonly Color Check = Color.FromHex(0x202020);
    private static readonly Color Buoy = Color.FromHex(0xFF6A1A);
    private static readonly Color Foam = Color.FromHex(0xCFEAFF);

    /// <summary>Open water from <paramref name="fromX"/> to <paramref name="toX"/>, wide enough that its sides lie in the haze.</summary>
    public static void Ocean(ShapeKit kit, float fromX, float toX)
    {
        float length = toX - fromX;
        SurfacePatterns.Cover(kit.Part(null, PrimitiveType.Plane, "Sea", Water, new Vector3(fromX + (length * 0.5f), BoatProps.WaterLevel, 0f), new Vector3(length / 10f, 1f, 90f)), SurfacePatterns.Ripples, length / 12f, 75f);
    }

    /// <summary>Flecks of foam scattered on the water along the course, so the sea is seen to slide by; one mesh for all.</summary>
    public static void Whitecaps(ShapeKit kit, int count)
    {
        var fleck = FoamFleck.Build();
        var batch = new ShapeBatch();
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(-20f + (i * 4.1f), BoatProps.WaterLevel, ((i * 53) % 140) - 70f);
            batch.Part(fleck, Foam, at, new Vector3(2.2f, 0.03f, 0.7f), new Vector3(0f, (i * 37) % 180, 0f));
        }
        batch.Build(new GameObject("Whitecaps").Transform, kit, "Whitecap");
    }

    /// <summary>A sandy island with a rock and two leaning palms, far enough out to slide by slowly.</summary>
    public static void Island(ShapeKit kit, FarSphere far, PalmCrown crowns, Vector3 at, float size)
    {
        var island = new GameObject("Island");
        island.Transform.Position = at;
        var t = island.Transform;
        far.Part(t, "Sand", Sand, Vector3.Zero, new Vector3(22f, 4f, 16f) * size);
        far.Part(t, "Hill", Palm, new Vector3(-2f, 1.5f, 1f) * size, new Vector3(12f, 7f, 9f) * size);
        far.Part(t, "Rock", Rock, new Vector3(5f, 1f, -2f) * size, new Vector3(5f, 4f, 4f) * size);
        for (int i = 0; i < 2; i++)
        {
            var foot = new Vector3(3f + (i * 3f), 1.2f, 3f - (i * 5f)) * size;
            kit.Part(t, PrimitiveType.Cylinder, "Palm Trunk", Wood, foot + new Vector3(0f, 3f * size, 0f), new Vector3(0.5f, 3f, 0.5f) * size, new Vector3(0f, 0f, 8f - (i * 16f)));
            crowns.Part(t, Frond, foot + new Vector3(((i * 0.84f) - 0.42f) * size, 6f * size, 0f), 3.6f * size, (i * 70f) + (at.X * 0.37f));
        }
    }

    /// <summary>An orange buoy with a white band, floating on its own body.</summary>
    public static void FloatingBuoy(ShapeKit kit, Vector3 at)
    {
        var buoy = Floating("Buoy", at, new Vector3(1.2f, 2.4f, 1.2f));
        kit.Part(buoy, PrimitiveType.Cylinder, "Buoy Body", Buoy, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.9f, 1.2f));
        kit.Part(buoy, PrimitiveType.Cylinder, "Buoy Band", White, new Vector3(0f, 0.6f, 0f), new Vector3(1.25f, 0.2f, 1.25f));
        kit.Part(buoy, PrimitiveType.Sphere, "Buoy Top", Buoy, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f));
    }

    /// <summary>A barrel adrift, lying on its side.</summary>
    public static void FloatingBarrel(ShapeKit kit, Vector3 at, float yaw)
    {
        var barrel = Floating("Barrel", at, new Vector3(1.8f, 1f, 1f));
        barrel.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        kit.Part(barrel, PrimitiveType.Cylinder, "Barrel Body", Wood, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.9f, 1f), new Vector3(0f, 0f, 90f));
        kit.Part(barrel, PrimitiveType.Cylinder, "Barrel Hoop", Check, new Vector3(0f, 0.1f, 0f), new Vector3(1.04f, 0.08f, 1.04f), new Vector3(0f, 0f, 90f));
    }

    /// <summary>The harbour gate over the end of the course: two lighthouses and a checked banner.</summary>
    public static void HarbourGate(ShapeKit kit, Vector3 at)
    {
        var gate = new GameObject("Harbour Gate");
        gate.Transform.Position = at;
        var t = gate.Transform;
        foreach (float side in (ReadOnlySpan<float>)[-14f, 14f])
        {
            kit.Part(t, PrimitiveType.Cylinder, "Tower Base", Rock, new Vector3(0f, 1f, side), new Vector3(5f, 1.5f, 5f));
            for (int i = 0; i < 4; i++)
            {
                kit.Part(t, PrimitiveType.Cylinder, "Tower", i % 2 == 0 ? White : BoatProps.Danger, new Vector3(0f, 4f + (i * 3f), side), new Vector3(3f, 1.5f, 3f));
            }
            kit.Part(t, PrimitiveType.Sphere, "Light", Color.FromHex(0xFFE082), new Vector3(0f, 16.5f, side), new Vector3(2.2f));
        }
        for (int i = 0; i < 14; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                kit.Box(t, "Banner", (i + row) % 2 == 0 ? White : Check, new Vector3(0f, 12.5f + row, -13f + ((i + 0.5f) * (26f / 14f))), new Vector3(0.2f, 1f, 26f / 14f));
            }
        }
    }

    private static Transform Floating(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        BoatProps.FloatingHull(go.Transform, size, floatHeight: 0.8f, jiggle: 0.3f);
        return go.Transform.GetChild(0);
    }
}
