using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>The wire snips that serve as the level's cutter, put together from their shapes.</summary>
public static class SnipsBuilder
{
    private const float ModelScale = 1.3f;

    /// <summary>
    /// Wire snips held to the bomb: the cutter itself sits at the pivot bolt and looks back along
    /// -<paramref name="approach"/>, the way its wire search runs, while the snips are turned to
    /// point their jaws along <paramref name="aim"/>, their flat side to <paramref name="viewer"/>,
    /// so they show in profile. The blades turn about the snips' own y, opening jaws and handles together.
    /// </summary>
    public static CutterObject Cutter(ShapeKit kit, Vector3 position, Vector3 approach, Vector3 aim, Vector3 viewer, float reachToFace, int wireLayer)
    {
        var go = new GameObject("Cutter");
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.LookRotation(-approach, Vector3.Cross(approach, Vector3.UnitY));
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        model.Transform.Rotation = Facing(aim, viewer);
        // the bolt sits back from the cutter along the jaws, so that where they bite is where the
        // cutter stops short of a wire plus that clearance: on the wire's middle, where it parts
        model.Transform.Position = position + (Vector3.UnitX * CutterObject.WireClearance) - (aim * (SnipsShapes.Bite * ModelScale));
        model.Transform.LocalScale = new Vector3(ModelScale);
        var m = model.Transform;
        kit.Part(m, PrimitiveType.Cylinder, "Bolt", BombProps.Bright, Vector3.Zero, new Vector3(0.13f, 0.07f, 0.13f));
        kit.Part(m, PrimitiveType.Cylinder, "Nut", BombProps.DarkSteel, Vector3.Zero, new Vector3(0.07f, 0.08f, 0.07f));
        var top = Lever(kit, m, "Top blade", -1f);
        var bottom = Lever(kit, m, "Bottom blade", 1f);
        var spring = MeshPart(kit, m, "Spring", BombProps.Bright, SnipsShapes.Spring, new Vector3(0f, 0f, 0.03f + SnipsShapes.SpringAt), Vector3.Zero);
        spring.Transform.LocalScale = new Vector3(CutterObject.SpringSpan(0f), 0.07f, 0.07f);
        var guide = AimGuide(go.Transform, reachToFace);
        // lying on its side on the bench, its jaws toward the bomb's end, still in profile
        var level = Vector3.Normalize(aim with { Y = 0f });
        var rest = Facing(level, viewer with { Y = 0f }) * Quaternion.Inverse(model.Transform.LocalRotation);
        return go.AddComponent(new CutterObject
        {
            targetLayer = 1 << wireLayer,
            topPart = top,
            bottomPart = bottom,
            spring = spring.Transform,
            aimGuide = guide.GameObject,
            restRotation = rest,
            snipSound = go.AddComponent(new AudioSource { Clip = GameSounds.WireSnip }),
        });
    }

    /// <summary>The snips' turn with their jaws along <paramref name="aim"/> and their flat side as square to <paramref name="viewer"/> as that allows.</summary>
    private static Quaternion Facing(Vector3 aim, Vector3 viewer)
    {
        var flat = Vector3.Normalize(viewer - (Vector3.Dot(viewer, aim) * aim));
        return Rotations.LookRotation(-aim, flat);
    }

    /// <summary>
    /// One half of the snips, its jaw on the <paramref name="side"/> of x and its handle crossing over
    /// at the pivot to the other side: a steel beak, the shank, a rubber grip. The two halves lie a
    /// plate apart in y, so one is seen crossing over the other.
    /// </summary>
    private static Transform Lever(ShapeKit kit, Transform snips, string name, float side)
    {
        var lever = new GameObject(name);
        lever.Transform.SetParent(snips, false);
        var t = lever.Transform;
        var layer = new Vector3(0f, side * 0.024f, 0f);
        // the shapes are made for a jaw on +x: half a turn about z puts it on -x, the same shape
        var turn = new Vector3(0f, 0f, side > 0f ? 0f : 180f);
        MeshPart(kit, t, "Jaw", BombProps.Steel, SnipsShapes.Jaw, layer, turn);
        MeshPart(kit, t, "Shank", BombProps.Steel, SnipsShapes.Shank, layer, turn);
        MeshPart(kit, t, "Grip", BombProps.Grip, SnipsShapes.Grip, layer, turn);
        kit.Part(t, PrimitiveType.Cylinder, "Boss", BombProps.Steel, layer, new Vector3(0.17f, 0.022f, 0.17f));
        return t;
    }

    private static GameObject MeshPart(ShapeKit kit, Transform parent, string name, Color color, Mesh mesh, Vector3 position, Vector3 euler)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotations.Euler(euler);
        go.AddComponent(new MeshFilter { Mesh = mesh });
        go.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(color) });
        return go;
    }

    /// <summary>A faint line from the jaws to the bomb's face, so the height the cutter would cut at shows.</summary>
    private static LineRenderer AimGuide(Transform cutter, float reachToFace) =>
        ShapeKit.Line(cutter, "Aim guide",
            (new Vector3(0f, 0f, -0.3f * ModelScale), 0.025f, new Color(1f, 1f, 1f, 0.7f)),
            (new Vector3(0f, 0f, -reachToFace), 0.025f, new Color(1f, 1f, 1f, 0.15f)));
}
