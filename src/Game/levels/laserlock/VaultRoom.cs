using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The strongroom round the safe: a panelled wall with its skirting, a tiled floor, the pool
/// of a ceiling lamp over the safe and the floor in front, a security camera on its bracket
/// watching the door and a stack of deposit boxes on the floor. All still, so the window merges
/// it by colour. The wall's face is at x = <see cref="Face"/>, the floor's top at y = <see cref="FloorTop"/>.
/// </summary>
public static class VaultRoom
{
    public const float Face = -1.1f;
    public const float FloorTop = -3f;

    private const int PoolRings = 4;

    public static readonly Color WallTone = new(0.36f, 0.4f, 0.46f);
    public static readonly Color FloorTone = new(0.42f, 0.4f, 0.38f);
    public static readonly Color Skirting = new(0.16f, 0.17f, 0.2f);
    public static readonly Color CameraWhite = new(0.9f, 0.9f, 0.87f);
    public static readonly Color BoxSteel = new(0.62f, 0.66f, 0.72f);
    public static readonly Color Brass = new(0.9f, 0.7f, 0.3f);

        /// <summary>The lamp's light, laid thin ring on ring so the pool brightens toward its middle over the panels.</summary>
    private static readonly Color PoolLight = new(1f, 0.92f, 0.72f, 0.09f);

    public static void Build(ShapeKit kit)
    {
        var room = new GameObject("Room").Transform;
        SurfacePatterns.Cover(kit.Box(room, "Wall", WallTone, new Vector3(Face - 0.3f, 4f, 0f), new Vector3(0.6f, 16f, 24f)), SurfacePatterns.Panels, 10f, 4f);
        SurfacePatterns.Cover(kit.Box(room, "Floor", FloorTone, new Vector3(7f, FloorTop - 0.25f, 0f), new Vector3(16.2f, 0.5f, 24f)), SurfacePatterns.Tiles, 12f, 8f);
        kit.Box(room, "Skirting", Skirting, new Vector3(Face + 0.08f, FloorTop + 0.22f, 0f), new Vector3(0.16f, 0.44f, 24f));
        kit.Box(room, "Skirting cap", LockProps.Steel, new Vector3(Face + 0.1f, FloorTop + 0.46f, 0f), new Vector3(0.2f, 0.05f, 24f));
        Pool(kit, room, new Vector3(Face + 0.005f, 2.6f, 0.2f), new Vector3(0f, 0f, 90f), 9f);
        Pool(kit, room, new Vector3(2.4f, FloorTop + 0.005f, 0.2f), Vector3.Zero, 5.5f);
        Camera(kit, room, new Vector3(Face, 4.1f, 2.05f));
        DepositBoxes(kit, room, new Vector3(1.6f, FloorTop, -1.75f));
    }

    /// <summary>Rings of light, largest first, each standing a hair proud of the last so they never fight.</summary>
    private static void Pool(ShapeKit kit, Transform room, Vector3 at, Vector3 euler, float across)
    {
        var up = Vector3.Transform(Vector3.UnitY, Rotations.Euler(euler));
        for (int i = 0; i < PoolRings; i++)
        {
            float d = across * (1f - (i * 0.22f));
            kit.Part(room, PrimitiveType.Cylinder, "Lamp pool", PoolLight, at + (up * (0.004f * i)), new Vector3(d, 0.001f, d * 0.8f), euler);
        }
    }

    /// <summary>A white camera on an arm out of the wall, turned down and in on the door, its red light on.</summary>
    private static void Camera(ShapeKit kit, Transform room, Vector3 mount)
    {
        kit.Box(room, "Camera mount", Skirting, mount + new Vector3(0.04f, 0f, 0f), new Vector3(0.08f, 0.44f, 0.3f));
        kit.Box(room, "Camera arm", Skirting, mount + new Vector3(0.24f, 0f, 0f), new Vector3(0.4f, 0.06f, 0.06f));
        var head = new GameObject("Security camera").Transform;
        head.SetParent(room, false);
        head.LocalPosition = mount + new Vector3(0.5f, -0.1f, 0f);
        head.LocalRotation = Rotations.Euler(0f, -35f, -25f);
        kit.Box(head, "Camera body", CameraWhite, Vector3.Zero, new Vector3(0.24f, 0.22f, 0.5f));
        kit.Box(head, "Camera hood", CameraWhite, new Vector3(0f, 0.13f, -0.04f), new Vector3(0.3f, 0.03f, 0.6f));
        kit.Part(head, PrimitiveType.Cylinder, "Camera lens", LockProps.DialFace, new Vector3(0f, 0f, -0.27f), new Vector3(0.16f, 0.04f, 0.16f), new Vector3(90f, 0f, 0f));
        kit.Part(head, PrimitiveType.Sphere, "Camera light", AlarmBeacon.On, new Vector3(0.09f, 0.07f, -0.26f), new Vector3(0.05f));
    }

    /// <summary>Three steel deposit boxes stacked a little askew, each with a brass name plate and a pull.</summary>
    private static void DepositBoxes(ShapeKit kit, Transform room, Vector3 floor)
    {
        var size = new Vector3(0.8f, 0.42f, 1f);
        for (int i = 0; i < 3; i++)
        {
            var at = floor + new Vector3(i * 0.05f, (size.Y * 0.5f) + (i * size.Y), i % 2 == 0 ? 0f : 0.08f);
            var turn = new Vector3(0f, (i - 1) * 4f, 0f);
            kit.Box(room, "Deposit box", BoxSteel, at, size - new Vector3(0f, 0.02f, 0f), turn);
            kit.Box(room, "Deposit plate", Brass, at + new Vector3(size.X * 0.5f, 0.06f, 0f), new Vector3(0.02f, 0.1f, 0.3f), turn);
            kit.Box(room, "Deposit pull", LockProps.Chrome, at + new Vector3((size.X * 0.5f) + 0.03f, -0.08f, 0f), new Vector3(0.05f, 0.05f, 0.24f), turn);
        }
    }
}
