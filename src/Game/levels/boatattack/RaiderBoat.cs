using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The look of an enemy raider, bow toward +x in its hull's frame: a flared black hull with a red
/// boot stripe, a pointed bow and a rail round the gunwale, a red wheelhouse with a raked
/// windscreen, a gun on the bow, outboards at the stern, a red flag on a mast, and the white water
/// it throws up while it runs.
/// </summary>
public static class RaiderBoat
{
    public const float Length = 7f;
    public const float Width = 2.8f;

    private static readonly Color DeckGrey = Color.FromHex(0x3A3E47);
    private static readonly Color Glass = Color.FromHex(0x1B2A3D);
    private static readonly Color Steel = Color.FromHex(0x5B616B);
    private static readonly Color Black = Color.FromHex(0x15171B);
    private static readonly Color White = Color.FromHex(0xF2FAFF);
    private static readonly Color Crate = Color.FromHex(0xA8733F);
    private static readonly Color Tarp = Color.FromHex(0x5F7A3A);
    private static readonly Color Ring = Color.FromHex(0xFF6A1A);
    private static readonly Vector3 CabinMiddle = new(-1.3f, 1.45f, 0f);

    /// <summary>The whole boat's parts, one draw a colour, under a child of <paramref name="look"/> that is hidden once it is a wreck.</summary>
    public static GameObject Build(ShapeKit kit, Transform look)
    {
        // streaks down the hull's plates, so a raider close alongside is not a flat black face
        SurfacePatterns.Lay(kit.MaterialOf(BoatProps.Raider), SurfacePatterns.Brushed, 3f, 1f);
        var whole = new GameObject("Whole");
        whole.Transform.SetParent(look, false);
        var batch = new ShapeBatch();
        RaiderHull.Add(batch, BoatProps.Raider, BoatProps.Danger, Black, DeckGrey, Steel);
        Cabin(batch);
        float gunDeck = RaiderHull.Sheer(RaiderHull.Along(2.3f)) - RaiderHull.Well;
        batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(2.3f, gunDeck + 0.3f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        batch.Part(PrimitiveType.Sphere, Black, new Vector3(2.3f, gunDeck + 0.65f, 0f), new Vector3(0.42f, 0.3f, 0.36f));
        batch.Part(PrimitiveType.Cylinder, Black, new Vector3(2.95f, gunDeck + 0.78f, 0f), new Vector3(0.14f, 0.65f, 0.14f), new Vector3(0f, 0f, 80f));
        foreach (float side in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            batch.Box(Black, new Vector3(-3.75f, 0.75f, side), new Vector3(0.55f, 0.9f, 0.45f));
            batch.Box(Steel, new Vector3(-3.75f, 1.25f, side), new Vector3(0.6f, 0.15f, 0.5f));
            batch.Box(Black, new Vector3(-3.85f, 0.05f, side), new Vector3(0.2f, 0.8f, 0.16f));
        }
        batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(-1.6f, 3.2f, 0f), new Vector3(0.1f, 1.05f, 0.1f));
        Clutter(batch);
        // a red flag over the haze and the water marks every raider as the enemy
        batch.Box(BoatProps.Danger, new Vector3(-2.3f, 3.75f, 0f), new Vector3(1.3f, 0.85f, 0.05f));
        batch.Part(PrimitiveType.Sphere, Color.White, new Vector3(-2.25f, 3.75f, 0f), new Vector3(0.4f, 0.4f, 0.08f));
        batch.Build(whole.Transform, kit, "Raider Part");
        return whole;
    }

    /// <summary>
    /// What a working boat carries, mostly on the after deck where a raider running away shows it:
    /// crates and a lashed tarp, a life ring on the wheelhouse's back wall, a whip aerial on its roof.
    /// </summary>
    private static void Clutter(ShapeBatch batch)
    {
        float deck = RaiderHull.Sheer(0f) - RaiderHull.Well;
        batch.Box(Crate, new Vector3(-2.85f, deck + 0.25f, 0.6f), new Vector3(0.55f, 0.5f, 0.55f), new Vector3(0f, 12f, 0f));
        batch.Box(Crate, new Vector3(-2.8f, deck + 0.7f, 0.55f), new Vector3(0.4f, 0.4f, 0.4f), new Vector3(0f, -20f, 0f));
        batch.Box(Black, new Vector3(-2.85f, deck + 0.25f, 0.6f), new Vector3(0.57f, 0.06f, 0.57f), new Vector3(0f, 12f, 0f));
        batch.Box(Crate, new Vector3(0.55f, RaiderHull.Sheer(RaiderHull.Along(0.55f)) - RaiderHull.Well + 0.22f, -0.45f), new Vector3(0.45f, 0.44f, 0.45f), new Vector3(0f, 30f, 0f));
        // a tarp lashed over a heap, roped across
        batch.Box(Tarp, new Vector3(-2.85f, deck + 0.2f, -0.5f), new Vector3(0.75f, 0.4f, 0.7f));
        batch.Part(PrimitiveType.Sphere, Tarp, new Vector3(-2.85f, deck + 0.4f, -0.5f), new Vector3(0.8f, 0.45f, 0.75f));
        foreach (float x in (ReadOnlySpan<float>)[-3.05f, -2.65f])
        {
            batch.Box(Black, new Vector3(x, deck + 0.42f, -0.5f), new Vector3(0.05f, 0.5f, 0.78f));
        }
        // a life ring facing astern: an orange disc round a dark middle, banded white
        var astern = new Vector3(0f, 0f, 90f);
        var ring = new Vector3(-2.34f, 1.3f, -0.5f);
        batch.Part(PrimitiveType.Cylinder, Ring, ring, new Vector3(0.56f, 0.04f, 0.56f), astern);
        batch.Part(PrimitiveType.Cylinder, Black, ring - new Vector3(0.045f, 0f, 0f), new Vector3(0.26f, 0.01f, 0.26f), astern);
        foreach (float turn in (ReadOnlySpan<float>)[0f, 90f])
        {
            batch.Box(Color.White, ring - new Vector3(0.03f, 0f, 0f), new Vector3(0.04f, 0.58f, 0.09f), new Vector3(turn, 0f, 0f));
        }
        // the whip aerial, leaning back, with a ball at its tip
        batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(-0.95f, 3.0f, 0.55f), new Vector3(0.035f, 0.75f, 0.035f), new Vector3(0f, 0f, 10f));
        batch.Part(PrimitiveType.Sphere, Black, new Vector3(-1.08f, 3.75f, 0.55f), new Vector3(0.09f));
    }

    /// <summary>
    /// White water at the bow, a churned trail behind and the two arms of its wake spreading out
    /// across the sea, under the boat's root; hidden once it is a wreck. One draw a shade.
    /// </summary>
    public static GameObject Foam(ShapeKit kit, Transform root)
    {
        var foam = new GameObject("Foam");
        foam.Transform.SetParent(root, false);
        var batch = new ShapeBatch();
        var churn = White.WithAlpha(0.9f);
        var spread = White.WithAlpha(0.35f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Part(PrimitiveType.Sphere, White, new Vector3(2.6f, 0.02f, side * 1.35f), new Vector3(2.4f, 0.12f, 0.7f), new Vector3(0f, side * 28f, 0f));
            // each arm trails off the quarter at a wake's shallow angle, thinning as it goes
            batch.Part(PrimitiveType.Sphere, churn, new Vector3(-6.5f, 0.015f, side * 2.6f), new Vector3(8f, 0.05f, 0.5f), new Vector3(0f, side * 17f, 0f));
            batch.Part(PrimitiveType.Sphere, spread, new Vector3(-12.8f, 0.01f, side * 4.6f), new Vector3(6f, 0.04f, 0.4f), new Vector3(0f, side * 17f, 0f));
        }
        batch.Part(PrimitiveType.Sphere, churn, new Vector3(-5.6f, 0.02f, 0f), new Vector3(6f, 0.08f, 2.4f));
        batch.Part(PrimitiveType.Sphere, churn, new Vector3(-10f, 0.01f, 0f), new Vector3(6f, 0.06f, 3.4f));
        batch.Part(PrimitiveType.Sphere, spread, new Vector3(-16f, 0.005f, 0f), new Vector3(9f, 0.04f, 2.6f));
        batch.Build(foam.Transform, kit, "Foam Part");
        return foam;
    }

    /// <summary>
    /// The wheelhouse amidships: red walls leaning in toward a black roof that overhangs a
    /// windscreen raked back from the foredeck, dark glass on every side, a badge on the transom.
    /// </summary>
    private static void Cabin(ShapeBatch batch)
    {
        const float back = -2.3f, front = -0.2f, roofFront = -0.95f, bottom = 0.72f, top = 2.2f, sill = 1.45f;
        const float wide = 1.0f, narrow = 0.82f;
        // the walls' outline from the side, around from the back foot, and each point's half-width
        ReadOnlySpan<Vector2> outline = [new(back, bottom), new(back, top), new(roofFront, top), new(front, sill), new(front, bottom)];
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var color = i == 2 ? Glass : BoatProps.Danger;
            Slab(batch, color, Side(a, -1f), Side(a, 1f), Side(b, 1f), Side(b, -1f));
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Slab(batch, BoatProps.Danger, Side(outline[0], side), Side(outline[1], side), Side(outline[2], side), Side(outline[3], side));
            Slab(batch, BoatProps.Danger, Side(outline[0], side), Side(outline[3], side), Side(outline[4], side), Side(outline[0], side));
            // a long dark window along each wall, following its lean
            var lower = new Vector2(-2.1f, 1.5f);
            var upper = new Vector2(-1.1f, 2.0f);
            float z = Lean(1.75f) + 0.015f;
            Slab(batch, Glass, new Vector3(lower.X, lower.Y, side * Lean(lower.Y) + (side * 0.015f)), new Vector3(lower.X, upper.Y, side * z), new Vector3(upper.X, upper.Y, side * z), new Vector3(upper.X, lower.Y, side * Lean(lower.Y) + (side * 0.015f)));
        }
        batch.Box(Black, new Vector3(-1.55f, top + 0.07f, 0f), new Vector3(1.9f, 0.14f, (narrow * 2f) + 0.3f));
        // raiders are mostly seen from astern: a back window, and a white badge on the transom
        batch.Box(Glass, new Vector3(back - 0.01f, 1.75f, 0f), new Vector3(0.04f, 0.45f, 1.3f));
        batch.Part(PrimitiveType.Sphere, Color.White, new Vector3(-3.52f, 0.55f, 0f), new Vector3(0.06f, 0.45f, 0.45f));

        static float Lean(float y) => wide + ((narrow - wide) * (y - bottom) / (top - bottom));
        static Vector3 Side(Vector2 p, float side) => new(p.X, p.Y, side * Lean(p.Y));
    }

    /// <summary>A flat four-cornered face, lit from the side that faces away from the cabin's middle.</summary>
    private static void Slab(ShapeBatch batch, Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, d - a) + Vector3.Cross(c - b, a - b) + new Vector3(1e-6f, 0f, 0f));
        var middle = (a + b + c + d) * 0.25f;
        if (Vector3.Dot(normal, middle - CabinMiddle) < 0f)
        {
            normal = -normal;
        }
        batch.Surface(color, 1, 1, (u, v) => (Vector3.Lerp(Vector3.Lerp(a, b, u), Vector3.Lerp(d, c, u), v), normal));
    }
}
