using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// The martini glass's look, turned finely enough for the win's close-up: a domed foot, a slim
/// stem, a flaring bowl with a round lip and a soft reflection, and the drink with its meniscus.
/// </summary>
internal static class GlassLook
{
    private const int Around = 72;
    private const float Apex = 0.64f;
    private const float Lip = 1.2f;
    private const float LipRadius = 0.5f;

    /// <summary>Height of the drink's surface over the glass's foot.</summary>
    public const float DrinkTop = 1.09f;

    private static readonly Color GlassTint = Color.FromHex(0xCFEFFF, 0.35f);
    private static readonly Color InnerTint = Color.FromHex(0xDDF4FF, 0.22f);
    private static readonly Color LipLight = Color.FromHex(0xFFFFFF, 0.8f);
    private static readonly Color Reflection = Color.FromHex(0xFFFFFF, 0.28f);
    // thin enough that the olives at the bottom show green through it
    private static readonly Color Drink = Color.FromHex(0xE9F5A1, 0.55f);
    private static readonly Color DrinkSurface = Color.FromHex(0xF1F8C4, 0.5f);
    private static readonly Color Meniscus = Color.FromHex(0xFBFFE6, 0.9f);

    // the foot's and the stem's outline, from the middle of the foot's underside up to the bowl
    private static readonly Vector2[] FootAndStem = [new(0f, 0f), new(0.36f, 0f), new(0.37f, 0.025f), new(0.12f, 0.05f), new(0.045f, 0.09f), new(0.035f, 0.2f), new(0.035f, 0.55f), new(0.06f, Apex + 0.01f), new(0f, Apex + 0.02f)];

    /// <summary>Builds the glass under <paramref name="glass"/>; gives the drink and its surface, which slosh.</summary>
    public static (Transform Drink, Transform Surface) Build(Transform glass, ShapeKit kit)
    {
        var body = new ShapeBatch();
        Lathe.Turn(body, GlassTint, Vector3.Zero, Vector3.UnitY, 48, FootAndStem.Length - 1, static (_, v) => Along(FootAndStem, v));
        Lathe.Turn(body, GlassTint, Vector3.Zero, Vector3.UnitY, Around, 12, static (_, v) => new Vector2(BowlRadius(Apex + ((Lip - Apex) * v)), Apex + ((Lip - Apex) * v)));
        // the inside, traced down so it faces in: the far wall shows through the near one and the bowl reads as a bowl
        Lathe.Turn(body, InnerTint, Vector3.Zero, Vector3.UnitY, Around, 12, static (_, v) => new Vector2(LipRadius * 0.985f * MathF.Pow(1f - v, 0.9f), Apex + 0.005f + ((Lip - Apex) * (1f - v))));
        // the lip: a thin round tube, and one soft light down the side the cameras see
        Lathe.Turn(body, LipLight, Vector3.Zero, Vector3.UnitY, Around * 2, 6, static (_, v) => new Vector2(LipRadius + (0.012f * MathF.Cos(v * MathF.Tau)), Lip + (0.012f * MathF.Sin(v * MathF.Tau))));
        Lathe.Turn(body, Reflection, Vector3.Zero, Vector3.UnitY, 4, 10, static (_, v) => new Vector2(LipRadius * 1.01f * MathF.Pow(0.3f + (0.6f * v), 0.9f), Apex + ((Lip - Apex) * (0.3f + (0.6f * v)))), 0.4f, 0.425f);
        body.Build(glass, kit, "Glass");

        // the drink fills the bowl from its point, so sloshing raises and lowers its top
        float depth = DrinkTop - Apex;
        float top = BowlRadius(DrinkTop) * 0.97f;
        var drink = LevelSceneKit.Pivot("Drink", glass, new Vector3(0f, Apex, 0f)).Transform;
        var fill = new ShapeBatch();
        Lathe.Turn(fill, Drink, Vector3.Zero, Vector3.UnitY, Around, 8, (_, v) => new Vector2(top * MathF.Pow(v, 0.9f), depth * v));
        fill.Build(drink, kit, "Drink");
        var surface = LevelSceneKit.Pivot("Drink Top", glass, new Vector3(0f, DrinkTop, 0f)).Transform;
        var face = new ShapeBatch();
        // traced from the edge in, so it faces up; it climbs the glass a little at the edge
        Lathe.Turn(face, DrinkSurface, Vector3.Zero, Vector3.UnitY, Around, 6, (_, v) => new Vector2(top * (1f - v), 0.004f + (0.02f * MathF.Pow(1f - v, 8f))));
        Lathe.Turn(face, Meniscus, Vector3.Zero, Vector3.UnitY, Around, 6, (_, v) => new Vector2(top - 0.006f + (0.006f * MathF.Cos(v * MathF.Tau)), 0.024f + (0.006f * MathF.Sin(v * MathF.Tau))));
        face.Build(surface, kit, "Drink Top");
        return (drink, surface);
    }

    /// <summary>The bowl's inner radius at a height over the foot: nothing at its point, flaring out to the lip.</summary>
    public static float BowlRadius(float height) => LipRadius * MathF.Pow(Math.Clamp((height - Apex) / (Lip - Apex), 0f, 1f), 0.9f);

    // the point a share v of the way along a line of points, by their count rather than their lengths
    public static Vector2 Along(Vector2[] line, float v)
    {
        float at = v * (line.Length - 1);
        int i = Math.Min((int)at, line.Length - 2);
        return Vector2.Lerp(line[i], line[i + 1], at - i);
    }
}
