using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The thief's leather-gloved right fist round a long laser pen, seen from behind: the thumb along the
/// top on the button, the knuckles down the right, the fingers curled under, a cuff and the
/// sleeve running back out of the bottom of the picture. The pen points into the picture and a
/// little up, so the hand stays below what it burns.
/// </summary>
public static class LaserHand
{
    /// <summary>How far the pen points up from level.</summary>
    public const float Tilt = 25f;

    public static readonly Color Glove = new(0.5f, 0.3f, 0.18f);
    public static readonly Color GloveLight = new(0.66f, 0.43f, 0.26f);
    public static readonly Color Sleeve = new(0.12f, 0.14f, 0.2f);
    public static readonly Color Pen = new(0.18f, 0.19f, 0.23f);
    public static readonly Color Beam = new(1f, 0.2f, 0.25f);

    private const float PenLength = 1.1f;
    private const float TipX = -0.95f;
    private const int Fingers = 4;
    private const float CurlTurn = -55f;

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

    /// <summary>
    /// The fist over the pen's back half, one mesh a colour: the back of the hand on the right,
    /// four fingers bent in two joints round under the pen with gaps between them, and the thumb
    /// wrapped over the top onto the button.
    /// </summary>
    private static void Fist(ShapeKit kit, Transform hand)
    {
        var glove = new ShapeBatch();
        glove.Part(PrimitiveType.Sphere, Glove, Curl(new Vector3(-0.1f, -0.02f, 0.1f)), new Vector3(0.4f, 0.22f, 0.2f), new Vector3(CurlTurn, 0f, 0f));
        for (int i = 0; i < Fingers; i++)
        {
            float x = -0.4f + (i * 0.105f), reach = i == Fingers - 1 ? 0.8f : 1f;
            var knuckle = Curl(new Vector3(x, 0.06f, 0.17f));
            var bend = Curl(new Vector3(x, -0.12f, 0.1f * reach));
            var tip = Curl(new Vector3(x + 0.02f, -0.1f, -0.08f * reach));
            glove.Part(PrimitiveType.Sphere, Glove, knuckle, new Vector3(0.1f));
            Segment(glove, GloveLight, knuckle, bend, 0.045f);
            Segment(glove, GloveLight, bend, tip, 0.042f);
            glove.Part(PrimitiveType.Sphere, Glove, tip, new Vector3(0.085f));
        }
        var root = new Vector3(-0.04f, 0.02f, -0.14f);
        var joint = new Vector3(-0.3f, 0.1f, -0.08f);
        Segment(glove, GloveLight, root, joint, 0.06f);
        Segment(glove, GloveLight, joint, new Vector3(-0.52f, 0.1f, -0.02f), 0.05f);
        glove.Build(hand, kit, "Glove");
    }

    /// <summary>The fist turned about the pen so its bent fingers face up and out toward the eye, not hidden under the pen.</summary>
    private static Vector3 Curl(Vector3 point) => Vector3.Transform(point, Rotations.Euler(CurlTurn, 0f, 0f));

    /// <summary>A rounded bone of a finger from one joint to the next.</summary>
    private static void Segment(ShapeBatch glove, Color color, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        float length = along.Length();
        var euler = Rotations.ToEuler(Rotations.FromToRotation(Vector3.UnitY, along / length));
        glove.Part(PrimitiveType.Capsule, color, (from + to) * 0.5f, new Vector3(radius * 2f, (length * 0.5f) + radius, radius * 2f), euler);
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
