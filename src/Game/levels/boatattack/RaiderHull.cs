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

    /// <summary>
    /// The hull's plates and rail into <paramref name="batch"/>, from <paramref name="from"/> to
    /// <paramref name="to"/> of the way from the stern to the stem (a wreck's half is a part of
    /// it), moved by <paramref name="shift"/>; the transom only with the stern.
    /// </summary>
    public static void Add(ShapeBatch batch, Color topsides, Color stripe, Color bottom, Color deck, Color rail, float from = 0f, float to = 1f, Vector3 shift = default)
    {
        var span = new Span(from, to, shift);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            span.Band(batch, topsides, t => Gunwale(t, side), t => StripeTop(t, side), new Vector3(0f, 0f, side));
            span.Band(batch, stripe, t => StripeTop(t, side), t => Chine(t, side), new Vector3(0f, 0f, side));
            span.Band(batch, bottom, t => Chine(t, side), t => Keel(t), new Vector3(0f, -1f, side));
            // the bulwark's inner face, down to the deck
            span.Band(batch, topsides, t => Gunwale(t, side), t => DeckEdge(t, side), new Vector3(0f, 0.3f, -side));
            Rail(batch, rail, side, span);
        }
        span.Band(batch, deck, t => DeckEdge(t, -1f), t => DeckEdge(t, 1f), Vector3.UnitY);
        if (from <= 0f)
        {
            Transom(batch, topsides, stripe, bottom, shift);
        }
    }

    /// <summary>Where along the hull, from the stern at 0 to the stem at 1, a point at <paramref name="x"/> lies.</summary>
    public static float Along(float x) => (x - Stern) / (Stem - Stern);

    /// <summary>The gunwale's height over the look's origin at <paramref name="t"/> along the hull.</summary>
    public static float Sheer(float t) => 0.95f + (0.35f * Fore(t) * Fore(t));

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

    /// <summary>A stretch of the hull's length and where it is drawn.</summary>
    private readonly record struct Span(float From, float To, Vector3 Shift)
    {
        private int Steps => Math.Max(2, (int)MathF.Round(Stations * (To - From)));

        private float At(float u) => From + ((To - From) * Math.Clamp(u, 0f, 1f));

        /// <summary>A plate between two lines along the hull, lit as it curves, its face toward <paramref name="outward"/>.</summary>
        public void Band(ShapeBatch batch, Color color, Func<float, Vector3> from, Func<float, Vector3> to, Vector3 outward)
        {
            var span = this;
            batch.Surface(color, Steps, 1, (u, v) =>
            {
                const float du = 0.01f;
                float t = span.At(u), ahead = span.At(u + du), behind = span.At(u - du);
                var along = Vector3.Lerp(from(ahead), to(ahead), v) - Vector3.Lerp(from(behind), to(behind), v);
                var normal = Vector3.Cross(along, to(t) - from(t));
                normal = normal.LengthSquared() < 1e-10f ? outward : Vector3.Normalize(normal);
                return (Vector3.Lerp(from(t), to(t), v) + span.Shift, Vector3.Dot(normal, outward) < 0f ? -normal : normal);
            });
        }

        public bool Holds(float t) => t >= From && t <= To;
    }

    /// <summary>The flat stern, from the gunwale down to the keel.</summary>
    private static void Transom(ShapeBatch batch, Color topsides, Color stripe, Color bottom, Vector3 shift)
    {
        var back = -Vector3.UnitX;
        Quad(batch, topsides, Gunwale(0f, -1f), Gunwale(0f, 1f), StripeTop(0f, 1f), StripeTop(0f, -1f), back, shift);
        Quad(batch, stripe, StripeTop(0f, -1f), StripeTop(0f, 1f), Chine(0f, 1f), Chine(0f, -1f), back, shift);
        Quad(batch, bottom, Chine(0f, -1f), Chine(0f, 1f), Keel(0f), Keel(0f), back, shift);
    }

    private static void Quad(ShapeBatch batch, Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector3 shift) =>
        batch.Surface(color, 1, 1, (u, v) => (Vector3.Lerp(Vector3.Lerp(a, b, u), Vector3.Lerp(d, c, u), v) + shift, normal));

    /// <summary>Posts along the gunwale and a top rail over them, from the quarter to the bow, where the two sides meet; those in the span.</summary>
    private static void Rail(ShapeBatch batch, Color rail, float side, Span span)
    {
        const float from = 0.12f, to = 0.97f;
        const int segments = 8;
        for (int i = 0; i <= segments; i++)
        {
            float t = from + ((to - from) * i / segments);
            if (!span.Holds(t))
            {
                continue;
            }
            var top = RailTop(t, side) + span.Shift;
            batch.Part(PrimitiveType.Cylinder, rail, top - new Vector3(0f, RailHeight * 0.5f, 0f), new Vector3(0.06f, RailHeight * 0.5f, 0.06f));
            float next = from + ((to - from) * (i + 1) / segments);
            if (i < segments && span.Holds(next))
            {
                Bar(batch, rail, top, RailTop(next, side) + span.Shift, 0.07f);
            }
        }
    }

    private static Vector3 RailTop(float t, float side) => new(X(t), Sheer(t) + RailHeight, side * Beam(t) * 0.97f);

    /// <summary>A square bar from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Bar(ShapeBatch batch, Color color, Vector3 a, Vector3 b, float thickness)
    {
        var d = b - a;
        float yaw = MathF.Atan2(-d.Z, d.X) * 180f / MathF.PI;
        float pitch = MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * 180f / MathF.PI;
        batch.Box(color, (a + b) * 0.5f, new Vector3(d.Length() + thickness, thickness, thickness), new Vector3(0f, yaw, pitch));
    }
}
