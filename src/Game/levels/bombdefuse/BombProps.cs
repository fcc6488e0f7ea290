using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb and the colours it shares with the cutter. The bomb's face looks toward -x and its
/// wires run along z in front of it.
/// </summary>
public static class BombProps
{
    public static readonly Color Casing = new(0.24f, 0.27f, 0.32f);
    public static readonly Color Steel = new(0.55f, 0.58f, 0.62f);
    public static readonly Color Bright = new(0.86f, 0.88f, 0.9f);
    public static readonly Color DarkSteel = new(0.2f, 0.21f, 0.23f);
    public static readonly Color Hazard = new(0.98f, 0.78f, 0.12f);
    public static readonly Color Grip = new(0.93f, 0.3f, 0.12f);
    public static readonly Color Stripe = new(0.97f, 0.97f, 0.95f);
    public static readonly Color Dynamite = new(0.62f, 0.13f, 0.12f);
    public static readonly Color Paper = new(0.93f, 0.86f, 0.7f);
    public static readonly Color Tape = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Screen = new(0.05f, 0.03f, 0.03f);
    public static readonly Color Digit = new(1f, 0.16f, 0.1f);
    public static readonly Color Rubber = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Copper = new(0.95f, 0.55f, 0.25f);

    /// <summary>Half the length of a wire, along z.</summary>
    public const float WireHalfLength = 1.2f;

    private const float WireThickness = 0.14f;
    private const float WireCatchHeight = 0.4f;
    private const float StripeGap = 0.15f;
    private const float TrayHeight = 0.12f;
    public const int Sticks = 7;
    public const float StickWidth = 0.44f;

    public static Color WireColor(ColorSelect color) => color switch
    {
        ColorSelect.red => new Color(0.92f, 0.16f, 0.12f),
        ColorSelect.green => new Color(0.16f, 0.74f, 0.26f),
        _ => new Color(0.16f, 0.42f, 0.96f),
    };

    /// <summary>
    /// The bomb on the table, its face at x = <paramref name="faceX"/>: a bundle of dynamite sticks
    /// taped together on a steel tray, a timer on top wired to two detonators.
    /// </summary>
    public static GameObject Case(ShapeKit kit, float faceX, float bottom, float top, out BombTimerDisplay timer)
    {
        var bomb = new GameObject("Bomb");
        var b = bomb.Transform;
        float tray = bottom + TrayHeight, mid = (tray + top) * 0.5f, height = top - tray;
        kit.Box(b, "Tray", DarkSteel, new Vector3(faceX + 0.4f, bottom + (TrayHeight * 0.5f), 0f), new Vector3(0.9f, TrayHeight, 3.4f));
        kit.Box(b, "Tray lip", Hazard, new Vector3(faceX - 0.06f, bottom + (TrayHeight * 0.5f), 0f), new Vector3(0.02f, TrayHeight * 0.6f, 3.3f));
        for (int i = 0; i < Sticks; i++)
        {
            float z = (i - ((Sticks - 1) * 0.5f)) * StickWidth;
            var at = new Vector3(faceX + (StickWidth * 0.5f), mid, z);
            kit.Part(b, PrimitiveType.Cylinder, "Dynamite", Dynamite, at, new Vector3(StickWidth, height * 0.5f, StickWidth));
            kit.Part(b, PrimitiveType.Cylinder, "Stick end", Paper, at with { Y = top }, new Vector3(StickWidth * 0.8f, 0.02f, StickWidth * 0.8f));
        }
        foreach (float y in (ReadOnlySpan<float>)[tray + 0.3f, top - 0.28f])
        {
            kit.Box(b, "Tape", Tape, new Vector3(faceX + (StickWidth * 0.5f), y, 0f), new Vector3(StickWidth + 0.04f, 0.18f, (Sticks * StickWidth) + 0.04f));
        }
        timer = Timer(kit, b, new Vector3(faceX + 0.2f, top + 0.3f, -0.35f));
        foreach (float z in (ReadOnlySpan<float>)[-1.25f, 0.9f])
        {
            var cap = new Vector3(faceX + (StickWidth * 0.5f), top + 0.08f, z);
            kit.Part(b, PrimitiveType.Cylinder, "Detonator", Bright, cap, new Vector3(0.09f, 0.12f, 0.09f));
            Lead(kit, b, cap + new Vector3(0f, 0.1f, 0f), new Vector3(faceX + 0.2f, top + 0.1f, z < 0f ? -0.95f : 0.25f));
        }
        return bomb;
    }

    /// <summary>Red digits on a black face counting up while the cutter glides; a lamp beside them flashes and beeps with the seconds.</summary>
    private static BombTimerDisplay Timer(ShapeKit kit, Transform bomb, Vector3 at)
    {
        kit.Box(bomb, "Timer", Casing, at + new Vector3(0.1f, 0f, 0f), new Vector3(0.4f, 0.55f, 1.5f));
        kit.Box(bomb, "Screen", Screen, at + new Vector3(-0.105f, 0f, -0.1f), new Vector3(0.02f, 0.4f, 1.1f));
        // the seconds end and the smaller hundredths begin a little left of the screen's middle
        var middle = at + new Vector3(-0.12f, 0f, -0.08f);
        var digits = Digits(bomb, "Digits", middle, TextAnchor.MiddleRight, 0.34f);
        // smaller, as a stopwatch shows them, so the face reads as seconds and not minutes
        var fraction = Digits(bomb, "Hundredths", middle + new Vector3(0f, -0.03f, 0f), TextAnchor.MiddleLeft, 0.26f);
        var lampAt = at + new Vector3(-0.05f, 0f, 0.6f);
        var lamp = kit.Part(bomb, PrimitiveType.Sphere, "Lamp", Digit, lampAt, new Vector3(0.16f));
        var pulse = new GameObject("Lamp pulse");
        pulse.Transform.SetParent(bomb, false);
        pulse.Transform.LocalPosition = lampAt + new Vector3(-0.04f, 0f, 0f);
        // the ring stands in its x-y plane: turned to face the front with the lamp
        pulse.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        pulse.AddComponent(new MeshFilter { Mesh = TubeArc.Create(0.12f, 0.012f, 360f) });
        pulse.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(Digit) });
        return digits.GameObject.AddComponent(new BombTimerDisplay
        {
            digits = digits,
            fraction = fraction,
            lamp = lamp,
            pulse = pulse.Transform,
            beep = digits.GameObject.AddComponent(new AudioSource { Clip = GameSounds.Tick, Volume = 0.3f }),
        });
    }

    private static TextMesh Digits(Transform bomb, string name, Vector3 at, TextAnchor anchor, float size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(bomb, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitX);
        return go.AddComponent(new TextMesh { FontSize = 10, CharacterSize = size, Color = Digit, Anchor = anchor });
    }

    /// <summary>A lead from a detonator over to the timer: a half loop of wire standing over the sticks.</summary>
    private static void Lead(ShapeKit kit, Transform bomb, Vector3 from, Vector3 to)
    {
        var lead = new GameObject("Lead");
        lead.Transform.SetParent(bomb, false);
        lead.Transform.LocalPosition = (from + to) * 0.5f;
        // the arc stands in its x-y plane from +x round to -x: turned so its ends lie along z
        lead.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        lead.AddComponent(new MeshFilter { Mesh = LeadArc(Vector3.Distance(from, to) * 0.5f) });
        lead.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(Tape) });
    }

    private static Mesh LeadArc(float radius) => TubeArc.Create(radius, 0.025f, 180f);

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
        // one group on one half: the count a player sees is the count the instruction names
        var (left, leftSpring, leftTip) = WireHalf(kit, go.Transform, "Left half", color, 1f, stripes);
        var (right, rightSpring, rightTip) = WireHalf(kit, go.Transform, "Right half", color, -1f, 0);
        Terminal(kit, bomb, new Vector3(x + 0.05f, y, WireHalfLength + 0.1f));
        Terminal(kit, bomb, new Vector3(x + 0.05f, y, -WireHalfLength - 0.1f));
        var snap = go.AddComponent(new WireSnap
        {
            leftSpring = leftSpring,
            rightSpring = rightSpring,
            tips = [leftTip, rightTip],
            sparks = SnapSparks(go.Transform),
            partDistance = BombWire.PartDistance,
        });
        return go.AddComponent(new BombWire { colorSelect = color, leftOne = left, rightOne = right, snap = snap });
    }

    /// <summary>
    /// Half a wire, drawn from its post in toward the middle, so that it can spring back from a
    /// cut at the middle with its post end fixed; the copper of its cut end waits hidden.
    /// </summary>
    private static (Transform Half, Transform Spring, GameObject Tip) WireHalf(ShapeKit kit, Transform wire, string name, ColorSelect color, float side, int stripes)
    {
        var half = new GameObject(name);
        half.Transform.SetParent(wire, false);
        half.Transform.LocalPosition = new Vector3(0f, 0f, side * WireHalfLength * 0.5f);
        var spring = LevelSceneKit.Pivot("Spring", half.Transform, new Vector3(0f, 0f, side * WireHalfLength * 0.5f)).Transform;
        var along = new Vector3(90f, 0f, 0f);
        float middle = -side * WireHalfLength * 0.5f;
        kit.Part(spring, PrimitiveType.Cylinder, "Insulation", WireColor(color), new Vector3(0f, 0f, middle), new Vector3(WireThickness, WireHalfLength * 0.5f, WireThickness), along);
        for (int i = 0; i < stripes; i++)
        {
            // centred on the half, clear of the cut and of the terminal
            float z = middle + ((i - ((stripes - 1) * 0.5f)) * StripeGap);
            kit.Part(spring, PrimitiveType.Cylinder, "Stripe", Stripe, new Vector3(0f, 0f, z), new Vector3(WireThickness * 1.25f, 0.035f, WireThickness * 1.25f), along);
        }
        var tip = kit.Part(spring, PrimitiveType.Cylinder, "Copper", Copper, new Vector3(0f, 0f, -side * WireHalfLength), new Vector3(WireThickness * 0.55f, 0.06f, WireThickness * 0.55f), along);
        tip.SetActive(false);
        return (half.Transform, spring, tip);
    }

    /// <summary>The snip's bite: a spray of hot sparks off the cut with a short white glare.</summary>
    private static ParticleSystem SnapSparks(Transform wire)
    {
        var sparks = LevelEffects.OneShot(wire, "Snap sparks", new Vector3(-0.12f, 0f, 0f), new Vector3(-90f, 0f, 0f), new ParticleSystem
        {
            Duration = 0.1f,
            Bursts = [new ParticleBurst(0f, 46)],
            StartLifetime = new FloatRange(0.45f, 1.1f),
            StartSpeed = new FloatRange(1.8f, 4.5f),
            StartSize = new FloatRange(0.05f, 0.11f),
            GravityModifier = 0.9f,
            ConeAngle = 180f,
            StartColorChoices = [new(1f, 0.95f, 0.6f), new(1f, 0.7f, 0.2f), Color.White],
            EndTint = new Color(1f, 0.4f, 0.1f, 0f),
            EndSizeMultiplier = 0.4f,
            MaxParticles = 46,
        });
        sparks.Companions = [LevelEffects.OneShot(sparks.Transform, "Snap glare", Vector3.Zero, Vector3.Zero, BlastLayers.Flash(0.16f))];
        return sparks;
    }

    private static void Terminal(ShapeKit kit, Transform bomb, Vector3 at)
    {
        kit.Box(bomb, "Terminal", DarkSteel, at, new Vector3(0.22f, 0.24f, 0.18f));
        kit.Part(bomb, PrimitiveType.Cylinder, "Screw", Hazard, at + new Vector3(-0.12f, 0f, 0f), new Vector3(0.1f, 0.02f, 0.1f), new Vector3(0f, 0f, 90f));
    }
}
