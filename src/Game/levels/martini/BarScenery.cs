using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>The bar of the martini level: counter, shelves, the cocktail stick, the olives and the glass.</summary>
internal static class BarScenery
{
    public const float CounterTop = 1f;

    // the stick is built at a tenth of world scale, so olives sit on it at local z 8, 13, 18
    private const float StickScale = 0.1f;
    private const float StickLength = 23f;

    private static readonly Color Wood = Color.FromHex(0x8C5A3C);
    /// <summary>The bar's one dark wood: the floor, the seams of the counter and the back bar's frame.</summary>
    internal static readonly Color DarkWood = Color.FromHex(0x5A3826);
    private static readonly Color StickWood = Color.FromHex(0xE9C46A);
    private static readonly Color OliveGreen = Color.FromHex(0x8DA43A);
    private static readonly Color OliveDark = Color.FromHex(0x5E7424);
    private static readonly Color Pimento = Color.FromHex(0xE63946);
    private static readonly Color GlassTint = Color.FromHex(0xCFEFFF, 0.35f);
    private static readonly Color RimLight = Color.White.WithAlpha(0.7f);
    private static readonly Vector3 UpsideDown = new(180f, 0f, 0f);
    private static readonly Vector3 Along = new(90f, 0f, 0f);

    public static void Counter(ShapeKit kit)
    {
        var counter = SurfacePatterns.Cover(kit.Part(null, PrimitiveType.Box, "Counter", Wood, new Vector3(4f, CounterTop / 2f, 2f), new Vector3(16f, CounterTop, 10f)), SurfacePatterns.WoodGrain, 5f, 2f);
        counter.Tag = "end";
        counter.AddComponent(new BoxCollider());
        Planks(kit, counter.Transform.Position, counter.Transform.LocalScale);
        var floor = kit.Part(null, PrimitiveType.Box, "Floor", DarkWood, new Vector3(4f, -0.05f, 2f), new Vector3(40f, 0.1f, 40f));
        floor.Tag = "end";
        floor.AddComponent(new BoxCollider());
        Shelf(kit, new Vector3(4f, 0f, 8.5f), Rotations.Euler(0f, 0f, 0f));
        Shelf(kit, new Vector3(11f, 0f, 1f), Rotations.Euler(0f, 90f, 0f));
    }

    /// <summary>The glass on the counter; its opening is the "target" an olive must fall into.</summary>
    public static GameObject Glass(ShapeKit kit, Vector3 position)
    {
        var glass = new GameObject("Martini Glass");
        glass.Transform.Position = position;
        var g = glass.Transform;
        kit.Part(g, PrimitiveType.Cylinder, "Foot", GlassTint, new Vector3(0f, 0.025f, 0f), new Vector3(0.7f, 0.025f, 0.7f));
        kit.Part(g, PrimitiveType.Cylinder, "Stem", GlassTint, new Vector3(0f, 0.35f, 0f), new Vector3(0.07f, 0.3f, 0.07f));
        var drink = kit.Part(g, PrimitiveType.Cone, "Drink", Color.FromHex(0xE9F5A1, 0.8f), new Vector3(0f, 0.87f, 0f), new Vector3(0.8f, 0.44f, 0.8f), UpsideDown);
        var surface = kit.Part(g, PrimitiveType.Cylinder, "Drink Top", Color.FromHex(0xEEF7B8, 0.7f), new Vector3(0f, 1.085f, 0f), new Vector3(0.78f, 0.004f, 0.78f));
        kit.Part(g, PrimitiveType.Cone, "Bowl", GlassTint, new Vector3(0f, 0.925f, 0f), new Vector3(1f, 0.55f, 1f), UpsideDown);
        Shine(kit, g);
        glass.AddComponent(new DrinkWobble { drink = drink.Transform, surface = surface.Transform });
        Grounding.Under(glass, 0.6f, position.Y);
        Solid(g, "Stem Collider", new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.65f, 0.12f));
        Solid(g, "Bottom", new Vector3(0f, 0.8f, 0f), new Vector3(0.3f, 0.05f, 0.3f));
        foreach (var (at, size) in (ReadOnlySpan<(Vector3, Vector3)>)[
            (new(0.4f, 1f, 0f), new(0.04f, 0.45f, 0.8f)), (new(-0.4f, 1f, 0f), new(0.04f, 0.45f, 0.8f)),
            (new(0f, 1f, 0.4f), new(0.8f, 0.45f, 0.04f)), (new(0f, 1f, -0.4f), new(0.8f, 0.45f, 0.04f))])
        {
            Solid(g, "Wall", at, size);
        }
        var opening = LevelSceneKit.Pivot("Opening", g, new Vector3(0f, RimHeight, 0f));
        opening.Tag = "target";
        opening.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.76f, 0.12f, 0.76f) });
        return glass;
    }

    /// <summary>The cocktail stick lying on the counter, pointing at the olives; its tip is the "target" that skewers them.</summary>
    public static GameObject Stick(ShapeKit kit, Vector3 position)
    {
        var stick = new GameObject("Cocktail Stick");
        var s = stick.Transform;
        s.Position = position;
        s.LocalScale = new Vector3(StickScale);
        kit.Part(s, PrimitiveType.Cylinder, "Shaft", StickWood, new Vector3(0f, 0f, StickLength / 2f), new Vector3(0.8f, StickLength / 2f, 0.8f), Along);
        var tip = kit.Part(s, PrimitiveType.Cone, "Tip", StickWood, new Vector3(0f, 0f, StickLength + 1.2f), new Vector3(0.8f, 2.4f, 0.8f), Along);
        tip.Tag = "target";
        tip.AddComponent(new SphereCollider { Radius = 0.4f });
        kit.Part(s, PrimitiveType.Sphere, "Handle", Color.FromHex(0xFF477E), new Vector3(0f, 0f, -1.2f), new Vector3(2.6f));
        stick.AddComponent(new Rigidbody { IsKinematic = true });
        return stick;
    }

    /// <summary>Three olives, one behind the other across the stick's path, each sliding from its own start.</summary>
    public static void Olives(ShapeKit kit, OliveStickCatch catcher, float height)
    {
        foreach (var start in (ReadOnlySpan<Vector3>)[new(-0.6f, 0f, 3.2f), new(0.5f, 0f, 4.2f), new(-0.2f, 0f, 5.2f)])
        {
            var olive = new GameObject("Olive");
            olive.Transform.Position = start with { Y = height };
            OliveLook(kit, olive.Transform);
            olive.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.26f });
            olive.AddComponent(new OliveMoveHorizontal { oliveStickCatch = catcher });
        }
    }

    /// <summary>The olive to toss: held still until the throw lets physics take it.</summary>
    public static Template ThrowOlive(ShapeKit kit) => new("Thrown Olive", go =>
    {
        OliveLook(kit, go.Transform);
        go.AddComponent(new Rigidbody { IsKinematic = true, Mass = 1f });
        go.AddComponent(new SphereCollider { Radius = 0.2f });
        go.AddComponent(new OliveThrow { trail = Trail(go.Transform) });
    });

    /// <summary>A short fading wake behind a tossed olive, so its flight reads in a still.</summary>
    private static ParticleSystem Trail(Transform olive)
    {
        var go = new GameObject("Trail");
        go.Transform.SetParent(olive, false);
        return go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Duration = 1f,
            RateOverTime = 45f,
            StartLifetime = new FloatRange(0.3f, 0.4f),
            StartSpeed = 0f,
            StartSize = new FloatRange(0.2f, 0.26f),
            StartColor = Color.FromHex(0xE8F5B0, 0.55f),
            EndSizeMultiplier = 0.15f,
            EndTint = new Color(1f, 1f, 1f, 0f),
            SimulationSpace = SimulationSpace.World,
        });
    }

    /// <summary>Height of the glass's rim over its foot.</summary>
    public const float RimHeight = 1.12f;

    /// <summary>
    /// A bright bead where the previewed flight comes down to the rim, with its shadow on the counter
    /// under it, so the landing reads from behind the throw; hidden until a swipe.
    /// </summary>
    public static Transform LandingMark(ShapeKit kit, float height)
    {
        var mark = new GameObject("Landing Mark");
        mark.Transform.Position = new Vector3(0f, height, 0f);
        kit.Part(mark.Transform, PrimitiveType.Sphere, "Bead", Color.FromHex(0xFFE066), Vector3.Zero, new Vector3(0.16f));
        kit.Part(mark.Transform, PrimitiveType.Cylinder, "Shadow", Color.FromHex(0x1A1020, 0.55f), new Vector3(0f, CounterTop + 0.01f - height, 0f), new Vector3(0.34f, 0.005f, 0.34f));
        mark.SetActive(false);
        return mark.Transform;
    }

    public static LineRenderer PreviewLine()
    {
        var go = new GameObject("Trajectory");
        return go.AddComponent(new LineRenderer
        {
            UseWorldSpace = true,
            StartWidth = 0.07f,
            EndWidth = 0.02f,
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0.15f),
            Enabled = false,
        });
    }

    /// <summary>
    /// The light on the glass: a bright rim round the bowl's mouth, seen edge on from the throw, and
    /// a streak down the side that faces the camera.
    /// </summary>
    private static void Shine(ShapeKit kit, Transform glass)
    {
        var rim = new ShapeBatch();
        const int Beads = 28;
        for (int i = 0; i < Beads; i++)
        {
            float a = i * MathF.Tau / Beads;
            rim.Box(RimLight, new Vector3(MathF.Cos(a) * 0.5f, 1.2f, MathF.Sin(a) * 0.5f), new Vector3(0.02f, 0.015f, 0.12f), new Vector3(0f, -a * (180f / MathF.PI), 0f));
        }
        rim.Build(glass, kit, "Rim Light");
        kit.Part(glass, PrimitiveType.Box, "Streak", Color.White.WithAlpha(0.6f), new Vector3(-0.33f, 1.04f, 0.12f), new Vector3(0.01f, 0.2f, 0.035f), new Vector3(0f, 0f, -40f));
        kit.Part(glass, PrimitiveType.Box, "Streak", Color.White.WithAlpha(0.45f), new Vector3(-0.06f, 0.4f, 0.04f), new Vector3(0.01f, 0.4f, 0.02f));
    }

    /// <summary>A glossy olive: a darker ring round the pimento where it was stoned, and a bright highlight on top.</summary>
    private static void OliveLook(ShapeKit kit, Transform parent)
    {
        kit.Part(parent, PrimitiveType.Sphere, "Flesh", OliveGreen, Vector3.Zero, new Vector3(0.42f, 0.38f, 0.38f));
        kit.Part(parent, PrimitiveType.Sphere, "Stone Ring", OliveDark, new Vector3(0f, 0.02f, -0.165f), new Vector3(0.21f, 0.21f, 0.07f));
        kit.Part(parent, PrimitiveType.Sphere, "Pimento", Pimento, new Vector3(0f, 0.02f, -0.16f), new Vector3(0.16f, 0.16f, 0.1f));
        kit.Part(parent, PrimitiveType.Sphere, "Gloss", Color.White.WithAlpha(0.8f), new Vector3(-0.08f, 0.14f, -0.07f), new Vector3(0.11f, 0.05f, 0.08f), new Vector3(0f, 0f, 25f));
        Grounding.Under(parent.GameObject, 0.3f, CounterTop, fadeHeight: 2.5f);
    }

    // dark seams between the counter's boards: the top reads as wood, and the lines running away
    // from the catching camera give the stick's thrust some depth
    private static void Planks(ShapeKit kit, Vector3 centre, Vector3 size)
    {
        const float Board = 0.9f;
        var seam = new Vector3(0.035f, 0.004f, size.Z);
        for (float x = (-size.X / 2f) + Board; x < size.X / 2f; x += Board)
        {
            kit.Part(null, PrimitiveType.Box, "Seam", DarkWood, new Vector3(centre.X + x, CounterTop + 0.002f, centre.Z), seam);
        }
    }

    private static void Solid(Transform parent, string name, Vector3 at, Vector3 size) =>
        LevelSceneKit.Pivot(name, parent, at).AddComponent(new BoxCollider { Size = size });

    private static void Shelf(ShapeKit kit, Vector3 position, Quaternion rotation)
    {
        var shelf = LevelSceneKit.Pivot("Shelf", null, position);
        shelf.Transform.Rotation = rotation;
        BackBar.Build(shelf.Transform, kit);
    }
}
