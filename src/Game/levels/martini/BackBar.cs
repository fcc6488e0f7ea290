using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// The wall behind a bar counter, tall enough to fill whatever a camera sees above the counter:
/// a panelled wall with a mirror, three shelves of bottles of many shapes, a rack of hanging
/// glasses and warm lamps at the top. Built in the frame of <paramref name="wall"/>'s parent,
/// x along the wall, y up, the shelves toward -z. One mesh per colour.
/// </summary>
public static class BackBar
{
    private const float HalfWidth = 7f;
    private const float Height = 12f;
    private const int BottlesPerShelf = 11;

    private static readonly Color Panel = Color.FromHex(0x3D2B3D);
    private static readonly Color Frame = BarScenery.DarkWood;
    private static readonly Color Brass = Color.FromHex(0xD9A441);
    private static readonly Color Mirror = Color.FromHex(0x7F95A8);
    private static readonly Color Label = Color.FromHex(0xF1E6C8);
    private static readonly Color Cap = Color.FromHex(0x2B2B2B);
    private static readonly Color Lamp = Color.FromHex(0xFFD27A);
    private static readonly Color Glass = Color.FromHex(0xCFEFFF, 0.45f);

    private static readonly Color[] Tints =
    [
        Color.FromHex(0x2F6B3A), Color.FromHex(0xC9822B), Color.FromHex(0x2A9D8F), Color.FromHex(0xB5332E),
        Color.FromHex(0x6D597A), Color.FromHex(0x8AB17D), Color.FromHex(0xE9C46A), Color.FromHex(0x5B3A1E),
    ];

    public static void Build(Transform wall, ShapeKit kit)
    {
        var batch = new ShapeBatch();
        Wall(batch);
        for (int row = 0; row < 3; row++)
        {
            Shelf(batch, row, 2.1f + (row * 1.75f));
        }
        GlassRack(batch, 7.9f);
        Lamps(batch, 10.2f);
        batch.Build(wall, kit, "Back Bar");
    }

    /// <summary>The panel, the mirror in its frame behind the shelves, and a cornice.</summary>
    private static void Wall(ShapeBatch batch)
    {
        batch.Box(Panel, new Vector3(0f, Height / 2f, 0.3f), new Vector3(HalfWidth * 2f, Height, 0.2f));
        batch.Box(Frame, new Vector3(0f, 4.6f, 0.18f), new Vector3(12.4f, 5.6f, 0.05f));
        batch.Box(Mirror, new Vector3(0f, 4.6f, 0.14f), new Vector3(12f, 5.2f, 0.04f));
        batch.Box(Frame, new Vector3(0f, 1.1f, 0f), new Vector3(HalfWidth * 2f, 0.3f, 0.6f));
        batch.Box(Brass, new Vector3(0f, 7.55f, -0.05f), new Vector3(HalfWidth * 2f, 0.12f, 0.7f));
        batch.Box(Frame, new Vector3(0f, 11.6f, -0.1f), new Vector3(HalfWidth * 2f, 0.5f, 0.8f));
        for (int i = -3; i <= 3; i++)
        {
            // the panelling's uprights above the mirror
            batch.Box(Frame, new Vector3(i * 2f, 9.6f, 0.15f), new Vector3(0.14f, 3.6f, 0.08f));
        }
    }

    private static void Shelf(ShapeBatch batch, int row, float y)
    {
        batch.Box(Frame, new Vector3(0f, y - 0.05f, 0f), new Vector3(13f, 0.1f, 0.6f));
        batch.Box(Brass, new Vector3(0f, y + 0.12f, -0.31f), new Vector3(13f, 0.03f, 0.03f));
        for (int i = 0; i < BottlesPerShelf; i++)
        {
            int kind = ((i * 7) + (row * 3)) % 5;
            var tint = Tints[((i * 3) + (row * 5)) % Tints.Length];
            float x = -6f + (i * 1.2f) + (0.12f * (((i + row) % 3) - 1));
            Bottle(batch, kind, tint, new Vector3(x, y, 0f));
        }
    }

    /// <summary>One of five bottles standing on <paramref name="at"/>: wine, square spirit, round gin, tall slim, squat jug.</summary>
    private static void Bottle(ShapeBatch batch, int kind, Color tint, Vector3 at)
    {
        var (bodyHeight, bodyWidth, neckHeight, square) = kind switch
        {
            0 => (0.75f, 0.36f, 0.45f, false),
            1 => (0.7f, 0.46f, 0.2f, true),
            2 => (0.55f, 0.52f, 0.22f, false),
            3 => (1f, 0.3f, 0.35f, false),
            _ => (0.45f, 0.56f, 0.16f, true),
        };
        var body = new Vector3(bodyWidth, bodyHeight, bodyWidth);
        var centre = at + new Vector3(0f, bodyHeight / 2f, 0f);
        if (square)
        {
            batch.Box(tint, centre, body);
        }
        else
        {
            batch.Part(PrimitiveType.Cylinder, tint, centre, body with { Y = bodyHeight / 2f });
        }
        // a shoulder, the neck and its cap, and a label across the front
        batch.Part(PrimitiveType.Sphere, tint, at + new Vector3(0f, bodyHeight, 0f), new Vector3(bodyWidth * 0.8f, bodyWidth * 0.45f, bodyWidth * 0.8f));
        batch.Part(PrimitiveType.Cylinder, tint, at + new Vector3(0f, bodyHeight + (neckHeight / 2f), 0f), new Vector3(0.11f, neckHeight / 2f, 0.11f));
        batch.Part(PrimitiveType.Cylinder, kind == 1 ? Brass : Cap, at + new Vector3(0f, bodyHeight + neckHeight + 0.04f, 0f), new Vector3(0.13f, 0.05f, 0.13f));
        batch.Box(Label, centre + new Vector3(0f, -0.05f * bodyHeight, -bodyWidth * 0.5f), new Vector3(bodyWidth * 0.75f, bodyHeight * 0.4f, 0.02f));
    }

    /// <summary>Stemmed glasses hanging upside down from a rail under the cornice.</summary>
    private static void GlassRack(ShapeBatch batch, float y)
    {
        batch.Box(Frame, new Vector3(0f, y + 0.9f, -0.4f), new Vector3(13f, 0.08f, 0.5f));
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector3(-6.3f + (i * 0.84f), y, -0.4f);
            batch.Part(PrimitiveType.Cone, Glass, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.3f, 0.5f));
            batch.Part(PrimitiveType.Cylinder, Glass, at + new Vector3(0f, 0.68f, 0f), new Vector3(0.05f, 0.16f, 0.05f));
        }
    }

    /// <summary>Warm pendant lamps along the cornice, the glow the bar is lit by.</summary>
    private static void Lamps(ShapeBatch batch, float y)
    {
        for (int i = -2; i <= 2; i++)
        {
            var at = new Vector3(i * 2.8f, y, -0.7f);
            batch.Part(PrimitiveType.Cylinder, Cap, at + new Vector3(0f, 0.7f, 0f), new Vector3(0.03f, 0.7f, 0.03f));
            batch.Part(PrimitiveType.Cone, Frame, at, new Vector3(0.9f, 0.35f, 0.9f));
            batch.Part(PrimitiveType.Sphere, Lamp, at + new Vector3(0f, -0.22f, 0f), new Vector3(0.4f));
        }
    }
}
