using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Art;

/// <summary>
/// A sniper-scene person: one box collider to be shot at, and eleven limbs joined pelvis-out that
/// wait as kinematic triggers until the person is hit and then fall as one body. Each limb's
/// object sits on its joint, so a pose is a chain of turns and the joints need no offsets.
/// The person faces its local +z and stands on its origin.
/// </summary>
public static class RagdollPerson
{
    private const int Pelvis = 0;
    private const int Chest = 1;
    private const int Head = 2;
    private const float Height = 1.85f;
    private const string IdleState = "Idle";

    /// <summary>
    /// The child of a limb that carries its meshes. The idle moves the looks alone: the limbs'
    /// bodies stand still until the fall, so idling people cost the physics nothing.
    /// </summary>
    public const string LookName = "Look";

    private static readonly Limb[] Limbs =
    [
        new("Pelvis", PrimitiveType.Box, new Vector3(0f, 0.95f, 0f), 0f, new Vector3(0.34f, 0.2f, 0.22f), -1, 10f, 0f),
        new("Chest", PrimitiveType.Box, new Vector3(0f, 0.05f, 0f), 1f, new Vector3(0.42f, 0.5f, 0.25f), Pelvis, 12f, 25f),
        new("Head", PrimitiveType.Sphere, new Vector3(0f, 0.52f, 0f), 1f, new Vector3(0.27f), Chest, 4f, 35f),
        new("UpperArm.L", PrimitiveType.Capsule, new Vector3(-0.27f, 0.45f, 0f), -1f, new Vector3(0.13f, 0.32f, 0.13f), Chest, 2f, 70f),
        new("ForeArm.L", PrimitiveType.Capsule, new Vector3(0f, -0.32f, 0f), -1f, new Vector3(0.11f, 0.3f, 0.11f), 3, 1.5f, 70f),
        new("UpperArm.R", PrimitiveType.Capsule, new Vector3(0.27f, 0.45f, 0f), -1f, new Vector3(0.13f, 0.32f, 0.13f), Chest, 2f, 70f),
        new("ForeArm.R", PrimitiveType.Capsule, new Vector3(0f, -0.32f, 0f), -1f, new Vector3(0.11f, 0.3f, 0.11f), 5, 1.5f, 70f),
        new("Thigh.L", PrimitiveType.Capsule, new Vector3(-0.1f, -0.07f, 0f), -1f, new Vector3(0.17f, 0.44f, 0.17f), Pelvis, 6f, 50f),
        new("Shin.L", PrimitiveType.Capsule, new Vector3(0f, -0.44f, 0f), -1f, new Vector3(0.14f, 0.44f, 0.14f), 7, 4f, 45f),
        new("Thigh.R", PrimitiveType.Capsule, new Vector3(0.1f, -0.07f, 0f), -1f, new Vector3(0.17f, 0.44f, 0.17f), Pelvis, 6f, 50f),
        new("Shin.R", PrimitiveType.Capsule, new Vector3(0f, -0.44f, 0f), -1f, new Vector3(0.14f, 0.44f, 0.14f), 9, 4f, 45f),
    ];

    // arms at the ready with the rifle, or hanging loose
    private static readonly Vector3[] VillainPose = [default, default, default, new(-30f, 0f, 6f), new(-75f, -20f, 0f), new(-25f, 0f, -4f), new(-80f, 0f, 0f), default, default, default, default];
    private static readonly Vector3[] BystanderPose = [default, default, default, new(0f, 0f, -8f), new(-12f, 0f, 0f), new(0f, 0f, 8f), new(-12f, 0f, 0f), default, default, default, default];

    // the head bowed over a phone held out in the right hand
    private static readonly Vector3[] PhonePose = [default, default, new(22f, 0f, 0f), new(0f, 0f, -8f), new(-12f, 0f, 0f), new(-18f, 0f, -8f), new(-92f, 0f, 0f), default, default, default, default];

    private static readonly PersonPose VillainIdle = PoseOf(VillainPose, watchful: true);
    private static readonly PersonPose BystanderIdle = PoseOf(BystanderPose, watchful: false);
    private static readonly PersonPose PhoneIdle = PoseOf(PhonePose, watchful: false);

    // a shot heard: leaning back, looking up, both hands thrown up
    private static readonly Vector3[] AlarmPose = [default, new(-5f, 0f, 0f), new(-10f, 0f, 0f), new(-10f, 0f, -150f), new(-10f, 0f, 0f), new(-10f, 0f, 150f), new(-10f, 0f, 0f), default, default, default, default];
    private static readonly PersonPose Alarmed = PoseOf(AlarmPose, watchful: false);

    /// <summary>Builds a person under <paramref name="parent"/> at a local position, turned by <paramref name="yaw"/> degrees.</summary>
    public static CharacterBadSniper Build(ShapeKit kit, PersonLook look, Transform? parent, Vector3 position, float yaw, int targetLayer, int limbLayer)
    {
        var root = new GameObject(look.IsVillain ? "Villain" : "Bystander") { Layer = targetLayer };
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        var collider = root.AddComponent(new BoxCollider { Size = new Vector3(0.72f, Height, 0.5f), Center = new Vector3(0f, Height / 2f, 0f) });
        var pose = look.IsVillain ? VillainIdle : look.Stance == Stance.Phone ? PhoneIdle : BystanderIdle;
        var looks = BuildLimbs(pose, root.Transform, limbLayer);
        Grounding.Under(looks[Pelvis].GameObject, 0.6f, root.Transform.Position.Y, stretch: 0.65f);
        var clothes = Clothes(look);
        for (int i = 0; i < Limbs.Length; i++)
        {
            clothes[i].BuildPainted(looks[i], kit, Limbs[i].Name + " mesh");
        }
        // each starts at its own point of the idle, so a crowd does not sway and turn its heads as one
        var body = new PersonIdleBody(pose, Rng.Value * PersonPose.Period, look.IsVillain ? null : Alarmed);
        var animator = root.AddComponent(new Animator { Controller = Idle(body) });
        var crowd = Crowd.Of();
        if (!look.IsVillain)
        {
            crowd.people.Add(root.AddComponent(new PersonStartle { Body = body }));
        }
        var reaction = root.AddComponent(new PersonHitReaction
        {
            burst = PersonHitBurst.Build(root.Transform, new Vector3(0f, 1.3f, 0f)),
            crowd = crowd,
            looks = looks,
        });
        return root.AddComponent(new CharacterBadSniper { animator = animator, reaction = reaction, collider = collider, isBad = look.IsVillain });
    }

    /// <summary>The limbs, standing; returns the look of each, what the idle moves and the clothes are drawn on.</summary>
    private static Transform[] BuildLimbs(PersonPose pose, Transform root, int limbLayer)
    {
        var built = new Transform[Limbs.Length];
        var looks = new Transform[Limbs.Length];
        for (int i = 0; i < Limbs.Length; i++)
        {
            var limb = Limbs[i];
            var go = new GameObject(limb.Name) { Layer = limbLayer };
            go.Transform.SetParent(root, false);
            (go.Transform.LocalPosition, go.Transform.LocalRotation) = pose.Standing(i);
            built[i] = go.Transform;
            AddBody(go, limb, limb.Parent < 0 ? null : built[limb.Parent].GetComponent<Rigidbody>());
            var shown = new GameObject(LookName);
            shown.Transform.SetParent(go.Transform, false);
            looks[i] = shown.Transform;
        }
        return looks;
    }

    /// <summary>Each limb's shape in its clothes, with what it wears or carries: one mesh a limb, coloured in its vertices.</summary>
    private static ShapeBatch[] Clothes(PersonLook look)
    {
        var limbs = new ShapeBatch[Limbs.Length];
        for (int i = 0; i < Limbs.Length; i++)
        {
            limbs[i] = new ShapeBatch();
            limbs[i].Part(PersonShapes.Of(Limbs[i].Shape), ClothOf(look, i), Limbs[i].Middle, Limbs[i].MeshScale);
        }
        PersonOutfit.Dress(look, limbs);
        return limbs;
    }

    private static PersonPose PoseOf(Vector3[] turns, bool watchful)
    {
        var parents = new int[Limbs.Length];
        var pivots = new Vector3[Limbs.Length];
        var rest = new Quaternion[Limbs.Length];
        for (int i = 0; i < Limbs.Length; i++)
        {
            parents[i] = Limbs[i].Parent;
            pivots[i] = Limbs[i].Pivot;
            rest[i] = Rotations.Euler(turns[i]);
        }
        return new PersonPose(parents, pivots, rest, watchful);
    }

    private static void AddBody(GameObject go, Limb limb, Rigidbody? parentBody)
    {
        go.AddComponent(new Rigidbody { Mass = limb.Mass, IsKinematic = true });
        Collider collider = limb.Shape switch
        {
            PrimitiveType.Box => new BoxCollider { Size = limb.Size, Center = limb.Middle },
            PrimitiveType.Sphere => new SphereCollider { Radius = limb.Size.X / 2f, Center = limb.Middle },
            _ => new CapsuleCollider { Radius = limb.Size.X / 2f, Height = limb.Size.Y, Center = limb.Middle, Direction = 1 },
        };
        collider.IsTrigger = true;
        go.AddComponent(collider);
        if (parentBody is not null)
        {
            go.AddComponent(new CharacterJoint
            {
                ConnectedBody = parentBody,
                Axis = new Vector3(0f, limb.Direction, 0f),
                SwingLimit = limb.Swing,
                LowTwistLimit = -limb.Swing / 3f,
                HighTwistLimit = limb.Swing / 3f,
            });
        }
    }

    private static Color ClothOf(PersonLook look, int limb) => limb switch
    {
        Head => look.IsVillain ? PersonLook.Jacket : look.Skin,
        Chest or 3 or 5 => look.Shirt,
        4 or 6 => look.IsVillain ? look.Shirt : look.Skin,
        _ => look.Trousers,
    };

    /// <summary>The idle, one track a limb, looping for as long as the person stands.</summary>
    private static AnimatorController Idle(PersonIdleBody body)
    {
        var clip = new AnimationClip("Idle") { Loop = true };
        for (int i = 0; i < Limbs.Length; i++)
        {
            clip.Add(new PersonIdleTrack(Limbs[i].Name + "/" + LookName, i, body));
        }
        var controller = new AnimatorController("Person");
        controller.AddState(IdleState, clip);
        return controller;
    }

    /// <summary>
    /// One limb: its joint point (in the parent limb's frame), which way it extends from there
    /// (1 up, -1 down, 0 centred on it), its size, parent, mass and how far its joint may swing.
    /// </summary>
    private readonly record struct Limb(string Name, PrimitiveType Shape, Vector3 Pivot, float Direction, Vector3 Size, int Parent, float Mass, float Swing)
    {
        public Vector3 Middle => new(0f, Direction * Size.Y / 2f, 0f);

        // the capsule mesh is 2 high and 1 wide
        public Vector3 MeshScale => Shape == PrimitiveType.Capsule ? new Vector3(Size.X, Size.Y / 2f, Size.Z) : Size;
    }
}
