using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// What lies on the gun workbench round the blueprint and the parts tray, seen from straight
/// above: the case round the tray, the blueprint's title
/// block and dimension lines, and tools between the sheets (screwdriver, spanner, a ruler and
/// pencil, loose bolts). One mesh per colour.
/// </summary>
public static class GunBenchProps
{
    private static readonly Color Ink = Color.FromHex(0xE8F1FF);
    private static readonly Color Steel = Color.FromHex(0x7E8A96);
    private static readonly Color Handle = Color.FromHex(0xE63946);
    private static readonly Color Ruler = Color.FromHex(0xF2D16B);
    private static readonly Color Pencil = Color.FromHex(0xF4A261);
    private static readonly Color Dark = Color.FromHex(0x2B2B2B);

    /// <summary>
    /// All of it on the bench top: the blueprint and the tray are <paramref name="sheet"/> wide (x),
    /// centred on z <paramref name="blueprintZ"/> and <paramref name="trayZ"/> and deep (z) as
    /// <paramref name="depths"/> says.
    /// </summary>
    public static void Build(ShapeKit kit, float blueprintZ, float trayZ, float sheet, Vector2 depths)
    {
        float trayDepth = depths.Y;
        float band = (blueprintZ - (depths.X / 2f) + trayZ + (trayDepth / 2f)) / 2f;
        var batch = new ShapeBatch();
        GunCase.Build(batch, trayZ, sheet, trayDepth, GunTray.FoamTop);
        Drawing(batch, blueprintZ, sheet);
        Tools(batch, band);
        var bench = new GameObject("Bench Props");
        batch.Build(bench.Transform, kit, "Bench Props");
    }

    /// <summary>A title block in the blueprint's corner and dimension lines along two edges.</summary>
    private static void Drawing(ShapeBatch batch, float z, float width)
    {
        float right = width / 2f;
        batch.Box(Ink, new Vector3(right - 0.55f, 0.03f, z - 1.05f), new Vector3(0.9f, 0.005f, 0.03f));
        batch.Box(Ink, new Vector3(right - 1f, 0.03f, z - 1.18f), new Vector3(0.03f, 0.005f, 0.26f));
        for (int i = 0; i < 3; i++)
        {
            batch.Box(Ink, new Vector3(right - 0.5f, 0.03f, z - 1.14f - (i * 0.07f)), new Vector3(0.6f - (i * 0.12f), 0.005f, 0.025f));
        }
        batch.Box(Ink, new Vector3(0f, 0.03f, z + 1.2f), new Vector3(width - 0.6f, 0.005f, 0.025f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Box(Ink, new Vector3(side * ((width / 2f) - 0.3f), 0.03f, z + 1.2f), new Vector3(0.025f, 0.005f, 0.16f));
        }
    }

    /// <summary>Tools in the band between the sheets, at <paramref name="band"/>, clear of where parts are dragged.</summary>
    private static void Tools(ShapeBatch batch, float band)
    {
        float upper = band + 0.35f;
        float lower = band - 0.3f;
        // a screwdriver and a spanner, an open jaw at each end of its bar
        batch.Part(PrimitiveType.Cylinder, Handle, new Vector3(-1.75f, 0.1f, lower), new Vector3(0.2f, 0.3f, 0.2f), new Vector3(0f, 0f, 90f));
        batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(-1.15f, 0.1f, lower), new Vector3(0.06f, 0.32f, 0.06f), new Vector3(0f, 0f, 90f));
        batch.Box(Steel, new Vector3(1.2f, 0.05f, lower), new Vector3(1.1f, 0.05f, 0.13f), new Vector3(0f, 10f, 0f));
        foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(1.2f + (end * 0.57f), 0.05f, lower - (end * 0.1f)), new Vector3(0.28f, 0.03f, 0.28f));
        }
        // a ruler with its marks and a pencil beside it
        batch.Box(Ruler, new Vector3(-0.7f, 0.03f, upper), new Vector3(2.6f, 0.04f, 0.28f));
        for (int i = 0; i < 13; i++)
        {
            batch.Box(Dark, new Vector3(-1.9f + (i * 0.2f), 0.055f, upper + 0.08f), new Vector3(0.02f, 0.005f, i % 5 == 0 ? 0.12f : 0.07f));
        }
        batch.Part(PrimitiveType.Cylinder, Pencil, new Vector3(1.4f, 0.05f, upper), new Vector3(0.08f, 0.5f, 0.08f), new Vector3(0f, 15f, 90f));
        foreach (var bolt in (ReadOnlySpan<Vector2>)[new(-0.3f, -0.05f), new(0f, 0.1f), new(2.15f, 0.35f)])
        {
            batch.Part(PrimitiveType.Cylinder, Dark, new Vector3(bolt.X, 0.04f, lower + bolt.Y), new Vector3(0.16f, 0.04f, 0.16f));
        }
    }
}
