using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The drive level's little car, nose toward +x, made to read from behind and above where the
/// camera follows it: a cabin with its windows, a spoiler, bumper, tail lamps and plate, racing
/// stripes over the top and wheels with hubs. The camera never sees its nose, so nothing is
/// spent there. Only the level's palette colours, so the road's curve bends the car with
/// everything else.
/// </summary>
public static class CarBody
{
    private const float Length = 3.4f;
    private const float Width = 1.7f;
    private const float Back = -Length * 0.5f;

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>The body under <paramref name="car"/>, one mesh a colour: the car moves, so the window cannot merge its parts itself.</summary>
    public static void Build(Transform car, ShapeKit kit)
    {
        var batch = new ShapeBatch();
        Shell(batch);
        Rear(batch);
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // a mirror
            batch.Box(DriveCarPalette.CarBody, new Vector3(0.5f, 0.98f, z * 0.92f), new Vector3(0.14f, 0.1f, 0.16f));
            foreach (float x in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            {
                Wheel(batch, new Vector3(x, 0.35f, z));
            }
        }
        batch.Build(car, kit, "Body");
    }

    /// <summary>Body, shoulders, the cabin with its rear and side windows and the stripes along the top.</summary>
    private static void Shell(ShapeBatch batch)
    {
        // body and shoulders, the cabin and its roof
        batch.Box(DriveCarPalette.CarBody, new Vector3(0f, 0.5f, 0f), new Vector3(Length, 0.5f, Width));
        batch.Box(DriveCarPalette.CarBody, new Vector3(0.05f, 0.8f, 0f), new Vector3(Length - 0.2f, 0.12f, Width - 0.08f));
        batch.Box(DriveCarPalette.CarBody, new Vector3(-0.35f, 1.12f, 0f), new Vector3(1.7f, 0.52f, 1.4f));
        batch.Box(DriveCarPalette.CarBody, new Vector3(-0.35f, 1.4f, 0f), new Vector3(1.6f, 0.06f, 1.36f));
        // the rear window slopes back over the boot, so the camera behind and above sees it
        batch.Box(DriveCarPalette.Glass, new Vector3(-1.24f, 1.1f, 0f), new Vector3(0.03f, 0.64f, 1.24f), new Vector3(0f, 0f, -38f));
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // a side window
            batch.Box(DriveCarPalette.Glass, new Vector3(-0.35f, 1.13f, z * 0.705f), new Vector3(1.45f, 0.32f, 0.02f));
            // a pair of stripes over boot, roof and bonnet
            batch.Box(DriveCarPalette.White, new Vector3(-1.45f, 0.865f, z * 0.17f), new Vector3(0.5f, 0.01f, 0.14f));
            batch.Box(DriveCarPalette.White, new Vector3(-0.35f, 1.435f, z * 0.17f), new Vector3(1.5f, 0.01f, 0.14f));
            batch.Box(DriveCarPalette.White, new Vector3(1.1f, 0.865f, z * 0.17f), new Vector3(1.1f, 0.01f, 0.14f));
        }
    }

    /// <summary>What the camera sees most of: spoiler, tail lamps, plate, bumper and exhaust.</summary>
    private static void Rear(ShapeBatch batch)
    {
        // spoiler, bumper, plate, exhaust pipe
        batch.Box(DriveCarPalette.Black, new Vector3(Back + 0.18f, 1.05f, 0f), new Vector3(0.32f, 0.05f, Width - 0.05f));
        batch.Box(DriveCarPalette.Black, new Vector3(Back - 0.02f, 0.32f, 0f), new Vector3(0.12f, 0.18f, Width + 0.04f));
        batch.Box(DriveCarPalette.Banner, new Vector3(Back - 0.015f, 0.52f, 0f), new Vector3(0.03f, 0.16f, 0.5f));
        batch.Part(PrimitiveType.Cylinder, DriveCarPalette.Post, new Vector3(Back - 0.06f, 0.3f, -0.5f), new Vector3(0.13f, 0.08f, 0.13f), new Vector3(0f, 0f, 90f));
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // a tail lamp and a spoiler post
            batch.Box(DriveCarPalette.TailLamp, new Vector3(Back - 0.01f, 0.66f, z * 0.6f), new Vector3(0.04f, 0.16f, 0.42f));
            batch.Box(DriveCarPalette.Black, new Vector3(Back + 0.2f, 0.92f, z * 0.55f), new Vector3(0.08f, 0.2f, 0.07f));
        }
    }

    /// <summary>A tyre and its hub, on the side of <paramref name="at"/>'s z.</summary>
    private static void Wheel(ShapeBatch batch, Vector3 at)
    {
        float side = at.Z;
        batch.Part(PrimitiveType.Cylinder, DriveCarPalette.Black, at with { Z = side * 0.8f }, new Vector3(0.7f, 0.15f, 0.7f), AlongZ);
        batch.Part(PrimitiveType.Cylinder, DriveCarPalette.Post, at with { Z = side * 0.955f }, new Vector3(0.36f, 0.01f, 0.36f), AlongZ);
    }
}
