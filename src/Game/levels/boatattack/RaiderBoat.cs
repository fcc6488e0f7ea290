using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The look of an enemy raider, bow toward +x in its hull's frame: a black hull with a red stripe
/// and a raised bow, a red cabin with windows, a gun on the bow, outboards at the stern, a red
/// flag on a mast, and the white water it throws up while it runs.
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

    /// <summary>The whole boat's parts, under a child of <paramref name="look"/> that is hidden once it is a wreck.</summary>
    public static GameObject Build(ShapeKit kit, Transform look)
    {
        // streaks down the hull's plates, so a raider close alongside is not a flat black face
        SurfacePatterns.Lay(kit.MaterialOf(BoatProps.Raider), SurfacePatterns.Brushed, 3f, 1f);
        var whole = new GameObject("Whole");
        whole.Transform.SetParent(look, false);
        look = whole.Transform;
        BoatProps.HullShape(kit, look, BoatProps.Raider, BoatProps.Danger, Length, Width);
        kit.Box(look, "Deck", DeckGrey, new Vector3(-0.9f, 0.92f, 0f), new Vector3(4.6f, 0.08f, Width - 0.3f));
        // the bow rises, so the hull reads as a boat's and not a box's
        kit.Box(look, "Bow Deck", BoatProps.Raider, new Vector3(2.2f, 1.05f, 0f), new Vector3(2.2f, 0.35f, Width * 0.8f), new Vector3(0f, 0f, 8f));
        Cabin(kit, look);
        kit.Part(look, PrimitiveType.Cylinder, "Gun Post", Steel, new Vector3(2.3f, 1.45f, 0f), new Vector3(0.25f, 0.3f, 0.25f));
        kit.Part(look, PrimitiveType.Cylinder, "Gun", Black, new Vector3(2.9f, 1.75f, 0f), new Vector3(0.16f, 0.7f, 0.16f), new Vector3(0f, 0f, 80f));
        foreach (float side in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            kit.Box(look, "Outboard", Black, new Vector3(-3.75f, 0.75f, side), new Vector3(0.55f, 0.9f, 0.45f));
            kit.Box(look, "Outboard Cap", Steel, new Vector3(-3.75f, 1.25f, side), new Vector3(0.6f, 0.15f, 0.5f));
            kit.Box(look, "Outboard Leg", Black, new Vector3(-3.85f, 0.05f, side), new Vector3(0.2f, 0.8f, 0.16f));
        }
        kit.Part(look, PrimitiveType.Cylinder, "Mast", Steel, new Vector3(-2.6f, 2.8f, 0f), new Vector3(0.1f, 1.5f, 0.1f));
        // a red flag over the haze and the water marks every raider as the enemy
        kit.Box(look, "Flag", BoatProps.Danger, new Vector3(-3.35f, 3.75f, 0f), new Vector3(1.5f, 1f, 0.05f));
        kit.Part(look, PrimitiveType.Sphere, "Flag Badge", Color.White, new Vector3(-3.3f, 3.75f, 0f), new Vector3(0.45f, 0.45f, 0.08f));
        return whole;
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

    private static void Cabin(ShapeKit kit, Transform look)
    {
        kit.Box(look, "Cabin", BoatProps.Danger, new Vector3(-1.2f, 1.55f, 0f), new Vector3(2f, 1.2f, 2f));
        kit.Box(look, "Cabin Roof", Black, new Vector3(-1.25f, 2.2f, 0f), new Vector3(2.3f, 0.14f, 2.2f));
        kit.Box(look, "Windscreen", Glass, new Vector3(-0.19f, 1.75f, 0f), new Vector3(0.06f, 0.55f, 1.7f), new Vector3(0f, 0f, -12f));
        foreach (float side in (ReadOnlySpan<float>)[-1.01f, 1.01f])
        {
            kit.Box(look, "Side Window", Glass, new Vector3(-1.1f, 1.75f, side), new Vector3(1.4f, 0.45f, 0.04f));
        }
        // raiders are mostly seen from astern: a back window, and a white badge on the transom
        kit.Box(look, "Back Window", Glass, new Vector3(-2.21f, 1.75f, 0f), new Vector3(0.04f, 0.45f, 1.4f));
        kit.Part(look, PrimitiveType.Sphere, "Transom Badge", Color.White, new Vector3(-3.52f, 0.4f, 0f), new Vector3(0.06f, 0.5f, 0.5f));
    }
}
