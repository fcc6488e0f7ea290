using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The vault of the laser level: a steel door facing +x with an orange padlock on it, made of
/// blocks the beam burns away, gold, cash and a gem in the safe behind, an alarm light over
/// it, and the glow where the beam lands.
/// </summary>
public static class LockProps
{
    public const string LockName = "Lock";
    public const string DoorName = "Door";

    public static readonly Color Orange = new(1f, 0.55f, 0.1f);
    public static readonly Color Steel = new(0.6f, 0.64f, 0.7f);
    public static readonly Color DoorSteel = new(0.44f, 0.47f, 0.52f);
    public static readonly Color PlateSteel = new(0.62f, 0.65f, 0.7f);
    public static readonly Color FrameSteel = new(0.15f, 0.16f, 0.19f);
    public static readonly Color Chrome = new(0.85f, 0.88f, 0.92f);
    public static readonly Color DialFace = new(0.12f, 0.13f, 0.16f);

    private const float DoorWidth = 3.6f;
    private const float DoorHeight = 4.2f;
    private const float DoorHinge = -DoorWidth * 0.5f;
    private const int DialMarks = 8;
    private const int RivetsAlong = 6;
    private const float SafeDepth = 1.1f;
    private const float FrameRim = 0.2f;

    /// <summary>The lock's place on the door, in the door's frame.</summary>
    private static readonly Vector3 LockPlace = new(0.3f, 0f, -DoorHinge);

    /// <summary>The safe, its door and the lock; the returned animator opens them on "win".</summary>
    public static Animator Vault(ShapeKit kit, Vector3 position, int columns, int rows, Vector2 block)
    {
        var vault = new GameObject("Vault");
        vault.Transform.Position = position;
        Safe(kit, vault.Transform);
        var door = new GameObject(DoorName);
        door.Transform.SetParent(vault.Transform, false);
        door.Transform.LocalPosition = new Vector3(0.15f, 0f, DoorHinge);
        Door(kit, door.Transform);
        var padlock = new GameObject(LockName);
        padlock.Transform.SetParent(door.Transform, false);
        padlock.Transform.LocalPosition = LockPlace;
        Shackle(kit, padlock.Transform, columns * block.X, rows * block.Y);
        PadlockBuilder.Body(kit, padlock.Transform, columns, rows, block);
        return vault.AddComponent(new Animator { Controller = OpenController(), Enabled = false });
    }

    /// <summary>The safe's body standing out of the wall: a dark steel frame round a deep, lit inside; the wall itself is the room's.</summary>
    private static void Safe(ShapeKit kit, Transform vault)
    {
        float openH = DoorHeight - 0.3f, openW = DoorWidth - 0.3f, x = (0.05f - SafeDepth) * 0.5f, depth = SafeDepth + 0.05f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(vault, "Frame", FrameSteel, new Vector3(x, side * ((openH * 0.5f) + FrameRim), 0f), new Vector3(depth, FrameRim * 2f, openW + (FrameRim * 4f)));
            kit.Box(vault, "Frame", FrameSteel, new Vector3(x, 0f, side * ((openW * 0.5f) + FrameRim)), new Vector3(depth, openH, FrameRim * 2f));
        }
        SafePrize.Build(kit, vault, openW, openH, SafeDepth);
    }

    /// <summary>A red alarm light on a bracket out of the wall, dark until it sounds.</summary>
    public static AlarmBeacon Beacon(ShapeKit kit, Vector3 position)
    {
        var root = new GameObject("Alarm");
        root.Transform.Position = position;
        var r = root.Transform;
        kit.Box(r, "Bracket", FrameSteel, new Vector3(0f, -0.16f, 0f), new Vector3(0.5f, 0.08f, 0.5f));
        kit.Part(r, PrimitiveType.Cylinder, "Base", DialFace, new Vector3(0f, -0.08f, 0f), new Vector3(0.42f, 0.05f, 0.42f));
        var dome = kit.Part(r, PrimitiveType.Sphere, "Dome", AlarmBeacon.Off, new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.44f, 0.5f));
        var rotor = new GameObject("Rotor");
        rotor.Transform.SetParent(r, false);
        var beams = new GameObject("Beams");
        beams.Transform.SetParent(rotor.Transform, false);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sweep(beams.Transform, side);
        }
        Halo(beams.Transform);
        beams.SetActive(false);
        var spin = rotor.AddComponent(new Rotate { speed = 540f, Enabled = false });
        return root.AddComponent(new AlarmBeacon { dome = dome.GetComponent<MeshRenderer>()!, rotor = spin, beams = beams });
    }

    /// <summary>
    /// The door panel from its hinge edge at the door's origin toward +z: a heavy rim round an
    /// inset plate, the bolts standing out of the latch edge, the dial and the spoked handle
    /// below the lock, and the hasp the lock hangs on.
    /// </summary>
    private static void Door(ShapeKit kit, Transform door)
    {
        float mid = -DoorHinge;
        kit.Box(door, "Panel", DoorSteel, new Vector3(0f, 0f, mid), new Vector3(0.3f, DoorHeight, DoorWidth)).AddComponent(new BoxCollider());
        SurfacePatterns.Cover(kit.Box(door, "Plate", PlateSteel, new Vector3(0.155f, 0f, mid), new Vector3(0.02f, DoorHeight - 0.5f, DoorWidth - 0.5f)), SurfacePatterns.Brushed, 3f, 1f);
        Rivets(kit, door, mid);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(door, "Rim", Steel, new Vector3(0.18f, side * ((DoorHeight * 0.5f) - 0.12f), mid), new Vector3(0.06f, 0.16f, DoorWidth - 0.1f));
            kit.Box(door, "Rim", Steel, new Vector3(0.18f, 0f, mid + (side * ((DoorWidth * 0.5f) - 0.12f))), new Vector3(0.06f, DoorHeight - 0.1f, 0.16f));
        }
        for (int i = 0; i < 3; i++)
        {
            float y = -1.4f + (i * 1.4f);
            kit.Part(door, PrimitiveType.Cylinder, "Hinge", Steel, new Vector3(0f, y, 0.05f), new Vector3(0.2f, 0.3f, 0.2f));
            kit.Part(door, PrimitiveType.Cylinder, "Bolt", Chrome, new Vector3(0f, y, DoorWidth + 0.12f), new Vector3(0.2f, 0.18f, 0.2f), new Vector3(90f, 0f, 0f));
        }
        Dial(kit, door, new Vector3(0.2f, -1.45f, mid - 0.75f));
        Wheel(kit, door, new Vector3(0.2f, -1.45f, mid + 0.75f));
        kit.Box(door, "Hasp", Steel, new Vector3(0.2f, 1.55f, mid), new Vector3(0.12f, 0.3f, 0.5f));
    }

    /// <summary>One sweep of the alarm's light: a wedge widening and fading out from the dome.</summary>
    private static void Sweep(Transform beams, float side) =>
        ShapeKit.Line(beams, "Beam",
            (new Vector3(side * 0.15f, 0.04f, 0f), 0.3f, new Color(1f, 0.25f, 0.18f, 0.75f)),
            (new Vector3(side * 2.8f, 0.04f, 0f), 1.3f, new Color(1f, 0.1f, 0.08f, 0f)));

    /// <summary>The red glow round the lit dome, throbbing as its puffs swell and fade.</summary>
    private static void Halo(Transform beams)
    {
        var go = new GameObject("Halo");
        go.Transform.SetParent(beams, false);
        go.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        go.AddComponent(new ParticleSystem
        {
            RateOverTime = 14f,
            StartLifetime = new FloatRange(0.35f, 0.5f),
            StartSpeed = 0f,
            StartSize = new FloatRange(1.2f, 1.6f),
            StartColor = new Color(1f, 0.2f, 0.15f, 0.45f),
            EndSizeMultiplier = 1.5f,
            EndTint = new Color(1f, 1f, 1f, 0f),
            MaxParticles = 8,
        });
    }

    /// <summary>A row of rivet heads round the rim, as a plate bolted onto a heavy door.</summary>
    private static void Rivets(ShapeKit kit, Transform door, float mid)
    {
        float y = (DoorHeight * 0.5f) - 0.12f, z = (DoorWidth * 0.5f) - 0.12f;
        for (int i = 0; i < RivetsAlong; i++)
        {
            float u = (i / (RivetsAlong - 1f)) - 0.5f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                kit.Part(door, PrimitiveType.Sphere, "Rivet", Chrome, new Vector3(0.21f, side * y, mid + (u * 2f * z)), new Vector3(0.07f));
                kit.Part(door, PrimitiveType.Sphere, "Rivet", Chrome, new Vector3(0.21f, u * 2f * y, mid + (side * z)), new Vector3(0.07f));
            }
        }
    }

    /// <summary>The combination dial facing +x: a ring of marks round a dark face, its knob and the orange index above.</summary>
    private static void Dial(ShapeKit kit, Transform door, Vector3 at)
    {
        var face = new Vector3(0f, 0f, 90f);
        kit.Part(door, PrimitiveType.Cylinder, "Dial ring", Chrome, at, new Vector3(0.78f, 0.05f, 0.78f), face);
        kit.Part(door, PrimitiveType.Cylinder, "Dial", DialFace, at + new Vector3(0.05f, 0f, 0f), new Vector3(0.62f, 0.04f, 0.62f), face);
        kit.Part(door, PrimitiveType.Cylinder, "Dial knob", Chrome, at + new Vector3(0.12f, 0f, 0f), new Vector3(0.22f, 0.06f, 0.22f), face);
        for (int i = 0; i < DialMarks; i++)
        {
            float turn = i * 360f / DialMarks, rad = turn * MathF.PI / 180f;
            var mark = new Vector3(0.095f, MathF.Cos(rad) * 0.25f, MathF.Sin(rad) * 0.25f);
            kit.Box(door, "Dial mark", Color.White, at + mark, new Vector3(0.01f, i % 2 == 0 ? 0.08f : 0.05f, 0.025f), new Vector3(-turn, 0f, 0f));
        }
        kit.Box(door, "Dial index", Orange, at + new Vector3(0.04f, 0.45f, 0f), new Vector3(0.04f, 0.1f, 0.08f));
    }

    /// <summary>The handle that draws the bolts: a hub with three spokes, each ending in a knob.</summary>
    private static void Wheel(ShapeKit kit, Transform door, Vector3 at)
    {
        kit.Part(door, PrimitiveType.Cylinder, "Hub", Chrome, at + new Vector3(0.05f, 0f, 0f), new Vector3(0.26f, 0.1f, 0.26f), new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 3; i++)
        {
            float turn = (i * 120f) + 90f, rad = turn * MathF.PI / 180f;
            var arm = new Vector3(0f, MathF.Sin(rad), MathF.Cos(rad));
            kit.Box(door, "Spoke", Steel, at + new Vector3(0.1f, 0f, 0f) + (arm * 0.25f), new Vector3(0.06f, 0.5f, 0.07f), new Vector3(90f - turn, 0f, 0f));
            kit.Part(door, PrimitiveType.Sphere, "Spoke knob", Chrome, at + new Vector3(0.1f, 0f, 0f) + (arm * 0.5f), new Vector3(0.13f));
        }
    }

    /// <summary>The steel loop through the hasp; it stops the beam but cannot be cut.</summary>
    private static void Shackle(ShapeKit kit, Transform padlock, float width, float height)
    {
        var go = new GameObject("Shackle");
        go.Transform.SetParent(padlock, false);
        go.Transform.LocalPosition = new Vector3(0f, height * 0.5f + 0.15f, 0f);
        go.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        go.AddComponent(new MeshFilter { Mesh = TubeArc.Create(width * 0.32f, 0.12f, 180f) });
        go.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(Steel) });
        go.AddComponent(new BoxCollider { Size = new Vector3(width * 0.75f, width * 0.4f, 0.25f), Center = new Vector3(0f, width * 0.16f, 0f) });
        kit.Part(padlock, PrimitiveType.Cylinder, "Leg", Steel, new Vector3(0f, height * 0.5f + 0.1f, width * 0.32f), new Vector3(0.24f, 0.12f, 0.24f));
        kit.Part(padlock, PrimitiveType.Cylinder, "Leg", Steel, new Vector3(0f, height * 0.5f + 0.1f, -width * 0.32f), new Vector3(0.24f, 0.12f, 0.24f));
    }

    /// <summary>The glow where the beam ends: a steady spray of hot sparks, parked out of sight while the laser is off.</summary>
    public static ParticleSystem Glow(ShapeKit kit)
    {
        var go = new GameObject("Beam glow");
        go.Transform.Position = new Vector3(0f, -20f, 0f);
        go.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        kit.Part(go.Transform, PrimitiveType.Sphere, "Hot spot", new Color(1f, 0.95f, 0.7f), Vector3.Zero, new Vector3(0.16f));
        return go.AddComponent(new ParticleSystem
        {
            RateOverTime = 60f,
            // short-lived and hot-coloured, so they spit round the spot instead of hanging over the lock like dust
            StartLifetime = new FloatRange(0.1f, 0.25f),
            StartSpeed = new FloatRange(1.2f, 2.8f),
            StartSize = new FloatRange(0.03f, 0.07f),
            ConeAngle = 60f,
            GravityModifier = 0.5f,
            SimulationSpace = SimulationSpace.World,
            StartColorChoices = [new Color(1f, 0.85f, 0.4f), new Color(1f, 0.55f, 0.15f), new Color(1f, 0.95f, 0.7f)],
            EndTint = new Color(1f, 1f, 1f, 0f),
        });
    }

    /// <summary>Idle until "win": the lock drops away, then the door swings open on the prize.</summary>
    private static AnimatorController OpenController()
    {
        var open = new AnimationClip("Open")
            .Add(Vector3Track.Tween(DoorName + "/" + LockName, TransformProperty.LocalPosition, LockPlace, LockPlace + new Vector3(0.6f, -9f, 0f), 1f))
            .Add(Delayed(DoorName, TransformProperty.LocalEulerAngles, Vector3.Zero, new Vector3(0f, 105f, 0f), 0.7f, 1.6f));
        var controller = new AnimatorController("Vault");
        controller.AddState("Idle");
        controller.AddState("Open", open);
        controller.AddAnyStateTransition("Open").OnTrigger("win");
        return controller;
    }

    private static Vector3Track Delayed(string path, TransformProperty property, Vector3 from, Vector3 to, float delay, float duration)
    {
        AnimationCurve Axis(float a, float b) => new(new Keyframe(0f, a), new Keyframe(delay, a), new Keyframe(delay + duration, b));
        return new Vector3Track(path, property, Axis(from.X, to.X), Axis(from.Y, to.Y), Axis(from.Z, to.Z));
    }
}
