using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The hard shell round the parts tray, seen from straight above with its lid open out of view:
/// a raised black rim with a worn lighter edge, two hinges along the back and two latches on the
/// front, and the rim's shadow falling on the foam along the two sides nearest the light.
/// </summary>
public static class GunCase
{
    private static readonly Color Shell = Color.FromHex(0x1E2125);
    private static readonly Color Edge = Color.FromHex(0x41464E);
    private static readonly Color Chrome = Color.FromHex(0xA9B1BB);
    private static readonly Color Pin = Color.FromHex(0x5C636C);
    private static readonly Color Barrel = Color.FromHex(0x8A929C);
    private static readonly Color FoamShadow = Color.FromHex(0x1A1C20);

    private const float Top = 0.14f;
    private const float Side = 0.15f;
    private const float Front = 0.18f;
    private const float Back = 0.2f;
    private const float LatchX = 1.45f;

    /// <summary>The shell round a tray <paramref name="width"/> by <paramref name="depth"/> centred on z <paramref name="trayZ"/>, its foam's top at <paramref name="foamTop"/>.</summary>
    public static void Build(ShapeBatch batch, float trayZ, float width, float depth, float foamTop)
    {
        float back = trayZ + (depth / 2f);
        float front = trayZ - (depth / 2f);
        float outer = width + (Side * 2f);
        Rim(batch, new Vector3(0f, 0f, back + (Back / 2f)), new Vector3(outer, 0f, Back), -1f);
        Rim(batch, new Vector3(0f, 0f, front - (Front / 2f)), new Vector3(outer, 0f, Front), 1f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * ((width + Side) / 2f);
            batch.Box(Shell, new Vector3(x, Top / 2f, trayZ), new Vector3(Side, Top, depth));
            batch.Box(Edge, new Vector3(x - (side * ((Side / 2f) - 0.015f)), Top + 0.002f, trayZ), new Vector3(0.03f, 0.004f, depth));
            Hinge(batch, new Vector3(side * LatchX, Top, back + (Back / 2f)));
            Latch(batch, new Vector3(side * LatchX, Top, front - (Front / 2f)));
        }
        // the rim stands over the foam: its shadow on the foam along the back and the left
        batch.Box(FoamShadow, new Vector3(0f, foamTop + 0.001f, back - 0.04f), new Vector3(width, 0.002f, 0.08f));
        batch.Box(FoamShadow, new Vector3(-(width / 2f) + 0.04f, foamTop + 0.001f, trayZ), new Vector3(0.08f, 0.002f, depth));
    }

    /// <summary>A rim along the back or front, with its worn edge on the foam's side (<paramref name="inward"/> along z).</summary>
    private static void Rim(ShapeBatch batch, Vector3 at, Vector3 size, float inward)
    {
        batch.Box(Shell, at with { Y = Top / 2f }, size with { Y = Top });
        batch.Box(Edge, new Vector3(at.X, Top + 0.002f, at.Z + (inward * ((size.Z / 2f) - 0.015f))), new Vector3(size.X - (Side * 2f), 0.004f, 0.03f));
    }

    /// <summary>A hinge on the back rim: a barrel along the rim in three knuckles, on its leaf.</summary>
    private static void Hinge(ShapeBatch batch, Vector3 at)
    {
        batch.Box(Pin, at + new Vector3(0f, 0.004f, 0f), new Vector3(0.7f, 0.008f, 0.15f));
        for (int k = -1; k <= 1; k++)
        {
            batch.Part(PrimitiveType.Cylinder, Barrel, at + new Vector3(k * 0.22f, 0.04f, 0f), new Vector3(0.09f, 0.1f, 0.09f), new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>A draw latch on the front rim: its chrome plate, the lever folded down on it, and the lever's pin.</summary>
    private static void Latch(ShapeBatch batch, Vector3 at)
    {
        batch.Box(Pin, at + new Vector3(0f, 0.01f, 0f), new Vector3(0.5f, 0.02f, 0.17f));
        batch.Box(Chrome, at + new Vector3(0f, 0.025f, -0.01f), new Vector3(0.34f, 0.012f, 0.09f));
        batch.Part(PrimitiveType.Cylinder, Chrome, at + new Vector3(0f, 0.04f, 0.045f), new Vector3(0.06f, 0.17f, 0.06f), new Vector3(0f, 0f, 90f));
    }
}
