using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.BombDefuse;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Art;

/// <summary>
/// The bomb and the cutter. The bomb's face looks toward -x and its wires run along z in front of
/// it; the cutter faces the player, so what lies behind it in its own frame is the bomb.
/// </summary>
public static class BombProps
{
    public static readonly Color Casing = new(0.24f, 0.27f, 0.32f);
    public static readonly Color Steel = new(0.55f, 0.58f, 0.62f);
    public static readonly Color Bright = new(0.86f, 0.88f, 0.9f);
    public static readonly Color DarkSteel = new(0.2f, 0.21f, 0.23f);
    public static readonly Color Hazard = new(0.98f, 0.78f, 0.12f);
    public static readonly Color Grip = new(0.98f, 0.72f, 0.1f);
    public static readonly Color Stripe = new(0.97f, 0.97f, 0.95f);

    /// <summary>Half the length of a wire, along z.</summary>
    public const float WireHalfLength = 1.2f;

    private const float WireThickness = 0.14f;
    private const float WireCatchHeight = 0.4f;
    private const float StripeGap = 0.15f;
    private const float ModelScale = 1.15f;

    public static Color WireColor(ColorSelect color) => color switch
    {
        ColorSelect.red => new Color(0.92f, 0.16f, 0.12f),
        ColorSelect.green => new Color(0.16f, 0.74f, 0.26f),
        _ => new Color(0.16f, 0.42f, 0.96f),
    };

    /// <summary>The bomb's case on the table, its face at x = <paramref name="faceX"/>.</summary>
    public static GameObject Case(ShapeKit kit, float faceX, float bottom, float top)
    {
        var bomb = new GameObject("Bomb");
        float height = top - bottom, mid = (top + bottom) * 0.5f;
        kit.Box(bomb.Transform, "Case", Casing, new Vector3(faceX + 0.35f, mid, 0f), new Vector3(0.7f, height, 3.2f));
        HazardBand(kit, bomb.Transform, faceX, top - 0.12f);
        HazardBand(kit, bomb.Transform, faceX, bottom + 0.12f);
        kit.Box(bomb.Transform, "Display", DarkSteel, new Vector3(faceX + 0.3f, top + 0.2f, -0.35f), new Vector3(0.5f, 0.4f, 1.5f));
        var label = new GameObject("Armed");
        label.Transform.SetParent(bomb.Transform, false);
        label.Transform.LocalPosition = new Vector3(faceX + 0.04f, top + 0.2f, -0.35f);
        label.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitX);
        label.AddComponent(new TextMesh { Text = "ARMED", FontSize = 10, CharacterSize = 0.28f, Color = Hazard });
        kit.Part(bomb.Transform, PrimitiveType.Sphere, "Lamp", new Color(1f, 0.35f, 0.2f), new Vector3(faceX + 0.3f, top + 0.15f, 1.05f), new Vector3(0.32f));
        return bomb;
    }

    /// <summary>A wire across the bomb's face at height <paramref name="y"/>, marked with its stripes, its collider on <paramref name="layer"/>.</summary>
    public static BombWire Wire(ShapeKit kit, Transform bomb, ColorSelect color, float x, float y, int layer)
    {
        var go = new GameObject(color + " wire") { Layer = layer };
        go.Transform.SetParent(bomb, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        // as tall as the wire's share of the cutter's glide allows: each wire can be caught for a
        // quarter of a second a pass, and only a narrow gap is left between neighbours
        go.AddComponent(new BoxCollider { Size = new Vector3(0.3f, WireCatchHeight, WireHalfLength * 2f) });
        int stripes = WireMarks.StripesOf(color);
        var left = WireHalf(kit, go.Transform, "Left half", color, 1f, stripes);
        var right = WireHalf(kit, go.Transform, "Right half", color, -1f, stripes);
        Terminal(kit, bomb, new Vector3(x + 0.05f, y, WireHalfLength + 0.1f));
        Terminal(kit, bomb, new Vector3(x + 0.05f, y, -WireHalfLength - 0.1f));
        return go.AddComponent(new BombWire { colorSelect = color, leftOne = left, rightOne = right });
    }

    /// <summary>
    /// Side cutters whose jaws point along <paramref name="approach"/>, a level direction into the
    /// bomb. The cutter's own y axis is level and across that direction, so the blades' turn about
    /// it opens them up and down, seen side on from a camera off to the side.
    /// </summary>
    public static CutterObject Cutter(ShapeKit kit, Vector3 position, Vector3 approach, float reachToFace, int wireLayer)
    {
        var go = new GameObject("Cutter");
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.LookRotation(-approach, Vector3.Cross(approach, Vector3.UnitY));
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        model.Transform.LocalScale = new Vector3(ModelScale);
        kit.Part(model.Transform, PrimitiveType.Cylinder, "Pivot", Bright, Vector3.Zero, new Vector3(0.16f, 0.07f, 0.16f));
        var top = Blade(kit, model.Transform, "Top blade", -1f);
        var bottom = Blade(kit, model.Transform, "Bottom blade", 1f);
        AimGuide(go.Transform, reachToFace);
        return go.AddComponent(new CutterObject
        {
            targetLayer = 1 << wireLayer,
            topPart = top,
            bottomPart = bottom,
            snipSound = go.AddComponent(new AudioSource { Clip = GameSounds.WireSnip }),
        });
    }

    private static Transform WireHalf(ShapeKit kit, Transform wire, string name, ColorSelect color, float side, int stripes)
    {
        var half = new GameObject(name);
        half.Transform.SetParent(wire, false);
        half.Transform.LocalPosition = new Vector3(0f, 0f, side * WireHalfLength * 0.5f);
        var along = new Vector3(90f, 0f, 0f);
        kit.Part(half.Transform, PrimitiveType.Cylinder, "Insulation", WireColor(color), Vector3.Zero, new Vector3(WireThickness, WireHalfLength * 0.5f, WireThickness), along);
        for (int i = 0; i < stripes; i++)
        {
            // the stripes sit near the cut on both halves, so they stay in sight either way
            float z = -side * (0.25f - (i * StripeGap));
            kit.Part(half.Transform, PrimitiveType.Cylinder, "Stripe", Stripe, new Vector3(0f, 0f, z), new Vector3(WireThickness * 1.25f, 0.035f, WireThickness * 1.25f), along);
        }
        return half.Transform;
    }

    private static void Terminal(ShapeKit kit, Transform bomb, Vector3 at)
    {
        kit.Box(bomb, "Terminal", DarkSteel, at, new Vector3(0.22f, 0.24f, 0.18f));
        kit.Part(bomb, PrimitiveType.Cylinder, "Screw", Hazard, at + new Vector3(-0.12f, 0f, 0f), new Vector3(0.1f, 0.02f, 0.1f), new Vector3(0f, 0f, 90f));
    }

    private static void HazardBand(ShapeKit kit, Transform bomb, float faceX, float y)
    {
        const int Blocks = 10;
        const float Length = 3.2f / Blocks;
        for (int i = 0; i < Blocks; i++)
        {
            var color = i % 2 == 0 ? Hazard : DarkSteel;
            kit.Box(bomb, "Hazard", color, new Vector3(faceX - 0.01f, y, -1.6f + (Length * (i + 0.5f))), new Vector3(0.04f, 0.16f, Length));
        }
    }

    /// <summary>One jaw with the handle that crosses to the other side, as on real cutters; up is -x here.</summary>
    private static Transform Blade(ShapeKit kit, Transform cutter, string name, float side)
    {
        var blade = new GameObject(name);
        blade.Transform.SetParent(cutter, false);
        kit.Box(blade.Transform, "Jaw", Steel, new Vector3(side * 0.045f, 0f, -0.24f), new Vector3(0.09f, 0.1f, 0.46f), new Vector3(0f, side * 4f, 0f));
        kit.Box(blade.Transform, "Edge", Bright, new Vector3(side * 0.012f, 0f, -0.26f), new Vector3(0.025f, 0.11f, 0.4f), new Vector3(0f, side * 4f, 0f));
        kit.Box(blade.Transform, "Handle", Grip, new Vector3(-side * 0.1f, 0f, 0.38f), new Vector3(0.1f, 0.12f, 0.64f), new Vector3(0f, -side * 15f, 0f));
        return blade.Transform;
    }

    /// <summary>A faint line from the jaws to the bomb's face, so the height the cutter would cut at shows.</summary>
    private static void AimGuide(Transform cutter, float reachToFace)
    {
        var guide = new GameObject("Aim guide");
        guide.Transform.SetParent(cutter, false);
        var line = guide.AddComponent(new LineRenderer
        {
            UseWorldSpace = false,
            StartWidth = 0.025f,
            EndWidth = 0.025f,
            StartColor = new Color(1f, 1f, 1f, 0.7f),
            EndColor = new Color(1f, 1f, 1f, 0.15f),
        });
        line.SetPosition(0, new Vector3(0f, 0f, -0.5f * ModelScale));
        line.SetPosition(1, new Vector3(0f, 0f, -reachToFace));
    }
}
