using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A raider broken by a hit, shown in place of the whole boat under its look: the same curved
/// hull, stripe and red cabin, scorched, snapped in two behind the bow gun. The halves fold up about
/// the break as it goes down, bow and stern rising, fire in the windows and the torn plates
/// glowing; its scraps drift out on the water around it.
/// </summary>
public sealed class RaiderWreck : Component
{
    // the halves hinge at the deck over the break, so the hull opens from below and both ends rise
    private static readonly Vector3 Break = new(0.2f, 0.9f, 0f);
    private const float BowRise = 16f;
    private const float SternRise = 9f;
    private const float FoldTime = 1.8f;

    // scraps start at the hull's side and drift out this far, in the boat's own units
    private const float DriftOut = 2.2f;
    private const float DriftTime = 3f;

    private static readonly Color Charred = Color.FromHex(0x4A4441);
    private static readonly Color Soot = Color.FromHex(0x242020);
    private static readonly Color BurntStripe = Color.FromHex(0xB3382B);
    private static readonly Color BurntCabin = Color.FromHex(0xB63A2E);
    private static readonly Color BurntDeck = Color.FromHex(0x5E5650);
    private static readonly Color Torn = Color.FromHex(0xC8662A);
    private static readonly Color Glow = Color.FromHex(0xFF9A2E);
    private static readonly Color Steel = Color.FromHex(0x5B616B);
    private static readonly Color Wood = Color.FromHex(0x9A6236);

    public Transform bow = null!;
    public Transform stern = null!;
    public Transform[] scraps = [];

    private Vector3[] scrapHome = [];

    /// <summary>The wreck's model under <paramref name="look"/> and its scraps under the boat's <paramref name="root"/> at the water line.</summary>
    public static RaiderWreck Build(ShapeKit kit, Transform look, Transform root)
    {
        // soot run down the scorched plates and the cabin's sides
        SurfacePatterns.Lay(kit.MaterialOf(Charred), SurfacePatterns.Brushed, 3f, 1f);
        SurfacePatterns.Lay(kit.MaterialOf(BurntCabin), SurfacePatterns.Brushed, 2f, 1f);
        var go = new GameObject("Wreck");
        go.Transform.SetParent(look, false);
        var wreck = go.AddComponent(new RaiderWreck
        {
            bow = Half(go.Transform, "Bow Half"),
            stern = Half(go.Transform, "Stern Half"),
        });
        BowHalf(kit, wreck.bow);
        SternHalf(kit, wreck.stern);
        wreck.scraps = Scraps(kit, root);
        wreck.scrapHome = [.. wreck.scraps.Select(s => s.LocalPosition)];
        // left showing: the pool wakes every copy as the level is built, so its parts are known to
        // the renderer before play, and the boat puts the wreck away as it sets out
        return wreck;
    }

    /// <summary>Shows the wreck <paramref name="time"/> seconds after the hit, or puts it away with its scraps at a negative time.</summary>
    public void Pose(float time)
    {
        bool shown = time >= 0f;
        GameObject.SetActive(shown);
        for (int i = 0; i < scraps.Length; i++)
        {
            scraps[i].GameObject.SetActive(shown);
        }
        if (!shown)
        {
            return;
        }
        float fold = Mathx.SmoothStep(0f, 1f, time / FoldTime);
        bow.LocalRotation = Rotations.Euler(0f, 0f, BowRise * fold);
        stern.LocalRotation = Rotations.Euler(-4f * fold, 0f, -SternRise * fold);
        float drift = DriftOut * (1f - MathF.Exp(-time / DriftTime));
        for (int i = 0; i < scraps.Length; i++)
        {
            var home = scrapHome[i];
            var away = Vector3.Normalize(home with { Y = 0f });
            scraps[i].LocalPosition = home + (away * drift) + new Vector3(0f, 0.03f * MathF.Sin((time * 2.2f) + i), 0f);
        }
    }

    private static Transform Half(Transform wreck, string name)
    {
        var half = new GameObject(name).Transform;
        half.SetParent(wreck, false);
        half.LocalPosition = Break;
        return half;
    }

    /// <summary>The bow from the break forward: hull, stripe, raised foredeck and the gun knocked askew.</summary>
    private static void BowHalf(ShapeKit kit, Transform half)
    {
        var hull = new ShapeBatch();
        RaiderHull.Add(hull, Charred, BurntStripe, Soot, BurntDeck, Steel, RaiderHull.Along(Break.X), 1f, -Break);
        hull.Build(half, kit, "Wreck Part");
        float deck = RaiderHull.Sheer(RaiderHull.Along(2.3f)) - RaiderHull.Well;
        Part(kit, half, PrimitiveType.Cylinder, Steel, new Vector3(2.3f, deck + 0.3f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        Part(kit, half, PrimitiveType.Cylinder, Soot, new Vector3(2.75f, deck + 0.4f, 0.25f), new Vector3(0.16f, 0.7f, 0.16f), new Vector3(0f, 25f, 105f));
        TornEdge(kit, half, 0.2f, 1f);
    }

    /// <summary>The stern from the break aft: the cabin burning through its windows, the mast snapped and the flag hanging over the side.</summary>
    private static void SternHalf(ShapeKit kit, Transform half)
    {
        var hull = new ShapeBatch();
        RaiderHull.Add(hull, Charred, BurntStripe, Soot, BurntDeck, Steel, 0f, RaiderHull.Along(Break.X), -Break);
        hull.Build(half, kit, "Wreck Part");
        Part(kit, half, PrimitiveType.Box, BurntCabin, new Vector3(-1.25f, 1.4f, 0f), new Vector3(2.1f, 1.4f, 1.8f));
        Part(kit, half, PrimitiveType.Box, Soot, new Vector3(-1.25f, 2.12f, 0f), new Vector3(2.14f, 0.16f, 1.84f));
        // the roof blown half off, tipped back over the stern
        Part(kit, half, PrimitiveType.Box, Soot, new Vector3(-1.55f, 2.35f, 0.3f), new Vector3(2.1f, 0.12f, 1.6f), new Vector3(12f, 0f, -10f));
        foreach (float side in (ReadOnlySpan<float>)[-0.91f, 0.91f])
        {
            Part(kit, half, PrimitiveType.Box, Glow, new Vector3(-1.1f, 1.6f, side), new Vector3(1.4f, 0.45f, 0.04f));
        }
        Part(kit, half, PrimitiveType.Box, Glow, new Vector3(-0.19f, 1.6f, 0f), new Vector3(0.04f, 0.5f, 1.6f));
        Part(kit, half, PrimitiveType.Box, Glow, new Vector3(-2.31f, 1.6f, 0f), new Vector3(0.04f, 0.45f, 1.3f));
        foreach (float side in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            Part(kit, half, PrimitiveType.Box, Soot, new Vector3(-3.75f, 0.75f, side), new Vector3(0.55f, 0.9f, 0.45f));
            Part(kit, half, PrimitiveType.Box, Steel, new Vector3(-3.75f, 1.25f, side), new Vector3(0.6f, 0.15f, 0.5f));
        }
        Part(kit, half, PrimitiveType.Cylinder, Steel, new Vector3(-1.6f, 2.7f, 0f), new Vector3(0.1f, 0.5f, 0.1f));
        // the top of the mast fallen aft over the outboards, the flag hanging off its end
        Part(kit, half, PrimitiveType.Cylinder, Steel, new Vector3(-3.3f, 1.75f, 0.35f), new Vector3(0.09f, 0.8f, 0.09f), new Vector3(15f, 0f, 72f));
        Part(kit, half, PrimitiveType.Box, BoatProps.Danger, new Vector3(-4.05f, 1.3f, 0.55f), new Vector3(0.8f, 0.65f, 0.05f), new Vector3(0f, 20f, -12f));
        TornEdge(kit, half, -0.02f, -1f);
    }

    /// <summary>Plates bent out at the break, glowing where they tore, across the hull's width at <paramref name="x"/>.</summary>
    private static void TornEdge(ShapeKit kit, Transform half, float x, float facing)
    {
        var at = new Vector3(x, 0f, 0f);
        Part(kit, half, PrimitiveType.Box, Glow, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.05f, 1.05f, 2.6f));
        for (int i = 0; i < 4; i++)
        {
            float z = -1.2f + (i * 0.8f);
            float y = 0.5f - ((i % 2) * 0.55f);
            Part(kit, half, PrimitiveType.Box, i % 2 == 0 ? Charred : Torn, at + new Vector3(facing * -0.12f, y, z), new Vector3(0.4f, 0.45f, 0.07f), new Vector3(15f * facing, 35f * facing * (i < 2 ? 1f : -1f), 28f * facing));
        }
    }

    /// <summary>Planks, hull plates, a shard of the red cabin and a drum, round the hull at the water line, hidden until the hit.</summary>
    private static Transform[] Scraps(ShapeKit kit, Transform root)
    {
        (Color Color, Vector3 Size)[] kinds =
        [
            (Wood, new Vector3(1f, 0.07f, 0.2f)),
            (Charred, new Vector3(0.6f, 0.06f, 0.45f)),
            (Wood, new Vector3(0.8f, 0.07f, 0.18f)),
            (BurntCabin, new Vector3(0.55f, 0.06f, 0.4f)),
            (Wood, new Vector3(1.1f, 0.07f, 0.2f)),
            (Charred, new Vector3(0.5f, 0.06f, 0.5f)),
            (Wood, new Vector3(0.7f, 0.07f, 0.16f)),
            (BurntStripe, new Vector3(0.6f, 0.06f, 0.3f)),
        ];
        var scraps = new Transform[kinds.Length + 1];
        for (int i = 0; i < kinds.Length; i++)
        {
            float a = (i * MathF.Tau / kinds.Length) + 0.3f;
            var at = new Vector3(MathF.Cos(a) * 3.4f, 0.02f, MathF.Sin(a) * 1.7f);
            scraps[i] = kit.Box(root, "Scrap", kinds[i].Color, at, kinds[i].Size, new Vector3(0f, i * 47f, 0f)).Transform;
        }
        scraps[^1] = kit.Part(root, PrimitiveType.Cylinder, "Drum", BoatProps.Danger, new Vector3(1.2f, 0.1f, -2f), new Vector3(0.32f, 0.22f, 0.32f), new Vector3(0f, 30f, 90f)).Transform;
        return scraps;
    }

    /// <summary>A part of a half, placed as it sat in the whole boat.</summary>
    private static void Part(ShapeKit kit, Transform half, PrimitiveType type, Color color, Vector3 at, Vector3 size, Vector3 euler = default) =>
        kit.Part(half, type, "Wreck Part", color, at - Break, size, euler);
}
