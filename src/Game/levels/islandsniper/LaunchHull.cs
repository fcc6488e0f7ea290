using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// The lines of the launch's hull, in its own frame: bow along +x, the keel's stern end at the
/// origin's height, beam along z. A deep-V bottom runs up to a hard chine, and the topsides flare
/// out from the chine to the gunwale; the beam closes to a raked, pointed stem and the sheer
/// springs up toward it. <see cref="Build"/> lays the skin, the cockpit and the foredeck.
/// </summary>
public static class LaunchHull
{
    public const float Length = 7.4f;
    public const float HalfBeam = 1.3f;
    public const float Floor = 0.5f;

    /// <summary>Where along the hull, from 0 at the transom, the foredeck begins.</summary>
    public const float Foredeck = 0.7f;

    private const float Stern = -Length / 2f;

    public static readonly Color Topsides = new(0.97f, 0.97f, 0.95f);
    public static readonly Color Bottom = new(0.12f, 0.2f, 0.38f);
    public static readonly Color Rubbing = new(0.3f, 0.32f, 0.36f);
    public static readonly Color Lining = new(0.9f, 0.88f, 0.82f);

    /// <summary>Half the beam at the gunwale, <paramref name="u"/> from 0 at the transom to 1 at the stem.</summary>
    public static float Beam(float u) => u < 0.45f ? HalfBeam * (0.92f + (0.08f * u / 0.45f)) : HalfBeam * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((u - 0.45f) / 0.55f, 2f)));

    public static Vector3 Keel(float u) => new(Stern + (u * (Length - 0.9f)), 0.5f * u * u * u, 0f);

    public static Vector3 Chine(float u, float side) => new(Stern + (u * (Length - 0.45f)), 0.42f + (0.28f * u * u), side * 0.8f * Beam(u));

    public static Vector3 Sheer(float u, float side) => new(Stern + (u * Length), 1.15f + (0.3f * u * u), side * Beam(u));

    /// <summary>Skin, lining, cockpit sole and foredeck, the topsides banded white, <paramref name="stripe"/>, white and a dark rubbing strake.</summary>
    public static void Build(ShapeBatch batch, Color stripe)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var outward = new Vector3(0f, 0f, side);
            SheetShapes.Sheet(batch, Bottom, 16, 2, (u, v) => Vector3.Lerp(Keel(u), Chine(u, side), v), outward - Vector3.UnitY);
            Band(batch, Topsides, side, 0f, 0.48f);
            Band(batch, stripe, side, 0.48f, 0.76f);
            Band(batch, Topsides, side, 0.76f, 0.92f);
            Band(batch, Rubbing, side, 0.92f, 1f);
            // the inside of the side, down from the gunwale to the sole, seen across the cockpit
            SheetShapes.Sheet(batch, Lining, 16, 1, (u, v) => Vector3.Lerp(Sheer(u, side) - new Vector3(0f, 0f, side * 0.1f), Chine(u, side) with { Y = Floor }, v), -outward + Vector3.UnitY);
            SheetShapes.Sheet(batch, Topsides, 16, 1, (u, v) => Vector3.Lerp(Sheer(u, side), Sheer(u, side) - new Vector3(0f, -0.02f, side * 0.12f), v), Vector3.UnitY);
        }
        Transom(batch);
        SheetShapes.Sheet(batch, IslandScenery.Plank, 8, 2, (u, v) => Chine(u * Foredeck, (2f * v) - 1f) with { Y = Floor }, Vector3.UnitY);
        // the foredeck crowns a little along its middle
        SheetShapes.Sheet(batch, Topsides, 8, 4, (u, v) =>
        {
            float s = Foredeck + (u * (1f - Foredeck)), across = (2f * v) - 1f;
            return Sheer(s, across) + new Vector3(0f, 0.12f * Beam(s) * (1f - (across * across)), 0f);
        }, Vector3.UnitY);
    }

    private static void Band(ShapeBatch batch, Color color, float side, float from, float to) =>
        SheetShapes.Sheet(batch, color, 16, 1, (u, v) => Vector3.Lerp(Chine(u, side), Sheer(u, side), from + (v * (to - from))), new Vector3(0f, 0f, side));

    // the flat stern, from the outline of the hull's last section up to the straight line across its gunwale
    private static void Transom(ShapeBatch batch) =>
        SheetShapes.Sheet(batch, Topsides, 4, 1, (c, r) => Vector3.Lerp(Outline(c), Vector3.Lerp(Sheer(0f, -1f), Sheer(0f, 1f), c), r), -Vector3.UnitX);

    // round the stern section: port gunwale, chine, keel, chine, starboard gunwale
    private static Vector3 Outline(float c)
    {
        ReadOnlySpan<Vector3> corners = [Sheer(0f, -1f), Chine(0f, -1f), Keel(0f), Chine(0f, 1f), Sheer(0f, 1f)];
        float at = c * 4f;
        int i = Math.Min((int)at, 3);
        return Vector3.Lerp(corners[i], corners[i + 1], at - i);
    }
}
