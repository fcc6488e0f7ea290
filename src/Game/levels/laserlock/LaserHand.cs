using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The thief's gloved right fist round a long laser pen, seen from behind: the thumb along the
/// top on the button, the knuckles down the right, the fingers curled under, a cuff and the
/// sleeve running back out of the bottom of the picture. The pen points into the picture and a
/// little up, so the hand stays below what it burns.
/// </summary>
public static class LaserHand
{
    /// <summary>How far the pen points up from level.</summary>
    public const float Tilt = 25f;

    public static readonly Color Glove = new(0.27f, 0.27f, 0.3f);
    public static readonly Color GloveLight = new(0.4f, 0.4f, 0.44f);
    public static readonly Color Sleeve = new(0.12f, 0.14f, 0.2f);
    public static readonly Color Pen = new(0.18f, 0.19f, 0.23f);
    public static readonly Color Beam = new(1f, 0.2f, 0.25f);

    private const float PenLength = 1.1f;
    private const float TipX = -0.95f;
    private const int Fingers = 4;

    /// <summary>Where the forearm runs from the wrist: back toward the viewer, down and to the right.</summary>
    private static readonly Vector3 Forearm = Vector3.Normalize(new Vector3(1f, -0.75f, 0.55f));

    /// <summary>The hand at <paramref name="position"/>, holding the laser whose beam leaves the pen's tip along its -x.</summary>
    public static LaserController Build(ShapeKit kit, Vector3 position, out Transform hand)
    {
        var root = new GameObject("Hand");
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, 0f, -Tilt);
        hand = root.Transform;
        PenBody(kit, hand);
        Fist(kit, hand);
        Arm(kit, hand);
        return Laser(kit, hand);
    }

    private static void PenBody(ShapeKit kit, Transform hand)
    {
        var along = new Vector3(0f, 0f, 90f);
        kit.Part(hand, PrimitiveType.Cylinder, "Pen", Pen, new Vector3(TipX + (PenLength * 0.5f), 0f, 0f), new Vector3(0.11f, PenLength * 0.5f, 0.11f), along);
        kit.Part(hand, PrimitiveType.Cylinder, "Pen ring", LockProps.Chrome, new Vector3(TipX + 0.06f, 0f, 0f), new Vector3(0.135f, 0.05f, 0.135f), along);
        kit.Part(hand, PrimitiveType.Cylinder, "Pen ring", LockProps.Chrome, new Vector3(TipX + PenLength - 0.05f, 0f, 0f), new Vector3(0.125f, 0.04f, 0.125f), along);
        kit.Part(hand, PrimitiveType.Sphere, "Lens", new Color(1f, 0.35f, 0.35f), new Vector3(TipX, 0f, 0f), new Vector3(0.06f, 0.09f, 0.09f));
        kit.Box(hand, "Button", new Color(0.85f, 0.12f, 0.12f), new Vector3(-0.58f, 0.06f, 0f), new Vector3(0.1f, 0.03f, 0.05f));
    }

    /// <summary>The fist over the pen's back half: the palm's mass, a row of knuckles, curled fingers under, the thumb on top.</summary>
    private static void Fist(ShapeKit kit, Transform hand)
    {
        kit.Part(hand, PrimitiveType.Sphere, "Fist", Glove, new Vector3(-0.18f, -0.06f, 0.06f), new Vector3(0.55f, 0.44f, 0.44f));
        for (int i = 0; i < Fingers; i++)
        {
            float x = -0.38f + (i * 0.11f);
            // the knuckles just standing out of the top of the back of the hand, the curled fingers down its left
            kit.Part(hand, PrimitiveType.Sphere, "Knuckle", GloveLight, new Vector3(x, 0.07f, 0.15f), new Vector3(0.1f, 0.11f, 0.11f));
            kit.Part(hand, PrimitiveType.Capsule, "Finger", Glove, new Vector3(x, -0.1f, -0.13f), new Vector3(0.11f, 0.12f, 0.11f), new Vector3(0f, 0f, 10f));
        }
        kit.Part(hand, PrimitiveType.Capsule, "Thumb", GloveLight, new Vector3(-0.42f, 0.13f, -0.07f), new Vector3(0.13f, 0.2f, 0.13f), new Vector3(0f, 0f, 80f));
    }

    /// <summary>A flared glove cuff at the wrist, then the sleeve running back out of the picture.</summary>
    private static void Arm(ShapeKit kit, Transform hand)
    {
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(hand, false);
        arm.Transform.LocalPosition = new Vector3(0.12f, -0.06f, 0.04f);
        arm.Transform.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, Forearm);
        var a = arm.Transform;
        kit.Part(a, PrimitiveType.Cylinder, "Wrist", Glove, new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.14f, 0.26f));
        kit.Part(a, PrimitiveType.Cylinder, "Cuff", GloveLight, new Vector3(0f, 0.34f, 0f), new Vector3(0.34f, 0.1f, 0.34f));
        kit.Part(a, PrimitiveType.Cylinder, "Sleeve", Sleeve, new Vector3(0f, 2f, 0f), new Vector3(0.42f, 1.6f, 0.42f));
        kit.Part(a, PrimitiveType.Cylinder, "Sleeve hem", new Color(0.08f, 0.09f, 0.13f), new Vector3(0f, 0.48f, 0f), new Vector3(0.45f, 0.06f, 0.45f));
    }

    private static LaserController Laser(ShapeKit kit, Transform hand)
    {
        var laser = new GameObject("Laser");
        laser.Transform.SetParent(hand, false);
        laser.Transform.LocalPosition = new Vector3(TipX - 0.04f, 0f, 0f);
        var line = laser.AddComponent(new LineRenderer
        {
            UseWorldSpace = false,
            StartWidth = 0.05f,
            EndWidth = 0.07f,
            StartColor = new Color(1f, 0.85f, 0.85f),
            EndColor = Beam,
            Enabled = false,
        });
        line.SetPosition(0, Vector3.Zero);
        return laser.AddComponent(new LaserController
        {
            lineRenderer = line,
            hitParticle = LockProps.Glow(kit),
            humSound = laser.AddComponent(new AudioSource { Clip = GameSounds.LaserHum, Loop = true, Volume = 0.5f }),
        });
    }
}
