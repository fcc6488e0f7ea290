using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// What stands on the counter beyond the glass, seen behind it from the throw and at the win: a
/// steel shaker, a bowl of olives, a cut lemon and a stack of napkins. Only looks: nothing here
/// is solid, and all of it is out of the olives' way.
/// </summary>
internal static class CounterProps
{
    private static readonly Color Steel = Color.FromHex(0xC3CCD6);
    private static readonly Color SteelDark = Color.FromHex(0x8D98A5);
    private static readonly Color Shine = Color.FromHex(0xFFFFFF);
    private static readonly Color Ceramic = Color.FromHex(0xF4EFE6);
    private static readonly Color Olive = Color.FromHex(0x8DA43A);
    private static readonly Color Pimento = Color.FromHex(0xE63946);
    private static readonly Color Lemon = Color.FromHex(0xF6D32D);
    private static readonly Color LemonFlesh = Color.FromHex(0xFFF3A6);
    private static readonly Color Napkin = Color.FromHex(0xF7F3EA);
    private static readonly Color NapkinStripe = Color.FromHex(0xC0392B);

    private static readonly Vector2[] ShakerOutline = [new(0f, 0f), new(0.26f, 0f), new(0.3f, 0.5f), new(0.31f, 0.56f), new(0.24f, 0.66f), new(0.2f, 0.8f), new(0.22f, 0.84f), new(0.1f, 0.9f), new(0.07f, 0.98f), new(0f, 0.99f)];
    private static readonly Vector2[] BowlOutline = [new(0f, 0f), new(0.2f, 0f), new(0.38f, 0.12f), new(0.44f, 0.24f), new(0.4f, 0.25f), new(0f, 0.15f)];

    // each prop where it stands on the counter and the size of its shadow; the glass's slide, the
    // throwing camera's view behind the glass and the win's view down past it are left clear
    private static readonly (Vector2 At, float Shadow, Action<ShapeBatch, Vector3> Make)[] Props =
    [
        (new(5.3f, 3.6f), 0.45f, Shaker),
        (new(6.4f, -1.9f), 0.6f, OliveBowl),
        (new(7.8f, -0.6f), 0.3f, LemonHalf),
        (new(8.4f, 0.9f), 0.55f, Napkins),
    ];

    public static void Build(ShapeKit kit, float counterTop)
    {
        var root = new GameObject("Counter Props").Transform;
        var batch = new ShapeBatch();
        foreach (var (at, shadow, make) in Props)
        {
            var foot = new Vector3(at.X, counterTop, at.Y);
            make(batch, foot);
            Grounding.At(root, foot, shadow);
        }
        batch.Build(root, kit, "Props");
    }

    private static void Shaker(ShapeBatch batch, Vector3 at)
    {
        Lathe.Turn(batch, Steel, at, Vector3.UnitY, 40, ShakerOutline.Length - 1, static (_, v) => GlassLook.Along(ShakerOutline, v) * new Vector2(1f, 1.1f));
        // a band where the cap meets the tin, and a long light down the side
        Lathe.Turn(batch, SteelDark, at + new Vector3(0f, 0.6f, 0f), Vector3.UnitY, 40, 1, static (_, v) => new Vector2(0.315f, v * 0.05f));
        Lathe.Turn(batch, Shine, at, Vector3.UnitY, 2, 6, static (_, v) => new Vector2(0.27f + (0.04f * v) + 0.004f, 0.05f + (0.5f * v)), 0.45f, 0.49f);
    }

    private static void OliveBowl(ShapeBatch batch, Vector3 at)
    {
        Lathe.Turn(batch, Ceramic, at, Vector3.UnitY, 40, BowlOutline.Length - 1, static (_, v) => GlassLook.Along(BowlOutline, v));
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(0f, 0.24f, 0f), new(0.17f, 0.22f, 0.06f), new(-0.14f, 0.22f, 0.1f), new(0.04f, 0.22f, -0.17f), new(-0.1f, 0.3f, -0.06f)])
        {
            batch.Part(PrimitiveType.Sphere, Olive, at + spot, new Vector3(0.2f, 0.17f, 0.17f));
            batch.Part(PrimitiveType.Sphere, Pimento, at + spot + new Vector3(-0.095f, 0.01f, 0f), new Vector3(0.03f, 0.07f, 0.07f));
        }
    }

    // a lemon cut in half, the cut face up and its wedge lines showing
    private static void LemonHalf(ShapeBatch batch, Vector3 at)
    {
        batch.Part(PrimitiveType.Sphere, Lemon, at + new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.3f, 0.32f));
        batch.Part(PrimitiveType.Cylinder, LemonFlesh, at + new Vector3(0f, 0.17f, 0f), new Vector3(0.32f, 0.008f, 0.28f));
        for (int i = 0; i < 4; i++)
        {
            batch.Box(Ceramic, at + new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.006f, 0.012f), new Vector3(0f, i * 45f, 0f));
        }
    }

    private static void Napkins(ShapeBatch batch, Vector3 at)
    {
        for (int i = 0; i < 4; i++)
        {
            batch.Box(Napkin, at + new Vector3(0f, 0.015f + (i * 0.03f), 0f), new Vector3(0.6f, 0.028f, 0.6f), new Vector3(0f, (i * 7f) - 10f, 0f));
        }
        batch.Box(NapkinStripe, at + new Vector3(0f, 0.122f, 0f), new Vector3(0.6f, 0.004f, 0.06f), new Vector3(0f, 11f, 0f));
    }
}
