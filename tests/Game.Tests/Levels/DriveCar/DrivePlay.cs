using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.DriveCar;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.DriveCar;

/// <summary>Drives the car through the screen: a finger held far left or far right of the road picks a lane.</summary>
public static class DrivePlay
{
    public const int BuildIndex = 4;

    public static GameHarness Boot(int seed = 1) => LevelBuild.Boot(BuildIndex, new DriveCarSceneBuilder(), seed: seed);

    public static DriveCar_LevelManager Drive(this GameHarness h) => (DriveCar_LevelManager)h.Level!;

    public static RoadTileManager Road(this GameHarness h) => h.Drive().roadTileManager!;

    public static float CarZ(this GameHarness h) => h.Drive().carHolder!.Transform.Position.Z;

    /// <summary>The screen point at the left (+z lane) or right (−z lane) edge of the view, beyond the road.</summary>
    public static Vector2 Edge(bool left) => new(left ? 20f : 1060f, 700f);

    /// <summary>The lane (+1 left, −1 right) of the nearest barrier still ahead of the car's tail, or 0 for none.</summary>
    public static int NextBarrierLane(this GameHarness h)
    {
        float best = float.MaxValue;
        int lane = 0;
        foreach (var tile in h.Road().roadTiles)
        {
            var barrier = tile.barrier!;
            float x = barrier.Transform.Position.X;
            if (barrier.ActiveSelf && x > -3f && x < best)
            {
                best = x;
                lane = barrier.Transform.Position.Z > 0f ? 1 : -1;
            }
        }
        return lane;
    }

    /// <summary>Holds a finger on the side away from the next barrier until the drive ends.</summary>
    public static void DriveAroundBarriers(this GameHarness h, Action? everyFrame = null, float timeout = 120f)
    {
        bool left = h.NextBarrierLane() < 0;
        h.Press(Edge(left));
        h.Step();
        h.StepUntil(() =>
        {
            everyFrame?.Invoke();
            bool wanted = h.NextBarrierLane() switch { 1 => false, -1 => true, _ => left };
            if (wanted != left)
            {
                left = wanted;
                h.Move(Edge(left));
            }
            return !h.Drive().isPlaying;
        }, timeout, "the end of the drive");
        h.Release(Edge(left));
        h.Step();
    }
}
