using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// What the safe keeps, set out to be seen at a glance when the door swings: a lamp-lit, velvet
/// lined inside, a stack of gold bars on the floor, bundles of cash on the shelf and a cut gem
/// turning on its stand. The safe's front is at x = 0 and its back at -depth.
/// </summary>
public static class SafePrize
{
    public static readonly Color Velvet = new(0.62f, 0.14f, 0.18f);
    public static readonly Color VelvetLit = new(0.78f, 0.2f, 0.24f);
    public static readonly Color VelvetShade = new(0.36f, 0.07f, 0.1f);
    public static readonly Color Lining = new(0.5f, 0.42f, 0.34f);
    public static readonly Color LiningShade = new(0.3f, 0.24f, 0.2f);
    public static readonly Color ShelfLip = new(0.85f, 0.68f, 0.35f);
    public static readonly Color Lamp = new(1f, 0.95f, 0.75f);
    public static readonly Color Bullion = new(1f, 0.78f, 0.2f);
    public static readonly Color BullionTop = new(1f, 0.88f, 0.45f);
    public static readonly Color Cash = new(0.42f, 0.7f, 0.4f);
    public static readonly Color CashBand = new(0.96f, 0.94f, 0.86f);
    public static readonly Color Gem = new(0.35f, 0.8f, 1f);

    private static readonly Vector3 Bar = new(0.3f, 0.2f, 0.56f);
    private static readonly Vector3 Bundle = new(0.3f, 0.13f, 0.5f);

    /// <summary>The inside of a safe <paramref name="width"/> across (z), <paramref name="height"/> high and <paramref name="depth"/> deep, centred on the vault.</summary>
    public static void Build(ShapeKit kit, Transform vault, float width, float height, float depth)
    {
        float floor = -height * 0.5f, x = -depth * 0.5f;
        Lined(kit, vault, width, height, depth);
        GoldStack(kit, vault, x, floor);
        float shelf = floor + 1.35f, upper = floor + 2.85f;
        Shelf(kit, vault, x, shelf, width, depth);
        Shelf(kit, vault, x, upper, width, depth);
        CashStacks(kit, vault, x, shelf + 0.03f);
        GemOnStand(kit, vault, x, shelf + 0.75f);
        UpperBars(kit, vault, x, upper + 0.03f, width);
        LitFrame(kit, vault, width, height);
    }

    /// <summary>Velvet at the back, pale lining on the floor, roof and sides, and the lamp along the roof.</summary>
    private static void Lined(ShapeKit kit, Transform vault, float width, float height, float depth)
    {
        float x = -depth * 0.5f;
        kit.Box(vault, "Back", VelvetShade, new Vector3(-depth + 0.01f, 0f, 0f), new Vector3(0.02f, height, width));
        kit.Box(vault, "Back", Velvet, new Vector3(-depth + 0.025f, 0.1f, 0f), new Vector3(0.02f, height * 0.86f, width * 0.84f));
        kit.Box(vault, "Back lit", VelvetLit, new Vector3(-depth + 0.04f, 0.3f, 0f), new Vector3(0.02f, height * 0.6f, width * 0.56f));
        kit.Box(vault, "Lamp", Lamp, new Vector3(x, (height * 0.5f) - 0.05f, 0f), new Vector3(depth * 0.6f, 0.06f, width * 0.8f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(vault, "Side", LiningShade, new Vector3(x, 0f, side * ((width * 0.5f) - 0.01f)), new Vector3(depth, height, 0.02f));
            kit.Box(vault, "Floor", side < 0f ? Lining : LiningShade, new Vector3(x, side * ((height * 0.5f) - 0.01f), 0f), new Vector3(depth, 0.02f, width));
        }
    }

    /// <summary>A shelf board with a brass lip along its front and its shadow on the velvet under it.</summary>
    private static void Shelf(ShapeKit kit, Transform vault, float x, float y, float width, float depth)
    {
        kit.Box(vault, "Shelf", Lining, new Vector3(x, y, 0f), new Vector3(depth, 0.06f, width));
        kit.Box(vault, "Shelf lip", ShelfLip, new Vector3(-0.03f, y - 0.01f, 0f), new Vector3(0.04f, 0.1f, width));
        kit.Box(vault, "Shelf shadow", VelvetShade, new Vector3(-depth + 0.06f, y - 0.16f, 0f), new Vector3(0.02f, 0.26f, width));
    }

    /// <summary>Warm strips of light round the inside of the opening, so the safe glows from within.</summary>
    private static void LitFrame(ShapeKit kit, Transform vault, float width, float height)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(vault, "Inner light", Lamp, new Vector3(-0.04f, side * ((height * 0.5f) - 0.03f), 0f), new Vector3(0.03f, 0.04f, width - 0.04f));
            kit.Box(vault, "Inner light", Lamp, new Vector3(-0.04f, 0f, side * ((width * 0.5f) - 0.03f)), new Vector3(0.03f, height - 0.04f, 0.04f));
        }
    }

    /// <summary>Two short stacks of gold on the top shelf either side of a tall bundle of cash.</summary>
    private static void UpperBars(ShapeKit kit, Transform vault, float x, float shelfTop, float width)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int k = 0; k < 2; k++)
            {
                var at = new Vector3(x, shelfTop + (Bar.Y * 0.5f) + (k * Bar.Y), side * width * 0.3f);
                GoldBar(kit, vault, at);
            }
        }
    }

    private static void GoldBar(ShapeKit kit, Transform vault, Vector3 at)
    {
        kit.Box(vault, "Gold bar", Bullion, at, Bar - new Vector3(0f, 0.01f, 0f));
        kit.Box(vault, "Gold bar top", BullionTop, at + new Vector3(0.01f, (Bar.Y * 0.5f) - 0.02f, 0f), new Vector3(Bar.X - 0.06f, 0.02f, Bar.Z - 0.08f));
    }

    /// <summary>Gold bars stacked four, three, two and one, each with its paler top.</summary>
    private static void GoldStack(ShapeKit kit, Transform vault, float x, float floor)
    {
        for (int row = 0; row < 4; row++)
        {
            int bars = 4 - row;
            for (int i = 0; i < bars; i++)
            {
                float z = (i - ((bars - 1) * 0.5f)) * (Bar.Z + 0.04f);
                var at = new Vector3(x, floor + (Bar.Y * 0.5f) + (row * Bar.Y), z);
                GoldBar(kit, vault, at);
            }
        }
    }

    /// <summary>Three stacks of banded notes on the shelf, either side of the gem.</summary>
    private static void CashStacks(ShapeKit kit, Transform vault, float x, float shelfTop)
    {
        foreach (float z in (ReadOnlySpan<float>)[-1.05f, 1.05f, 0f])
        {
            int layers = z == 0f ? 2 : 3;
            for (int k = 0; k < layers; k++)
            {
                var at = new Vector3(x, shelfTop + (Bundle.Y * 0.5f) + (k * Bundle.Y), z + ((k % 2) * 0.04f));
                kit.Box(vault, "Cash", Cash, at, Bundle - new Vector3(0f, 0.01f, 0f));
                kit.Box(vault, "Cash band", CashBand, at, new Vector3(Bundle.X + 0.01f, Bundle.Y + 0.005f, 0.1f));
            }
        }
    }

    /// <summary>The gem turning slowly over a velvet stand, so its facets catch the light.</summary>
    private static void GemOnStand(ShapeKit kit, Transform vault, float x, float height)
    {
        kit.Part(vault, PrimitiveType.Cylinder, "Stand", Velvet, new Vector3(x, height - 0.42f, 0f), new Vector3(0.34f, 0.06f, 0.34f));
        var gem = new GameObject("Gem");
        gem.Transform.SetParent(vault, false);
        gem.Transform.LocalPosition = new Vector3(x, height, 0f);
        gem.AddComponent(new MeshFilter { Mesh = GemCut.Create(0.42f) });
        gem.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(Gem) });
        gem.AddComponent(new Rotate { speed = 45f });
    }
}
