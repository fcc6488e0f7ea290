using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The girl the drive is for, facing the oncoming car (−x): a smiling face with a fringe, a bun
/// and two bunches, a dress with puffed sleeves, a sash at the waist and a flared skirt, and legs
/// in socks and red shoes. Her body and each arm are one painted mesh apiece, so she costs three
/// draws and her arms can wave from the shoulders.
/// </summary>
internal static class GirlFigure
{
    private const float HeadY = 1.68f;
    private const float HeadRadius = 0.23f;
    private const float ShoulderY = 1.33f;
    private const float ShoulderZ = 0.2f;

    private static readonly Color Shoe = DriveCarPalette.KerbRed;
    private static readonly Color Sock = DriveCarPalette.White;
    private static readonly Color Frill = DriveCarPalette.White;
    private static readonly Color Sash = DriveCarPalette.White;
    private static readonly Color Bow = Color.FromHex(0xFF3B6B);
    private static readonly Color Eye = Color.FromHex(0x2A1A14);
    private static readonly Color Shine = Color.White;
    private static readonly Color Cheek = Color.FromHex(0xFF8FA8);
    private static readonly Color Mouth = Color.FromHex(0xB2283E);
    private static readonly Lazy<Mesh> SmileMesh = new(Smile);

    /// <summary>Her figure under <paramref name="g"/>, feet at its origin, with what waves her arms.</summary>
    public static GirlCheer Build(Transform g, ShapeKit kit)
    {
        var body = new ShapeBatch();
        Legs(body);
        Dress(body);
        Head(body);
        Hair(body);
        body.BuildPainted(g, kit, "Girl body");
        return g.GameObject.AddComponent(new GirlCheer { rest = g.LocalPosition, armL = Arm(g, kit, -1f), armR = Arm(g, kit, 1f) });
    }

    private static void Legs(ShapeBatch b)
    {
        foreach (float z in (ReadOnlySpan<float>)[-0.12f, 0.12f])
        {
            b.Part(PersonShapes.Capsule, DriveCarPalette.Skin, new Vector3(0f, 0.4f, z), new Vector3(0.15f, 0.28f, 0.15f));
            b.Part(PersonShapes.Cylinder, Sock, new Vector3(0f, 0.17f, z), new Vector3(0.16f, 0.07f, 0.16f));
            b.Part(PersonShapes.Sphere, Shoe, new Vector3(-0.05f, 0.06f, z), new Vector3(0.26f, 0.13f, 0.16f));
        }
    }

    private static void Dress(ShapeBatch b)
    {
        // the skirt flares from the waist to the knees; a white frill at the hem
        b.Surface(DriveCarPalette.Dress, 14, 1, (u, v) => Frustum(u, v, (0.44f, 0.5f), (0.16f, 0.19f), 0.58f, 1.04f));
        b.Surface(Frill, 14, 1, (u, v) => Frustum(u, v, (0.47f, 0.53f), (0.44f, 0.5f), 0.52f, 0.62f));
        b.Part(PersonShapes.Sphere, DriveCarPalette.Dress, new Vector3(0f, 1.2f, 0f), new Vector3(0.3f, 0.44f, 0.4f));
        b.Part(PersonShapes.Cylinder, Sash, new Vector3(0f, 1.04f, 0f), new Vector3(0.33f, 0.04f, 0.4f));
        b.Part(PersonShapes.Bead, Bow, new Vector3(-0.16f, 1.05f, 0f), new Vector3(0.06f, 0.07f, 0.08f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Part(PersonShapes.Bead, Bow, new Vector3(-0.16f, 1.06f, side * 0.07f), new Vector3(0.05f, 0.09f, 0.1f), new Vector3(side * 30f, 0f, 0f));
            b.Part(PersonShapes.Sphere, Frill, new Vector3(-0.09f, 1.39f, side * 0.06f), new Vector3(0.08f, 0.04f, 0.11f), new Vector3(side * -15f, 0f, 0f));
        }
        b.Part(PersonShapes.Cylinder, DriveCarPalette.Skin, new Vector3(0f, 1.43f, 0f), new Vector3(0.1f, 0.05f, 0.1f));
    }

    private static void Head(ShapeBatch b)
    {
        b.Part(PersonShapes.Sphere, DriveCarPalette.Skin, new Vector3(0f, HeadY, 0f), new Vector3(HeadRadius * 2f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Part(PersonShapes.Bead, Eye, OnFace(0.03f, side * 0.08f, 0.01f), new Vector3(0.05f, 0.09f, 0.065f));
            b.Part(PersonShapes.Bead, Shine, OnFace(0.05f, side * 0.068f, 0.03f), new Vector3(0.02f, 0.025f, 0.025f));
            b.Part(PersonShapes.Bead, Cheek, OnFace(-0.04f, side * 0.135f, 0f), new Vector3(0.03f, 0.05f, 0.08f));
        }
        b.Part(SmileMesh.Value, Mouth, Vector3.Zero, Vector3.One);
    }

    private static void Hair(ShapeBatch b)
    {
        var hair = DriveCarPalette.Hair;
        // a shell set back on the crown leaves the face bare; the fringe covers the forehead
        b.Part(PersonShapes.Sphere, hair, new Vector3(0.06f, HeadY + 0.08f, 0f), new Vector3(0.5f, 0.5f, 0.52f));
        b.Part(PersonShapes.Sphere, hair, new Vector3(-0.11f, HeadY + 0.15f, 0f), new Vector3(0.2f, 0.16f, 0.42f), new Vector3(0f, 0f, 20f));
        b.Part(PersonShapes.Bead, hair, new Vector3(0.05f, HeadY + 0.31f, 0f), new Vector3(0.22f));
        b.Part(PersonShapes.Bead, Bow, new Vector3(-0.03f, HeadY + 0.27f, 0f), new Vector3(0.06f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Part(PersonShapes.Bead, Bow, new Vector3(-0.03f, HeadY + 0.28f, side * 0.08f), new Vector3(0.06f, 0.1f, 0.12f), new Vector3(side * 25f, 0f, 0f));
            // bunches at the sides, tied high, so they show from the front
            b.Part(PersonShapes.Capsule, hair, new Vector3(0.05f, HeadY - 0.1f, side * 0.29f), new Vector3(0.12f, 0.13f, 0.12f), new Vector3(side * -18f, 0f, 0f));
            b.Part(PersonShapes.Bead, DriveCarPalette.Banner, new Vector3(0.05f, HeadY + 0.04f, side * 0.25f), new Vector3(0.07f));
        }
    }

    /// <summary>An arm on side <paramref name="side"/> (−1 or +1 along z), on a pivot at the shoulder, hanging down its −y.</summary>
    private static Transform Arm(Transform g, ShapeKit kit, float side)
    {
        var shoulder = LevelSceneKit.Pivot(side < 0f ? "Left Arm" : "Right Arm", g, new Vector3(0f, ShoulderY, side * ShoulderZ));
        var b = new ShapeBatch();
        b.Part(PersonShapes.Sphere, DriveCarPalette.Dress, new Vector3(0f, -0.05f, side * 0.02f), new Vector3(0.19f, 0.2f, 0.19f));
        b.Part(PersonShapes.Cylinder, Frill, new Vector3(0f, -0.14f, side * 0.02f), new Vector3(0.15f, 0.02f, 0.15f));
        b.Part(PersonShapes.Capsule, DriveCarPalette.Skin, new Vector3(0f, -0.3f, 0f), new Vector3(0.12f, 0.2f, 0.12f));
        b.Part(PersonShapes.Bead, DriveCarPalette.Skin, new Vector3(0f, -0.55f, 0f), new Vector3(0.15f, 0.16f, 0.14f));
        b.BuildPainted(shoulder.Transform, kit, "Girl arm");
        return shoulder.Transform;
    }

    /// <summary>A point just proud of the face, <paramref name="up"/> over the head's middle and <paramref name="across"/> to the side.</summary>
    private static Vector3 OnFace(float up, float across, float proud)
    {
        float depth = MathF.Sqrt((HeadRadius * HeadRadius) - (up * up) - (across * across));
        return new Vector3(-depth - proud, HeadY + up, across);
    }

    // a ring of a cone cut between two heights, radii given as (depth, across)
    private static (Vector3, Vector3) Frustum(float u, float v, (float X, float Z) bottom, (float X, float Z) top, float y0, float y1)
    {
        float a = u * MathF.Tau;
        float x = MathF.Sin(a) * (bottom.X + ((top.X - bottom.X) * v));
        float z = MathF.Cos(a) * (bottom.Z + ((top.Z - bottom.Z) * v));
        float slope = (bottom.Z - top.Z) / (y1 - y0);
        var normal = Vector3.Normalize(new Vector3(MathF.Sin(a), slope, MathF.Cos(a)));
        return (new Vector3(x, y0 + ((y1 - y0) * v), z), normal);
    }

    // a curved smile laid on the face below the nose line
    private static Mesh Smile()
    {
        var builder = new MeshBuilder();
        builder.AddGrid(10, 6, static (u, v) =>
        {
            float phi = (u - 0.5f) * 2.3f, theta = v * MathF.Tau;
            float up = -0.045f - (0.05f * MathF.Cos(phi)), across = 0.065f * MathF.Sin(phi);
            var centre = OnFace(up, across, -0.004f);
            var normal = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
            return (centre + (normal * 0.014f), normal);
        });
        return builder.ToMesh("Girl smile");
    }
}
