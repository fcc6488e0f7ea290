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

    private static readonly Color Wood = Color.FromHex(0x8C5A3C);
    /// <summary>The bar's one dark wood: the floor, the seams of the counter and the back bar's frame.</summary>
    internal static readonly Color DarkWood = Color.FromHex(0x5A3826);
    private static readonly Color OliveGreen = Color.FromHex(0x8DA43A);
    private static readonly Color OliveDark = Color.FromHex(0x5E7424);
    private static readonly Color Pimento = Color.FromHex(0xE63946);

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
        // the near side, seen when the camera follows an olive that rolled away beside the glass
        Shelf(kit, new Vector3(4f, 0f, -4.5f), Rotations.Euler(0f, 180f, 0f));
    }

    /// <summary>The glass on the counter; its opening is the "target" an olive must fall into.</summary>
    public static GameObject Glass(ShapeKit kit, Vector3 position)
    {
        var glass = new GameObject("Martini Glass");
        glass.Transform.Position = position;
        var g = glass.Transform;
        var (drink, surface) = GlassLook.Build(g, kit);
        glass.AddComponent(new DrinkWobble { drink = drink, surface = surface });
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

    /// <summary>The cocktail pick lying on the counter, pointing at the olives; its point is the "target" that skewers them.</summary>
    public static GameObject Stick(ShapeKit kit, Vector3 position)
    {
        var stick = new GameObject("Cocktail Stick");
        var s = stick.Transform;
        s.Position = position;
        s.LocalScale = new Vector3(StickScale);
        var pick = new ShapeBatch();
        CocktailPick.Build(pick);
        pick.Build(s, kit, "Pick");
        var tip = LevelSceneKit.Pivot("Tip", s, new Vector3(0f, 0f, CocktailPick.Point - 0.8f));
        tip.Tag = "target";
        tip.AddComponent(new SphereCollider { Radius = 0.4f });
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
            OliveLook(kit, olive.Transform, 1f, 2.5f);
            olive.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.26f });
            olive.AddComponent(new OliveMoveHorizontal { oliveStickCatch = catcher });
        }
    }

    /// <summary>
    /// The olive to toss: held still until the throw lets physics take it. Sized for the glass
    /// rather than for the stick, so three fit in the bowl under the rim.
    /// </summary>
    public static Template ThrowOlive(ShapeKit kit) => new("Thrown Olive", go =>
    {
        // its shadow stays on the counter through the toss's top, so the olive reads as up over the bar, not against the shelves
        OliveLook(kit, go.Transform, OliveThrow.Size, 6f);
        go.AddComponent(new Rigidbody { IsKinematic = true, Mass = 1f });
        go.AddComponent(new SphereCollider { Radius = 0.2f * OliveThrow.Size });
        go.AddComponent(new OliveThrow());
    });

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
            // thin and fading toward the glass, so it aims rather than stands like a pole
            StartWidth = 0.04f,
            EndWidth = 0.012f,
            StartColor = Color.White.WithAlpha(0.9f),
            EndColor = Color.FromHex(0xFFE066, 0.55f),
            Enabled = false,
        });
    }

    /// <summary>A glossy olive: a darker ring round the pimento where it was stoned, and a bright highlight on top.</summary>
    private static void OliveLook(ShapeKit kit, Transform parent, float size, float shadowFade)
    {
        kit.Part(parent, PrimitiveType.Sphere, "Flesh", OliveGreen, Vector3.Zero, new Vector3(0.42f, 0.38f, 0.38f) * size);
        kit.Part(parent, PrimitiveType.Sphere, "Stone Ring", OliveDark, new Vector3(0f, 0.02f, -0.165f) * size, new Vector3(0.21f, 0.21f, 0.07f) * size);
        kit.Part(parent, PrimitiveType.Sphere, "Pimento", Pimento, new Vector3(0f, 0.02f, -0.16f) * size, new Vector3(0.16f, 0.16f, 0.1f) * size);
        kit.Part(parent, PrimitiveType.Sphere, "Gloss", Color.White.WithAlpha(0.8f), new Vector3(-0.08f, 0.14f, -0.07f) * size, new Vector3(0.11f, 0.05f, 0.08f) * size, new Vector3(0f, 0f, 25f));
        Grounding.Under(parent.GameObject, 0.3f * size, CounterTop, fadeHeight: shadowFade);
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
