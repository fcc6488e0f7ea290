using System.Numerics;
using TinyTrials.Game.Levels.GunBuilder;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.GunBuilder;

/// <summary>Plays the gun builder by dragging parts across the table seen from above.</summary>
public static class GunBuilderPlay
{
    public const int BuildIndex = 8;
    private const int DragFrames = 8;

    public static GameHarness Boot(int seed = 1) => LevelBuild.Boot(BuildIndex, new GunBuilderSceneBuilder(), seed: seed);

    /// <summary>Boots with the first seed that puts the model of that name on the table.</summary>
    public static GameHarness BootWith(string model)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var h = Boot(seed);
            if (h.Gun().dragPuzzleHolder.GameObject.Name == model)
            {
                return h;
            }
            h.Dispose();
        }
        throw new InvalidOperationException($"No seed up to 20 picks the {model}.");
    }

    public static GunBuilder_LevelManager Gun(this GameHarness h) => (GunBuilder_LevelManager)h.Level!;

    public static List<GunDragPiece> Parts(this GameHarness h) => [.. h.Gun().dragPuzzleHolder.puzzleItem.Select(p => p.GetComponent<GunDragPiece>()!)];

    public static Vector2 OnScreen(this GameHarness h, Vector3 world)
    {
        var screen = h.Gun().mainCamera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Drags the part from where it lies and lets go over <paramref name="drop"/>, at the part's own height.</summary>
    public static void DropAt(this GameHarness h, GunDragPiece part, Vector3 drop)
    {
        var at = part.Transform.Position;
        h.Drag(h.OnScreen(at), h.OnScreen(drop with { Y = at.Y }), DragFrames);
    }

    public static void DragHome(this GameHarness h, GunDragPiece part) => h.DropAt(part, part.targetPos.Position);
}
