using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A raider's hull as curved plates in its look's frame, bow toward +x: full beam aft, narrowing
/// to a pointed stem whose sheer rises and whose sides flare out over the water, a red boot
/// stripe at the water line above a deep V bottom, a bulwark round a sunken deck, a flat transom,
/// and a steel rail along the gunwale meeting at the bow.
/// </summary>
public static class RaiderHull
{
    public const float Stern = -3.5f;
    public const float Stem = 3.5f;
    public const float HalfBeam = 1.4f;

    /// <summary>How far the deck lies under the gunwale.</summary>
    public const float Well = 0.25f;

    // the share of the length, from the stern, at full beam; the rest narrows to the stem
    private const float Parallel = 0.45f;
    private const int Stations = 16;
    private const float RailHeight = 0.42f;

    /// <summary>The hull's plates and rail into <paramref name="batch"/>.</summary>
    public static void Add(ShapeBatch batch, Color topsides, Color stripe, Color bottom, Color deck, Color rail)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Band(batch, topsides, side, t => Gunwale(t, side), t => StripeTop(t, side), new Vector3(0f, 0f, side));
            Band(batch, stripe, side, t => StripeTop(t, side), t => Chine(t, side), new Vector3(0f, 0f, side));
            Band(batch, bottom, side, t => Chine(t, side), t => Keel(t), new Vector3(0f, -1f, side));
            // the bulwark's inner face, down to the deck
            Band(batch, topsides, side, t => Gunwale(t, side), t => DeckEdge(t, side), new Vector3(0f, 0.3f, -side));
            Rail(batch, rail, side);
        }
        batch.Surface(deck, Stations, 1, (u, v) => (Vector3.Lerp(DeckEdge(u, -1f), DeckEdge(u, 1f), v), Vector3.UnitY));
        Transom(batch, topsides, stripe, bottom);
    }

    /// <summary>Where along the hull, from the stern at 0 to the stem at 1, a point at <paramref name="x"/> lies.</summary>
    public static float Along(float x) => (x - Stern) / (Stem - Stern);

    /// <summary>The gunwale's height over the look's origin at <paramref name="t"/> along the hull.</summary>
    public static float Sheer(float t) => 0.95f + (0.5f * Fore(t) * Fore(t));

    /// <summary>The half-beam at the gunwale at <paramref name="t"/> along the hull.</summary>
    public static float Beam(float t)
    {
        float s = Fore(t);
        return HalfBeam * (1f - MathF.Pow(s, 1.8f)) * (1f - (0.06f * (1f - t) * (1f - t)));
    }

    // 0 along the full-beam body, rising to 1 at the stem
    private static float Fore(float t) => MathF.Max(0f, (t - Parallel) / (1f - Parallel));

    private static float X(float t) => Stern + ((Stem - Stern) * t);

    private static Vector3 Gunwale(float t, float side) => new(X(t), Sheer(t), side * Beam(t));

    private static Vector3 DeckEdge(float t, float side) => new(X(t), Sheer(t) - Well, side * Beam(t) * 0.93f);

    // the sides flare: narrower at the water than at the gunwale, the more toward the bow
    private static float ChineBeam(float t) => Beam(t) * (0.82f - (0.3f * Fore(t)));

    private static Vector3 StripeTop(float t, float side)
    {
        float s = Fore(t);
        return new Vector3(X(t), 0.2f + (0.35f * s * s), side * ((Beam(t) * 0.35f) + (ChineBeam(t) * 0.65f)));
    }

    private static Vector3 Chine(float t, float side)
    {
        float s = Fore(t);
        return new Vector3(X(t), -0.2f + (0.3f * s * s), side * ChineBeam(t));
    }

    private static Vector3 Keel(float t)
    {
        float s = Fore(t);
        return new Vector3(X(t), -0.45f + (0.5f * s * s), 0f);
    }

    /// <summary>A plate between two lines along the hull, lit as it curves, its face toward <paramref name="outward"/>.</summary>
    private static void Band(ShapeBatch batch, Color color, float side, Func<float, Vector3> from, Func<float, Vector3> to, Vector3 outward) =>
        batch.Surface(color, Stations, 1, (u, v) =>
        {
            const float du = 0.01f;
            var along = Vector3.Lerp(from(MathF.Min(1f, u + du)), to(MathF.Min(1f, u + du)), v) - Vector3.Lerp(from(MathF.Max(0f, u - du)), to(MathF.Max(0f, u - du)), v);
            var across = to(u) - from(u);
            var normal = Vector3.Cross(along, across);
            if (normal.LengthSquared() < 1e-10f)
            {
                normal = outward;
            }
            normal = Vector3.Normalize(normal);
            return (Vector3.Lerp(from(u), to(u), v), Vector3.Dot(normal, outward) < 0f ? -normal : normal);
        });

    /// <summary>The flat stern, from the gunwale down to the keel.</summary>
    private static void Transom(ShapeBatch batch, Color topsides, Color stripe, Color bottom)
    {
        var back = -Vector3.UnitX;
        Quad(batch, topsides, Gunwale(0f, -1f), Gunwale(0f, 1f), StripeTop(0f, 1f), StripeTop(0f, -1f), back);
        Quad(batch, stripe, StripeTop(0f, -1f), StripeTop(0f, 1f), Chine(0f, 1f), Chine(0f, -1f), back);
        Quad(batch, bottom, Chine(0f, -1f), Chine(0f, 1f), Keel(0f), Keel(0f), back);
    }

    private static void Quad(ShapeBatch batch, Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
        batch.Surface(color, 1, 1, (u, v) => (Vector3.Lerp(Vector3.Lerp(a, b, u), Vector3.Lerp(d, c, u), v), normal));

    /// <summary>Posts along the gunwale and a top rail over them, from the quarter to the bow, where the two sides meet.</summary>
    private static void Rail(ShapeBatch batch, Color rail, float side)
    {
        const float from = 0.12f, to = 0.97f;
        const int segments = 8;
        for (int i = 0; i <= segments; i++)
        {
            float t = from + ((to - from) * i / segments);
            var foot = Gunwale(t, side) with { Z = side * Beam(t) * 0.97f };
            batch.Part(PrimitiveType.Cylinder, rail, foot + new Vector3(0f, RailHeight * 0.5f, 0f), new Vector3(0.06f, RailHeight * 0.5f, 0.06f));
            if (i == segments)
            {
                break;
            }
            float next = from + ((to - from) * (i + 1) / segments);
            var a = foot + new Vector3(0f, RailHeight, 0f);
            var b = (Gunwale(next, side) with { Z = side * Beam(next) * 0.97f }) + new Vector3(0f, RailHeight, 0f);
            Bar(batch, rail, a, b, 0.07f);
        }
    }

    /// <summary>A square bar from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Bar(ShapeBatch batch, Color color, Vector3 a, Vector3 b, float thickness)
    {
        var d = b - a;
        float yaw = MathF.Atan2(-d.Z, d.X) * 180f / MathF.PI;
        float pitch = MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * 180f / MathF.PI;
        batch.Box(color, (a + b) * 0.5f, new Vector3(d.Length() + thickness, thickness, thickness), new Vector3(0f, yaw, pitch));
    }
}
