using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// A sword cocktail pick along +z in its own frame: a polished blade tapering to a point, a gilt
/// cross guard, a twisted grip and a cut pink jewel for a head. Olives slide onto the blade.
/// </summary>
internal static class CocktailPick
{
    /// <summary>Where the point is, from the guard.</summary>
    public const float Point = 25.4f;

    // the hilt stands this far up from the stick's end, so the jewel stays in the catching camera's view
    private const float Hilt = 1.6f;
    private const float BladeRadius = 0.46f;
    private const float GripLength = 1.7f;
    private const float GemLength = 2.4f;
    private const float GemRadius = 1.05f;
    private const int GemSides = 8;

    private static readonly Color Blade = Color.FromHex(0xD5DDE6);
    private static readonly Color Shine = Color.FromHex(0xFFFFFF);
    private static readonly Color Gilt = Color.FromHex(0xE2A935);
    private static readonly Color GiltDark = Color.FromHex(0xA8741C);
    private static readonly Color Gem = Color.FromHex(0xFF3D7F);
    private static readonly Color GemLight = Color.FromHex(0xFF9CC0);

    public static void Build(ShapeBatch batch)
    {
        Lathe.Turn(batch, Blade, Vector3.Zero, Vector3.UnitZ, 20, 24, static (_, v) => new Vector2(BladeAt(v), Hilt + (v * (Point - Hilt))));
        // the polish along the top of the blade
        Lathe.Turn(batch, Shine, Vector3.Zero, Vector3.UnitZ, 2, 16, static (_, v) => new Vector2(BladeAt(v * 0.9f) * 1.04f, Hilt + (v * (Point - Hilt) * 0.9f)), 0.19f, 0.25f);
        Guard(batch);
        Grip(batch);
        Jewel(batch, new Vector3(0f, 0f, Hilt - GripLength - 0.8f - (GemLength / 2f)));
    }

    // round and slowly narrowing, then drawn out to the point over its last eighth
    private static float BladeAt(float v) => BladeRadius * (1f - (0.3f * v)) * MathF.Pow(Math.Clamp((1f - v) / 0.12f, 0f, 1f), 0.7f);

    private static void Guard(ShapeBatch batch)
    {
        batch.Part(PrimitiveType.Sphere, Gilt, new Vector3(0f, 0f, Hilt - 0.2f), new Vector3(3.2f, 0.75f, 0.75f));
        batch.Part(PrimitiveType.Sphere, Gilt, new Vector3(1.6f, 0f, Hilt - 0.2f), new Vector3(0.85f));
        batch.Part(PrimitiveType.Sphere, Gilt, new Vector3(-1.6f, 0f, Hilt - 0.2f), new Vector3(0.85f));
    }

    // six ridges winding round the grip, so it reads as twisted
    private static void Grip(ShapeBatch batch)
    {
        Lathe.Turn(batch, Gilt, new Vector3(0f, 0f, Hilt - GripLength - 0.5f), Vector3.UnitZ, 60, 18, static (u, v) =>
            new Vector2(0.36f + (0.09f * MathF.Cos((u * MathF.Tau * 6f) + (v * 5f))), v * GripLength));
        batch.Part(PrimitiveType.Sphere, GiltDark, new Vector3(0f, 0f, Hilt - GripLength - 0.6f), new Vector3(1.1f, 1.1f, 0.8f));
    }

    /// <summary>An eight-sided cut stone, each facet flat so it glints, with a catch light on its crown.</summary>
    private static void Jewel(ShapeBatch batch, Vector3 centre)
    {
        // crown toward the grip, table out at the end, each ring of the cut a list of (radius, z)
        ReadOnlySpan<Vector2> cut = [new(0.15f, 1.2f), new(GemRadius * 0.7f, 0.8f), new(GemRadius, 0.1f), new(GemRadius, -0.1f), new(GemRadius * 0.62f, -0.9f), new(GemRadius * 0.55f, -1.2f), new(0f, -1.2f)];
        for (int ring = 0; ring < cut.Length - 1; ring++)
        {
            for (int side = 0; side < GemSides; side++)
            {
                Facet(batch, centre, cut[ring], cut[ring + 1], side, ring % 2 == 0 ? Gem : GemLight);
            }
        }
        batch.Part(PrimitiveType.Sphere, Shine, centre + new Vector3(-0.3f, 0.45f, -0.65f), new Vector3(0.3f, 0.22f, 0.22f));
    }

    private static void Facet(ShapeBatch batch, Vector3 centre, Vector2 from, Vector2 to, int side, Color color)
    {
        float a0 = side * MathF.Tau / GemSides, a1 = (side + 1) * MathF.Tau / GemSides;
        Vector3 At(Vector2 ring, float a) => centre + new Vector3(MathF.Cos(a) * ring.X, MathF.Sin(a) * ring.X, ring.Y);
        var p00 = At(from, a0);
        var p01 = At(from, a1);
        var p10 = At(to, a0);
        var p11 = At(to, a1);
        var n = Vector3.Cross(p01 - p00, p10 - p00);
        var outward = ((p00 + p01 + p10 + p11) / 4f) - centre;
        n = Vector3.Normalize(Vector3.Dot(n, outward) < 0f ? -n : n);
        batch.Surface(color, 1, 1, (u, v) => (Vector3.Lerp(Vector3.Lerp(p00, p01, u), Vector3.Lerp(p10, p11, u), v), n));
    }
}
