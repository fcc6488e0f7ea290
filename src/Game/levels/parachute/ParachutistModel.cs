using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachutist: an orange suit and a white helmet, a jet pack on the back with its smoke,
/// and a red and white parachute folded away at the shoulders. Feet at the origin, facing +z.
/// </summary>
public static class ParachutistModel
{
    /// <summary>How much larger than a person the figure is drawn, so it reads well on a phone.</summary>
    public const float Size = 1.6f;

    /// <summary>From the feet to the top of the helmet, in world units.</summary>
    public const float Height = BodyHeight * Size;

    private const float BodyHeight = 1.9f;

    public static readonly Color Suit = Color.FromHex(0xFF8A1F);
    public static readonly Color Canopy = Color.FromHex(0xE8323C);

    private static readonly Color Trousers = Color.FromHex(0x2B4C8C);
    private static readonly Color Skin = Color.FromHex(0xF2C29B);
    private static readonly Color Helmet = Color.FromHex(0xF4F6FA);
    private static readonly Color Visor = Color.FromHex(0x1D2433);
    private static readonly Color Pack = Color.FromHex(0x5C6573);
    private static readonly Color Nozzle = Color.FromHex(0x2E333B);
    private static readonly Color Stripe = Color.FromHex(0xFFFFFF);
    private static readonly Color CordColor = Color.FromHex(0x3A3A3A);

    /// <summary>The whole figure as the level drives it: body, animator, parachute and smoke wired in.</summary>
    public static PrachoutCharacter Build(ShapeKit kit, Vector3 position, PrachoutCharacter settings)
    {
        var root = new GameObject("Parachutist");
        root.Transform.Position = position;
        root.Transform.LocalScale = Vector3.One * Size;
        var t = root.Transform;
        Body(kit, t);
        settings.smokePArticle = JetPack(kit, t);
        settings.parachoute = ParachuteCanopy(kit, t);
        settings.rg = root.AddComponent(new Rigidbody
        {
            Mass = 1f,
            Drag = 2f,
            Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation,
        });
        // a box, not a capsule: a capsule held upright and pressed into a corner lets the physics step go to NaN
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, BodyHeight * 0.5f, 0f), Size = new Vector3(0.7f, BodyHeight, 0.7f) });
        settings.animator = root.AddComponent(new Animator { Controller = ParachutistPoses.Controller() });
        return root.AddComponent(settings);
    }

    private static void Body(ShapeKit kit, Transform root)
    {
        Limb(kit, root, ParachutistPoses.LeftLeg, new Vector3(-0.14f, 0.9f, 0f), Trousers, Nozzle, 0.46f);
        Limb(kit, root, ParachutistPoses.RightLeg, new Vector3(0.14f, 0.9f, 0f), Trousers, Nozzle, 0.46f);
        kit.Part(root, PrimitiveType.Capsule, "Torso", Suit, new Vector3(0f, 1.22f, 0f), new Vector3(0.5f, 0.4f, 0.38f));
        Limb(kit, root, ParachutistPoses.LeftArm, new Vector3(-0.3f, 1.46f, 0f), Suit, Skin, 0.4f);
        Limb(kit, root, ParachutistPoses.RightArm, new Vector3(0.3f, 1.46f, 0f), Suit, Skin, 0.4f);
        kit.Part(root, PrimitiveType.Sphere, "Head", Skin, new Vector3(0f, 1.78f, 0.02f), new Vector3(0.34f, 0.36f, 0.34f));
        kit.Part(root, PrimitiveType.Sphere, "Helmet", Helmet, new Vector3(0f, 1.84f, -0.02f), new Vector3(0.4f, 0.34f, 0.4f));
        kit.Box(root, "Visor", Visor, new Vector3(0f, 1.8f, 0.16f), new Vector3(0.3f, 0.1f, 0.1f));
    }

    /// <summary>A limb hangs from its joint, so the poses turn it about the shoulder or the hip; it ends in a hand or a boot.</summary>
    private static void Limb(ShapeKit kit, Transform root, string name, Vector3 joint, Color color, Color end, float length)
    {
        var pivot = new GameObject(name);
        pivot.Transform.SetParent(root, false);
        pivot.Transform.LocalPosition = joint;
        kit.Part(pivot.Transform, PrimitiveType.Capsule, name + " Part", color, new Vector3(0f, -length, 0f), new Vector3(0.17f, length, 0.17f));
        kit.Part(pivot.Transform, PrimitiveType.Sphere, name + " End", end, new Vector3(0f, -2f * length, 0.02f), new Vector3(0.17f, 0.15f, 0.22f));
    }

    private static ParticleSystem JetPack(ShapeKit kit, Transform root)
    {
        kit.Box(root, "Jet Pack", Pack, new Vector3(0f, 1.25f, -0.32f), new Vector3(0.46f, 0.58f, 0.24f));
        kit.Box(root, "Jet Stripe", Canopy, new Vector3(0f, 1.42f, -0.45f), new Vector3(0.48f, 0.08f, 0.04f));
        kit.Part(root, PrimitiveType.Cylinder, "Left Nozzle", Nozzle, new Vector3(-0.13f, 0.9f, -0.36f), new Vector3(0.14f, 0.1f, 0.14f));
        kit.Part(root, PrimitiveType.Cylinder, "Right Nozzle", Nozzle, new Vector3(0.13f, 0.9f, -0.36f), new Vector3(0.14f, 0.1f, 0.14f));
        var smoke = new GameObject("Jet Smoke");
        smoke.Transform.SetParent(root, false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.78f, -0.36f);
        // down and a little back, so the trail streams behind the flight
        smoke.Transform.LocalRotation = Rotations.Euler(120f, 0f, 0f);
        return smoke.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = true,
            RateOverTime = 60f,
            StartLifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(2.5f, 4f),
            StartSize = new FloatRange(0.4f, 0.6f),
            EndSizeMultiplier = 3.2f,
            ConeAngle = 14f,
            // a flame at the nozzle and a grey trail, so the jet reads against the pale sky
            StartColorChoices = [Color.FromHex(0xFF9A2E), Color.FromHex(0xFFC94A), Color.FromHex(0xB9BEC8)],
            EndTint = new Color(0.62f, 0.64f, 0.7f, 0f),
            SimulationSpace = SimulationSpace.World,
        });
    }

    /// <summary>The canopy and its cords under a pivot at the shoulders, folded to nothing until it opens.</summary>
    private static Transform ParachuteCanopy(ShapeKit kit, Transform root)
    {
        var pivot = new GameObject("Parachute");
        pivot.Transform.SetParent(root, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.5f, -0.1f);
        var p = pivot.Transform;
        kit.Part(p, PrimitiveType.Sphere, "Canopy", Canopy, new Vector3(0f, 2.5f, 0f), new Vector3(3.6f, 1.3f, 2.6f));
        kit.Part(p, PrimitiveType.Sphere, "Canopy Crown", Stripe, new Vector3(0f, 3.02f, 0f), new Vector3(1.5f, 0.45f, 1.1f));
        kit.Part(p, PrimitiveType.Sphere, "Canopy Left Band", Stripe, new Vector3(-1.2f, 2.62f, 0f), new Vector3(0.5f, 0.9f, 1.9f));
        kit.Part(p, PrimitiveType.Sphere, "Canopy Right Band", Stripe, new Vector3(1.2f, 2.62f, 0f), new Vector3(0.5f, 0.9f, 1.9f));
        foreach (var rim in (ReadOnlySpan<Vector3>)[new(-1.6f, 2.3f, 0.9f), new(1.6f, 2.3f, 0.9f), new(-1.6f, 2.3f, -0.9f), new(1.6f, 2.3f, -0.9f)])
        {
            Cord(kit, p, rim);
        }
        p.LocalScale = Vector3.Zero;
        return p;
    }

    private static void Cord(ShapeKit kit, Transform parachute, Vector3 rim)
    {
        var cord = kit.Box(parachute, "Cord", CordColor, rim * 0.5f, new Vector3(0.03f, rim.Length(), 0.03f));
        cord.Transform.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, rim);
    }
}
