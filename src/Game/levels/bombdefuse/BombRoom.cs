using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The workshop round the bomb: a pegboard of tools and a danger sign on the wall behind, and a
/// workbench with a rounded front edge, drawers under it and a few things left lying on its top.
/// The bench's front is at x = <see cref="Front"/>; the camera looks at it from -x.
/// </summary>
public static class BombRoom
{
    public const float Front = -1.25f;

    private static readonly Color Wall = new(0.28f, 0.36f, 0.42f);
    private static readonly Color Floor = new(0.2f, 0.22f, 0.26f);
    private static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Nosing = new(0.64f, 0.45f, 0.27f);
    private static readonly Color Apron = new(0.4f, 0.26f, 0.15f);
    private static readonly Color Drawer = new(0.5f, 0.33f, 0.19f);
    private static readonly Color Kick = new(0.16f, 0.12f, 0.1f);
    private static readonly Color Board = new(0.6f, 0.5f, 0.39f);
    private static readonly Color Handle = new(0.75f, 0.77f, 0.8f);
    private static readonly Color ToolRed = new(0.8f, 0.2f, 0.16f);
    private static readonly Color ToolBlack = new(0.14f, 0.14f, 0.15f);
    private static readonly Color Sign = new(0.98f, 0.8f, 0.12f);
    private static readonly Color TapeBlack = new(0.12f, 0.12f, 0.13f);

    public static void Build(ShapeKit kit, float benchTop)
    {
        kit.Box(null, "Wall", Wall, new Vector3(2.2f, 3f, 0f), new Vector3(0.2f, 8f, 16f));
        SurfacePatterns.Cover(kit.Box(null, "Floor", Floor, new Vector3(-2f, -0.05f, 0f), new Vector3(12f, 0.1f, 16f)), SurfacePatterns.Felt, 6f, 8f);
        WallBoard(kit);
        Bench(kit, benchTop);
        Clutter(kit, benchTop);
    }

    /// <summary>
    /// A pegboard behind the bomb's top, a danger sign on it to the left of the timer and a spanner
    /// and a screwdriver hung to its right, in the band of wall between the HUD and the bomb.
    /// </summary>
    private static void WallBoard(ShapeKit kit)
    {
        SurfacePatterns.Cover(kit.Box(null, "Pegboard", Board, new Vector3(2.08f, 4.1f, -0.1f), new Vector3(0.04f, 2f, 4.6f)), SurfacePatterns.Pegboard, 8f, 3.5f);
        var board = new GameObject("Tools").Transform;
        board.LocalPosition = new Vector3(2.04f, 0f, 0f);
        kit.Box(board, "Danger sign", Sign, new Vector3(0f, 4.05f, 1.3f), new Vector3(0.03f, 0.42f, 0.42f), new Vector3(45f, 0f, 0f));
        kit.Box(board, "Sign mark", ToolBlack, new Vector3(-0.02f, 4.09f, 1.3f), new Vector3(0.02f, 0.2f, 0.055f));
        kit.Box(board, "Sign dot", ToolBlack, new Vector3(-0.02f, 3.93f, 1.3f), new Vector3(0.02f, 0.055f, 0.055f));
        // a spanner hung from its ring, and a screwdriver blade down
        kit.Box(board, "Spanner", Handle, new Vector3(0f, 3.95f, -1.15f), new Vector3(0.04f, 0.55f, 0.08f), new Vector3(10f, 0f, 0f));
        kit.Part(board, PrimitiveType.Cylinder, "Spanner ring", Handle, new Vector3(0f, 4.25f, -1.1f), new Vector3(0.17f, 0.02f, 0.17f), new Vector3(0f, 0f, 90f));
        kit.Part(board, PrimitiveType.Capsule, "Screwdriver grip", ToolRed, new Vector3(0f, 4.18f, -1.55f), new Vector3(0.09f, 0.13f, 0.09f));
        kit.Part(board, PrimitiveType.Cylinder, "Screwdriver blade", Handle, new Vector3(0f, 3.88f, -1.55f), new Vector3(0.025f, 0.18f, 0.025f));
    }

    /// <summary>The bench: a grained top with a rounded front edge, an apron with three drawers and a dark kick board.</summary>
    private static void Bench(ShapeKit kit, float top)
    {
        SurfacePatterns.Cover(kit.Box(null, "Workbench", Wood, new Vector3(0.3f, top - 0.08f, 0f), new Vector3(3.2f, 0.16f, 5.5f)), SurfacePatterns.WoodGrain, 1f, 1.5f);
        kit.Part(null, PrimitiveType.Cylinder, "Bench nosing", Nosing, new Vector3(Front - 0.05f, top - 0.08f, 0f), new Vector3(0.17f, 2.75f, 0.17f), new Vector3(90f, 0f, 0f));
        SurfacePatterns.Cover(kit.Box(null, "Bench front", Apron, new Vector3(Front, top - 0.55f, 0f), new Vector3(0.1f, 0.8f, 5.5f)), SurfacePatterns.WoodGrain, 1f, 1f);
        kit.Box(null, "Kick board", Kick, new Vector3(Front + 0.05f, 0.08f, 0f), new Vector3(0.1f, 0.16f, 5.5f));
        for (int i = -1; i <= 1; i++)
        {
            float z = i * 1.8f;
            kit.Box(null, "Drawer", Drawer, new Vector3(Front - 0.06f, top - 0.48f, z), new Vector3(0.03f, 0.5f, 1.6f));
            kit.Box(null, "Drawer pull", Handle, new Vector3(Front - 0.1f, top - 0.36f, z), new Vector3(0.04f, 0.05f, 0.5f));
        }
    }

    /// <summary>A roll of tape and a screwdriver left on the bench, well clear of where the cutter is put down.</summary>
    private static void Clutter(ShapeKit kit, float top)
    {
        kit.Part(null, PrimitiveType.Cylinder, "Tape roll", TapeBlack, new Vector3(-0.85f, top + 0.05f, 1.45f), new Vector3(0.36f, 0.05f, 0.36f));
        kit.Part(null, PrimitiveType.Cylinder, "Tape core", Board, new Vector3(-0.85f, top + 0.055f, 1.45f), new Vector3(0.2f, 0.051f, 0.2f));
        // lying along the bench, turned a little toward the front
        var screwdriver = new GameObject("Screwdriver").Transform;
        screwdriver.LocalPosition = new Vector3(-0.8f, top + 0.05f, -1.75f);
        screwdriver.LocalRotation = Engine.Mathematics.Rotations.Euler(0f, -25f, 0f);
        var along = new Vector3(90f, 0f, 0f);
        kit.Part(screwdriver, PrimitiveType.Capsule, "Grip", ToolRed, new Vector3(0f, 0f, -0.12f), new Vector3(0.1f, 0.15f, 0.1f), along);
        kit.Part(screwdriver, PrimitiveType.Cylinder, "Shaft", Handle, new Vector3(0f, 0f, 0.2f), new Vector3(0.03f, 0.2f, 0.03f), along);
    }
}
