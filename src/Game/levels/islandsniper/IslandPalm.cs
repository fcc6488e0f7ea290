using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// A coconut palm: a leaning trunk in ringed lengths, a crown of fronds that arch up and droop to
/// their tips, folded along the midrib and green on both faces, and a bunch of coconuts under them.
/// </summary>
public static class IslandPalm
{
    private const int Fronds = 9;
    private const float FrondLength = 4.8f;

    public static readonly Color Leaf = new(0.26f, 0.62f, 0.3f);
    public static readonly Color LeafLight = new(0.4f, 0.74f, 0.32f);
    private static readonly Color Ring = new(0.36f, 0.25f, 0.17f);
    private static readonly Color Coconut = new(0.42f, 0.3f, 0.14f);

    /// <summary>Lays a palm standing at <paramref name="foot"/> into <paramref name="batch"/>, its crown turned <paramref name="turn"/> degrees.</summary>
    public static void Build(ShapeBatch batch, Vector3 foot, float turn)
    {
        for (int i = 0; i < 4; i++)
        {
            var at = foot + new Vector3(i * 0.35f, 1f + (i * 2f), 0f);
            float width = 0.6f - (i * 0.06f);
            batch.Part(PrimitiveType.Cylinder, StreetScenery.Bark, at, new Vector3(width, 1f, width), new Vector3(0f, 0f, -8f));
            batch.Part(PrimitiveType.Cylinder, Ring, at + new Vector3(0.13f, 0.92f, 0f), new Vector3(width + 0.06f, 0.08f, width + 0.06f), new Vector3(0f, 0f, -8f));
        }
        var top = foot + new Vector3(1.4f, 8f, 0f);
        for (int i = 0; i < 3; i++)
        {
            float a = (turn + (i * 120f)) * MathF.PI / 180f;
            batch.Part(SheetShapes.Ball, Coconut, top + new Vector3(0.35f * MathF.Cos(a), -0.35f, 0.35f * MathF.Sin(a)), new Vector3(0.45f));
        }
        for (int i = 0; i < Fronds; i++)
        {
            float a = (turn + (i * 360f / Fronds)) * MathF.PI / 180f;
            Frond(batch, i % 2 == 0 ? Leaf : LeafLight, top, new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)));
        }
    }

    // a leaf widening from the crown and narrowing to its tip, its edges folded down from the rib
    private static void Frond(ShapeBatch batch, Color color, Vector3 top, Vector3 along)
    {
        var side = Vector3.Cross(Vector3.UnitY, along);
        Vector3 At(float u, float v)
        {
            float width = 1f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(u * 1.15f, 1f))), 0.7f);
            float across = (2f * v) - 1f;
            float rise = (1.1f * u) - (2.6f * u * u) - (0.35f * width * MathF.Abs(across));
            return top + (along * (u * FrondLength)) + (side * (across * width)) + new Vector3(0f, rise, 0f);
        }
        SheetShapes.Sheet(batch, color, 8, 2, At, Vector3.UnitY);
        SheetShapes.Sheet(batch, color, 8, 2, (u, v) => At(u, v) - new Vector3(0f, 0.03f, 0f), -Vector3.UnitY);
    }
}
