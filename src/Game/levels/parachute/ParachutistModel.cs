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
/// and a striped round parachute folded away at the harness. Feet at the origin, facing +z.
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
    private static readonly Color FlameOuter = Color.FromHex(0xFF8A1E);
    private static readonly Color FlameCore = Color.FromHex(0xFFF07A);

    /// <summary>The whole figure as the level drives it: body, animator, parachute, smoke and flame wired in.</summary>
    public static PrachoutCharacter Build(ShapeKit kit, Vector3 position, PrachoutCharacter settings, float groundTop)
    {
        var root = new GameObject("Parachutist");
        root.Transform.Position = position;
        root.Transform.LocalScale = Vector3.One * Size;
        var t = root.Transform;
        // the body hangs under its own pivot, so it can lean, tumble and land while the body of physics stays put
        var rig = new GameObject("Rig");
        rig.Transform.SetParent(t, false);
        Body(kit, rig.Transform);
        settings.smokePArticle = JetPack(kit, rig.Transform);
        var flame = JetFlame(kit, rig.Transform);
        settings.parachoute = ParachutePivot(t);
        var canopy = CanopyModel.Build(kit, settings.parachoute);
        settings.rg = root.AddComponent(new Rigidbody
        {
            Mass = 1f,
            Drag = 2f,
            Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation,
        });
        // a box, not a capsule: a capsule held upright and pressed into a corner lets the physics step go to NaN
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, BodyHeight * 0.5f, 0f), Size = new Vector3(0.7f, BodyHeight, 0.7f) });
        settings.animator = rig.AddComponent(new Animator { Controller = ParachutistPoses.Controller() });
        var character = root.AddComponent(settings);
        character.look = root.AddComponent(new ParachutistLook
        {
            character = character,
            rig = rig.Transform,
            canopy = canopy,
            flame = flame,
            groundTop = groundTop,
            harness = settings.parachoute.LocalPosition,
            dust = LevelEffects.OneShot(null, "Crash Dust", position, new Vector3(-90f, 0f, 0f), ImpactDust()),
            puff = LevelEffects.Puff(null, position, Color.FromHex(0xE6DCC8)),
            stars = LevelEffects.OneShot(null, "Crash Stars", position, new Vector3(-90f, 0f, 0f), ImpactStars()),
        });
        return character;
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
        // the harness the lines clip to: a strap over each shoulder
        kit.Box(root, "Harness Strap", Pack, new Vector3(-0.11f, 1.3f, 0.19f), new Vector3(0.07f, 0.44f, 0.03f), new Vector3(0f, 0f, -14f));
        kit.Box(root, "Harness Strap", Pack, new Vector3(0.11f, 1.3f, 0.19f), new Vector3(0.07f, 0.44f, 0.03f), new Vector3(0f, 0f, 14f));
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

    /// <summary>The parachute's pivot at the harness, folded to nothing until it opens; the canopy hangs from it.</summary>
    private static Transform ParachutePivot(Transform root)
    {
        var pivot = new GameObject("Parachute");
        pivot.Transform.SetParent(root, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.5f, -0.1f);
        pivot.Transform.LocalScale = Vector3.Zero;
        return pivot.Transform;
    }

    /// <summary>Two flames under the nozzles, a hot core in an orange sheath, scaled to nothing while the jet is off.</summary>
    private static Transform JetFlame(ShapeKit kit, Transform rig)
    {
        var flame = new GameObject("Jet Flame");
        flame.Transform.SetParent(rig, false);
        flame.Transform.LocalPosition = new Vector3(0f, 0.85f, -0.36f);
        var batch = new ShapeBatch();
        foreach (float x in (ReadOnlySpan<float>)[-0.13f, 0.13f])
        {
            // cones point down: the shape's tip is at its top, so it is turned over
            batch.Part(PrimitiveType.Cone, FlameOuter, new Vector3(x, -0.42f, 0f), new Vector3(0.24f, 0.84f, 0.24f), new Vector3(180f, 0f, 0f));
            batch.Part(PrimitiveType.Cone, FlameCore, new Vector3(x, -0.27f, 0f), new Vector3(0.14f, 0.54f, 0.14f), new Vector3(180f, 0f, 0f));
        }
        batch.BuildPainted(flame.Transform, kit, "Flame");
        flame.Transform.LocalScale = Vector3.Zero;
        return flame.Transform;
    }

    // a white flash and hot flecks flying off the point of the hit
    private static ParticleSystem ImpactStars() => new()
    {
        Duration = 0.2f,
        Bursts = [new ParticleBurst(0f, 30)],
        StartLifetime = new FloatRange(0.5f, 0.8f),
        StartSpeed = new FloatRange(4f, 8f),
        StartSize = new FloatRange(0.5f, 0.9f),
        EndSizeMultiplier = 0.3f,
        ConeAngle = 180f,
        StartColorChoices = [Color.FromHex(0xFFF1A8), Color.FromHex(0xFFC23D), Color.FromHex(0xFF8A1E)],
        EndTint = new Color(1f, 1f, 1f, 0f),
    };

    private static ParticleSystem ImpactDust() => new()
    {
        Duration = 0.8f,
        Bursts = [new ParticleBurst(0f, 36)],
        StartLifetime = new FloatRange(0.7f, 1.2f),
        StartSpeed = new FloatRange(2f, 4.5f),
        StartSize = new FloatRange(0.5f, 0.9f),
        EndSizeMultiplier = 2.4f,
        ConeAngle = 80f,
        GravityModifier = -0.05f,
        StartColorChoices = [Color.FromHex(0xC9B08A), Color.FromHex(0xA88E6A), Color.FromHex(0xE2D6C0)],
        EndTint = new Color(1f, 1f, 1f, 0f),
    };
}
