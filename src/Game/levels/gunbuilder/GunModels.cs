using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The gun models of the gun builder, lying on their side on the table, muzzle toward +x. Each
/// part is drawn on the blueprint where it goes, and has its own hole in the case's foam.
/// </summary>
public static class GunModels
{
    public static readonly Color Steel = new(0.3f, 0.32f, 0.36f);
    public static readonly Color Metal = new(0.58f, 0.62f, 0.68f);
    public static readonly Color MetalLight = new(0.78f, 0.81f, 0.86f);
    public static readonly Color Wood = new(0.66f, 0.42f, 0.22f);
    public static readonly Color WoodLight = new(0.78f, 0.53f, 0.3f);
    public static readonly Color WoodDark = new(0.45f, 0.27f, 0.13f);
    public static readonly Color Polymer = new(0.16f, 0.17f, 0.19f);
    public static readonly Color PolymerLight = new(0.27f, 0.28f, 0.31f);
    public static readonly Color Accent = new(0.95f, 0.6f, 0.15f);
    public static readonly Color OrangeDark = new(0.78f, 0.44f, 0.08f);
    public static readonly Color Brass = new(0.92f, 0.74f, 0.32f);
    public static readonly Color Lens = new(0.35f, 0.75f, 0.95f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);

    /// <summary>Height of a part's centre above the table.</summary>
    public const float PartHeight = 0.16f;

    /// <summary>The drawings lie on the blueprint's grid.</summary>
    private const float InkHeight = 0.031f;

    private static readonly Vector3 AlongX = new(0f, 0f, 90f);

    /// <summary>Where a part's shadow falls on the table, from the part's centre: down and away from the key light.</summary>
    private static readonly Vector3 ShadowOffset = new(0.07f, 0.045f - PartHeight, -0.07f);

    // the pistol's grip rakes back from under the frame's rear, its magazine sliding up into it
    private const float Rake = 14f;

    public static Template Pistol(Vector3 spawnPosition, int pieceLayer) => Model("Pistol", spawnPosition, pieceLayer, 1.15f,
    [
        // the slide rides highest, over the frame's top edge; a lit top face and a dark lower edge
        new("Slide", new(0.15f, 0.55f), new(1.7f, 0.4f),
        [
            new(PrimitiveType.Box, new(0f, 0.03f, 0f), new(1.7f, 0.2f, 0.36f), 0f, Metal),
            new(PrimitiveType.Box, new(-0.8f, 0.03f, 0.21f), new(0.1f, 0.2f, 0.08f), 0f, Steel),
            new(PrimitiveType.Box, new(0.78f, 0.03f, 0.21f), new(0.06f, 0.18f, 0.07f), 0f, Steel),
            new(PrimitiveType.Box, new(0f, 0.135f, 0.03f), new(1.62f, 0.01f, 0.24f), 0f, MetalLight, Detail: true),
            new(PrimitiveType.Box, new(0f, 0.135f, -0.155f), new(1.7f, 0.01f, 0.05f), 0f, Steel, Detail: true),
            new(PrimitiveType.Box, new(0.2f, 0.142f, 0.04f), new(0.36f, 0.01f, 0.16f), 0f, Polymer, Detail: true),
            .. Ribs(new(-0.72f, 0.142f, 0.02f), new(0.07f, 0f, 0f), 4, new(0.025f, 0.01f, 0.26f), Steel),
        ]),
        new("Barrel", new(1.2f, 0.55f), new(0.5f, 0.3f),
        [
            new(PrimitiveType.Cylinder, new(0f, 0f, 0f), new(0.2f, 0.22f, 0.2f), 0f, Steel, AlongX),
            new(PrimitiveType.Cylinder, new(0.2f, 0f, 0f), new(0.26f, 0.04f, 0.26f), 0f, Metal, AlongX),
            new(PrimitiveType.Cylinder, new(-0.19f, 0f, 0f), new(0.25f, 0.03f, 0.25f), 0f, Metal, AlongX),
            // the light along the tube's top, so it reads round
            new(PrimitiveType.Box, new(0f, 0.1f, 0.025f), new(0.36f, 0.01f, 0.045f), 0f, MetalLight, Detail: true),
        ]),
        // the frame's top edge tucks under the slide; its rear sits over the grip's top
        new("Frame", new(0.12f, 0.27f), new(1.4f, 0.62f),
        [
            new(PrimitiveType.Box, new(0f, 0.02f, 0f), new(1.4f, 0.18f, 0.24f), 0f, Polymer),
            // the trigger guard: a bar under the trigger back to the grip, and the post in front of it
            new(PrimitiveType.Box, new(-0.05f, 0.02f, -0.24f), new(0.56f, 0.16f, 0.06f), 0f, PolymerLight),
            new(PrimitiveType.Box, new(0.24f, 0.02f, -0.16f), new(0.06f, 0.16f, 0.18f), 0f, PolymerLight),
            new(PrimitiveType.Box, new(-0.06f, 0.02f, -0.14f), new(0.08f, 0.16f, 0.17f), -14f, Accent),
            new(PrimitiveType.Box, new(0f, 0.115f, 0.02f), new(1.34f, 0.01f, 0.14f), 0f, PolymerLight, Detail: true),
            .. Ribs(new(0.42f, 0.12f, -0.06f), new(0.08f, 0f, 0f), 3, new(0.03f, 0.01f, 0.1f), Steel),
            Screw(new(-0.42f, 0.125f, 0f)),
            Screw(new(0.12f, 0.125f, 0f)),
        ]),
        // a wooden grip with a polymer backstrap, its lower half open for the magazine
        new("Grip", new(-0.46f, -0.19f), new(0.8f, 0.8f),
        [
            new(PrimitiveType.Box, new(0f, 0f, 0f), new(0.45f, 0.2f, 0.8f), Rake, Wood),
            new(PrimitiveType.Box, On(Rake, -0.2f, 0.005f, 0f), new(0.06f, 0.2f, 0.8f), Rake, Polymer),
            new(PrimitiveType.Box, On(Rake, 0.02f, 0.1f, 0f), new(0.35f, 0.01f, 0.72f), Rake, WoodLight, Detail: true),
            new(PrimitiveType.Box, On(Rake, 0.02f, 0.106f, 0.1f), new(0.27f, 0.01f, 0.36f), Rake, WoodDark, Detail: true),
            new(PrimitiveType.Box, On(Rake, 0.02f, 0.106f, -0.25f), new(0.3f, 0.01f, 0.32f), Rake, Polymer, Detail: true),
            .. Ribs(On(Rake, 0.02f, 0.112f, -0.04f), On(Rake, 0f, 0f, 0.08f), 4, new(0.22f, 0.01f, 0.025f), Wood, Rake),
            Screw(On(Rake, 0.02f, 0.118f, 0.3f)),
        ]),
        // up in the grip's open lower half, above the wood, its base plate flush with the grip's bottom
        new("Magazine", new(-0.53f, -0.49f), new(0.5f, 0.42f),
        [
            new(PrimitiveType.Box, On(Rake, 0f, 0.05f, 0.06f), new(0.28f, 0.15f, 0.34f), Rake, Steel),
            new(PrimitiveType.Box, On(Rake, 0f, 0.02f, -0.13f), new(0.46f, 0.18f, 0.07f), Rake, Accent),
            new(PrimitiveType.Capsule, On(Rake, 0.02f, 0f, 0.24f), new(0.1f, 0.13f, 0.1f), Rake, Brass, new(0f, 0f, 90f)),
            new(PrimitiveType.Box, On(Rake, -0.09f, 0.13f, 0.06f), new(0.04f, 0.01f, 0.3f), Rake, Metal, Detail: true),
            new(PrimitiveType.Box, On(Rake, 0.03f, 0.13f, 0.05f), new(0.05f, 0.01f, 0.2f), Rake, Polymer, Detail: true),
        ]),
        // a light on the frame's rail under the muzzle, its top under the frame's front edge
        new("Light", new(0.62f, 0.06f), new(0.6f, 0.3f),
        [
            new(PrimitiveType.Box, new(0f, 0f, 0f), new(0.5f, 0.18f, 0.2f), 0f, Polymer),
            new(PrimitiveType.Cylinder, new(0.27f, 0f, 0f), new(0.24f, 0.06f, 0.24f), 0f, Steel, AlongX),
            new(PrimitiveType.Cylinder, new(0.345f, 0f, 0f), new(0.2f, 0.018f, 0.2f), 0f, Lens, AlongX),
            new(PrimitiveType.Box, new(-0.02f, 0.093f, 0f), new(0.44f, 0.01f, 0.13f), 0f, PolymerLight, Detail: true),
            new(PrimitiveType.Box, new(-0.2f, 0.1f, 0f), new(0.08f, 0.01f, 0.1f), 0f, Accent, Detail: true),
            .. Ribs(new(-0.05f, 0.1f, 0f), new(0.06f, 0f, 0f), 3, new(0.025f, 0.01f, 0.1f), Steel),
        ]),
    ]);

    public static Template Rifle(Vector3 spawnPosition, int pieceLayer) => Model("Rifle", spawnPosition, pieceLayer, 1f,
    [
        new("Stock", new(-1.55f, -0.05f), new(1.05f, 0.5f),
        [
            // a slim wrist toward the receiver widening to a deep butt, with its rubber pad
            new(PrimitiveType.Box, new(0.2f, 0f, 0.04f), new(0.62f, 0.19f, 0.22f), 4f, Wood),
            new(PrimitiveType.Box, new(-0.2f, 0f, -0.02f), new(0.42f, 0.2f, 0.42f), 8f, Wood),
            new(PrimitiveType.Box, new(-0.45f, 0f, -0.04f), new(0.09f, 0.22f, 0.5f), 8f, Polymer),
            new(PrimitiveType.Box, new(-0.12f, 0.04f, 0.14f), new(0.36f, 0.18f, 0.1f), 6f, WoodDark),
            new(PrimitiveType.Cylinder, new(-0.05f, 0.11f, -0.16f), new(0.07f, 0.01f, 0.07f), 0f, Metal, Detail: true),
        ]),
        new("Receiver", new(-0.3f, 0.05f), new(1.5f, 0.45f),
        [
            new(PrimitiveType.Box, new(0f, 0f, 0f), new(1.5f, 0.22f, 0.36f), 0f, Steel),
            new(PrimitiveType.Box, new(0.15f, 0.115f, 0.04f), new(0.42f, 0.01f, 0.13f), 0f, Polymer, Detail: true),
            // the bolt handle, its knob out below the body
            new(PrimitiveType.Cylinder, new(0.55f, 0.04f, -0.25f), new(0.06f, 0.08f, 0.06f), 0f, Metal, new(90f, 0f, 0f)),
            new(PrimitiveType.Sphere, new(0.55f, 0.04f, -0.34f), new(0.13f), 0f, Metal),
            // the trigger in its guard under the body
            new(PrimitiveType.Box, new(-0.15f, 0f, -0.35f), new(0.34f, 0.1f, 0.05f), 0f, Steel),
            new(PrimitiveType.Box, new(0f, 0f, -0.26f), new(0.05f, 0.1f, 0.18f), 0f, Steel),
            new(PrimitiveType.Box, new(-0.2f, 0f, -0.24f), new(0.045f, 0.12f, 0.14f), 12f, Accent),
            .. Ribs(new(-0.55f, 0.115f, 0.1f), new(0.12f, 0f, 0f), 4, new(0.05f, 0.01f, 0.1f), Metal),
        ]),
        new("Barrel", new(1.3f, 0.1f), new(1.7f, 0.3f),
        [
            new(PrimitiveType.Cylinder, new(0f, 0f, 0f), new(0.13f, 0.85f, 0.13f), 0f, Metal, AlongX),
            new(PrimitiveType.Cylinder, new(-0.8f, 0f, 0f), new(0.22f, 0.06f, 0.22f), 0f, Steel, AlongX),
            new(PrimitiveType.Cylinder, new(0.78f, 0f, 0f), new(0.22f, 0.1f, 0.22f), 0f, Steel, AlongX),
            new(PrimitiveType.Box, new(0.6f, 0f, 0.1f), new(0.06f, 0.1f, 0.12f), 0f, Steel),
            .. Ribs(new(0.74f, 0.1f, 0f), new(0.06f, 0f, 0f), 2, new(0.025f, 0.04f, 0.16f), Polymer),
        ]),
        new("Scope", new(-0.25f, 0.55f), new(1.0f, 0.35f),
        [
            new(PrimitiveType.Cylinder, new(0f, 0f, 0f), new(0.17f, 0.32f, 0.17f), 0f, Polymer, AlongX),
            // the wide objective toward the muzzle, the narrower eyepiece toward the stock
            new(PrimitiveType.Cylinder, new(0.38f, 0f, 0f), new(0.32f, 0.11f, 0.32f), 0f, Polymer, AlongX),
            new(PrimitiveType.Cylinder, new(-0.38f, 0f, 0f), new(0.25f, 0.1f, 0.25f), 0f, Polymer, AlongX),
            new(PrimitiveType.Cylinder, new(0.495f, 0f, 0f), new(0.25f, 0.01f, 0.25f), 0f, Lens, AlongX),
            new(PrimitiveType.Cylinder, new(0f, 0.1f, 0f), new(0.14f, 0.05f, 0.14f), 0f, Metal),
            new(PrimitiveType.Cylinder, new(0f, 0f, 0.11f), new(0.12f, 0.05f, 0.12f), 0f, Metal, new(90f, 0f, 0f)),
            new(PrimitiveType.Box, new(0.2f, -0.01f, -0.17f), new(0.08f, 0.14f, 0.2f), 0f, Steel),
            new(PrimitiveType.Box, new(-0.2f, -0.01f, -0.17f), new(0.08f, 0.14f, 0.2f), 0f, Steel),
            new(PrimitiveType.Box, new(0.3f, 0.165f, 0f), new(0.04f, 0.01f, 0.3f), 0f, Accent, Detail: true),
            new(PrimitiveType.Box, new(-0.1f, 0.088f, 0.02f), new(0.36f, 0.01f, 0.04f), 0f, PolymerLight, Detail: true),
        ]),
        new("Magazine", new(0.05f, -0.55f), new(0.45f, 0.65f),
        [
            // a curved box magazine in two bends, its floor plate at the bottom
            new(PrimitiveType.Box, new(0f, 0f, 0.12f), new(0.3f, 0.18f, 0.36f), 8f, Accent),
            new(PrimitiveType.Box, new(0.06f, 0f, -0.16f), new(0.3f, 0.18f, 0.3f), 20f, Accent),
            new(PrimitiveType.Box, new(0.11f, 0f, -0.32f), new(0.36f, 0.2f, 0.07f), 22f, Polymer),
            .. Ribs(new(-0.02f, 0.095f, 0.2f), new(0.02f, 0f, -0.12f), 3, new(0.22f, 0.01f, 0.03f), OrangeDark, 10f),
        ]),
        new("Grip", new(-0.75f, -0.45f), new(0.4f, 0.55f),
        [
            new(PrimitiveType.Box, new(0f, 0f, -0.04f), new(0.24f, 0.2f, 0.48f), -18f, Polymer),
            new(PrimitiveType.Box, On(-18f, -0.1f, 0f, 0.2f), new(0.12f, 0.2f, 0.14f), -50f, Polymer),
            .. Ribs(On(-18f, 0f, 0.105f, -0.2f), On(-18f, 0f, 0f, 0.08f), 4, new(0.18f, 0.01f, 0.025f), Metal, -18f),
        ]),
    ]);

    /// <summary>A row of small like shapes, <paramref name="step"/> apart: grip lines, serrations, vents.</summary>
    private static ShapeSpec[] Ribs(Vector3 first, Vector3 step, int count, Vector3 scale, Color color, float yaw = 0f)
    {
        var ribs = new ShapeSpec[count];
        for (int i = 0; i < count; i++)
        {
            ribs[i] = new(PrimitiveType.Box, first + (step * i), scale, yaw, color, Detail: true);
        }
        return ribs;
    }

    /// <summary>A small round screw head standing on a part's face.</summary>
    private static ShapeSpec Screw(Vector3 at) => new(PrimitiveType.Cylinder, at, new(0.07f, 0.01f, 0.07f), 0f, Metal, Detail: true);

    /// <summary>A point of a part that lies turned by <paramref name="yaw"/>, given along the part's own lines.</summary>
    private static Vector3 On(float yaw, float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), Rotations.Euler(0f, yaw, 0f));

    /// <summary>A model whose parts are drawn at <paramref name="size"/> times their size across the table, never in height.</summary>
    private static Template Model(string name, Vector3 spawnPosition, int pieceLayer, float size, PartSpec[] parts) => new(name, root =>
    {
        root.Transform.LocalScale = new Vector3(size, 1f, size);
        var kit = new ShapeKit();
        var items = new Transform[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            items[i] = Part(kit, root.Transform, parts[i], i, pieceLayer);
        }
        root.AddComponent(new GunPrefabHolder { spawnPosition = spawnPosition, puzzleItem = items });
    });

    private static Transform Part(ShapeKit kit, Transform model, PartSpec spec, int index, int pieceLayer)
    {
        var at = new Vector3(spec.Place.X, PartHeight, spec.Place.Y);
        var place = new GameObject(spec.Name + " place");
        place.Transform.SetParent(model, false);
        place.Transform.LocalPosition = at;
        var part = new GameObject(spec.Name) { Layer = pieceLayer };
        part.Transform.SetParent(model, false);
        part.Transform.LocalPosition = at;
        Shapes(kit, part.Transform, spec.Shapes);
        ShadowOf(kit, part.Transform, spec.Shapes[0]);
        Silhouette(kit, model, spec, GunSilhouette.Drawing(index), at with { Y = InkHeight }, GunSilhouette.DrawingSuffix);
        Silhouette(kit, model, spec, GunSilhouette.Recess, Vector3.Zero, GunSilhouette.RecessSuffix);
        part.AddComponent(new BoxCollider { Size = new Vector3(spec.Footprint.X, 0.4f, spec.Footprint.Y) });
        part.AddComponent(new GunDragPiece { targetPos = place.Transform });
        return part.Transform;
    }

    private static void Shapes(ShapeKit kit, Transform parent, ShapeSpec[] shapes)
    {
        foreach (var shape in shapes)
        {
            // a box is a rounded block at its own size; the round shapes are smooth already
            var go = shape.Type == PrimitiveType.Box
                ? kit.Part(parent, RoundedBlock.Create(shape.Scale, "Block"), "Block", shape.Color, shape.Position, Vector3.One)
                : kit.Part(parent, shape.Type, shape.Type.ToString(), shape.Color, shape.Position, shape.Scale);
            go.Transform.LocalRotation = Turn(shape);
        }
    }

    /// <summary>
    /// The part's outline in <paramref name="layers"/>, at <paramref name="at"/> on the model: its
    /// drawing on the blueprint, or its hole in the foam, kept on the model until its slot is known.
    /// The small details are left out of it.
    /// </summary>
    private static void Silhouette(ShapeKit kit, Transform model, PartSpec spec, GunSilhouette.Layer[] layers, Vector3 at, string suffix)
    {
        var outline = new GunSilhouette(layers);
        foreach (var shape in spec.Shapes)
        {
            if (!shape.Detail)
            {
                outline.Add(shape.Type, shape.Position, shape.Scale, Turn(shape));
            }
        }
        outline.Build(model, at, kit, spec.Name + suffix);
    }

    /// <summary>One flat shadow on the table under the part's main shape, as the shape covers the table seen from above.</summary>
    private static void ShadowOf(ShapeKit kit, Transform part, ShapeSpec main)
    {
        // a round shape turned to lie along x covers its length that way and its width across
        var cover = main.Euler == AlongX ? new Vector3(main.Scale.Y * 2f, 0.01f, main.Scale.X) : main.Scale with { Y = 0.01f };
        kit.Part(part, RoundedBlock.Create(cover, "Shadow"), "Shadow", Shadow, main.Position + ShadowOffset, Vector3.One, new Vector3(0f, main.Yaw, 0f));
    }

    private static Quaternion Turn(ShapeSpec shape) => Rotations.Euler(0f, shape.Yaw, 0f) * Rotations.Euler(shape.Euler);

    /// <summary>
    /// One built-in shape of a part, in the part's frame: turned by <see cref="Yaw"/> about the
    /// vertical after <see cref="Euler"/>. A detail is drawn on the part alone, not in its outlines or shadow.
    /// </summary>
    private readonly record struct ShapeSpec(PrimitiveType Type, Vector3 Position, Vector3 Scale, float Yaw, Color Color, Vector3 Euler = default, bool Detail = false);

    /// <summary>A loose part: its place in the model (x, z), the size of its collider across the table, its shapes.</summary>
    private sealed record PartSpec(string Name, Vector2 Place, Vector2 Footprint, ShapeSpec[] Shapes);
}
