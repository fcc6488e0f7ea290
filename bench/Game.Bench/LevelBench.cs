/*
 * Boots the whole game once per level, with the level under test at its own build index, and times
 * single host steps through Sampler.Measure. One HeldFinger serves all the boots: a step method
 * sets its position or press, and the host.Step that follows polls it. LevelManager.Current must
 * be read after Boot, since it then belongs to the level just loaded.
 */
using System.Numerics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Levels.DriveCar;
using TinyTrials.Game.Levels.FindKing;
using TinyTrials.Game.Levels.Martini;
using TinyTrials.Game.Levels.Practice;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>
/// Steady play of the martini, drive car and find the king levels, headless, inside the whole
/// game: the cost of a frame and the bytes it allocates.
/// </summary>
public static class LevelBench
{
    private const int Warmup = 300;
    private const int Frames = 3000;

    public static void Run(BenchReport report)
    {
        var finger = new HeldFinger();
        var host = Boot(2, new MartiniSceneBuilder(), finger);
        report.Add(Sampler.Measure("martini: catching, a tap every 50 frames", Warmup, Frames, () => Tap(host, finger)));
        var martini = (MartiniGlass_LevelManager)LevelManager.Current!;
        martini.GoToNextState();
        Steps(host, 120);
        finger.Position = new Vector2(540f, 400f);
        finger.Down = true;
        report.Add(Sampler.Measure("martini: aiming a throw (preview line)", Warmup, Frames, () => Aim(host, finger)));

        // Lifted before the next boot, so the new level's 120 run-up frames pass without a press
        // held over from the throw.
        finger.Down = false;
        host = Boot(4, new DriveCarSceneBuilder(), finger);
        var drive = (DriveCar_LevelManager)LevelManager.Current!;
        finger.Position = new Vector2(540f, 700f);
        finger.Down = true;
        report.Add(Sampler.Measure("drive car: steering between barriers", Warmup, Frames, () => Steer(host, finger, drive)));

        finger.Down = false;
        host = Boot(5, new FindKingSceneBuilder(), finger);
        // No warm-up here, so measuring starts straight after Boot's 120 steps and the opening
        // phases count.
        report.Add(Sampler.Measure("find the king: reveal, shuffle, wait", 0, Frames, () => host.Step()));
    }

    internal static FrameHost Boot(int buildIndex, SceneBuilder level, HeldFinger finger)
    {
        // Main scene at 0, then ten level slots; buildIndex must be 1 to 10, or the level is never
        // put in the list.
        var list = new SceneBuilder[11];
        list[0] = new MainSceneBuilder();
        for (int i = 1; i < list.Length; i++)
        {
            list[i] = i == buildIndex ? level : new PracticeLevelBuilder();
        }
        var host = GameBoot.Start(finger, buildIndex, list);
        Steps(host, 120);
        return host;
    }

    private static void Steps(FrameHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
        }
    }

    // a tap every 50 frames keeps the stick thrusting
    private static void Tap(FrameHost host, HeldFinger finger)
    {
        finger.Position = new Vector2(540f, 900f);
        // Down on frames 0 and 1 of each 50, up from frame 2.
        finger.Down = host.Runtime.Time.FrameCount % 50 < 2;
        host.Step();
    }

    private static void Aim(FrameHost host, HeldFinger finger)
    {
        finger.Position = new Vector2(540f + (100f * MathF.Sin(host.Runtime.Time.FrameCount * 0.05f)), 900f);
        host.Step();
    }

    private static void Steer(FrameHost host, HeldFinger finger, DriveCar_LevelManager drive)
    {
        float nearest = float.MaxValue;
        // With no barrier ahead the finger keeps its present side; the starting x of 540 counts as
        // right.
        bool left = finger.Position.X < 540f;
        foreach (var tile in drive.roadTileManager!.roadTiles)
        {
            var barrier = tile.barrier!.Transform.Position;
            // With active barriers at x -4, 2 and 9, the first is already passed and 2 wins; if
            // its Z is -1, the finger goes to x 20.
            if (tile.barrier.ActiveSelf && barrier.X > -3f && barrier.X < nearest)
            {
                nearest = barrier.X;
                left = barrier.Z < 0f;
            }
        }
        finger.Position = new Vector2(left ? 20f : 1060f, 700f);
        host.Step();
    }
}
