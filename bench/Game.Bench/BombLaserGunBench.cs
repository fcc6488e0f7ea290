using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Levels.BombDefuse;
using TinyTrials.Game.Levels.GunBuilder;
using TinyTrials.Game.Levels.LaserLock;

namespace TinyTrials.Bench;

/// <summary>
/// Steady play of the bomb defuse, laser lock and gun builder levels, headless, inside the whole
/// game: the cost of a frame and the bytes it allocates. Play never ends a level here: taps fall
/// between the wires, the beam sweeps the door beside the lock, the dragged part is never let go.
/// </summary>
public static class BombLaserGunBench
{
    private const int Warmup = 300;
    private const int Frames = 3000;

    private static readonly Vector2 Middle = new(540f, 960f);

    public static void Run(BenchReport report)
    {
        var finger = new HeldFinger();
        var host = LevelBench.Boot(3, new BombDefuseSceneBuilder(), finger);
        var cutter = ((BombDefuse_LevelManager)LevelManager.Current!).cutterObject.Transform;
        report.Add(Sampler.Measure("bomb defuse: cutter gliding, taps between the wires", Warmup, Frames, () => TapBetweenWires(host, finger, cutter)));

        finger.Down = false;
        host = LevelBench.Boot(7, new LaserLockSceneBuilder(), finger);
        Press(host, finger, new Vector2(300f, 900f));
        report.Add(Sampler.Measure("laser lock: beam held on the door, swept up and down", Warmup, Frames, () => SweepDoor(host, finger)));

        finger.Down = false;
        host = LevelBench.Boot(8, new GunBuilderSceneBuilder(), finger);
        report.Add(Sampler.Measure("gun builder: the hint swiping, no touch", Warmup, Frames, () => host.Step()));
        var part = ((GunBuilder_LevelManager)LevelManager.Current!).dragPuzzleHolder.puzzleItem[0];
        var onScreen = Camera.Main!.WorldToScreenPoint(part.Position);
        Press(host, finger, new Vector2(onScreen.X, onScreen.Y));
        report.Add(Sampler.Measure("gun builder: a part dragged round the table", Warmup, Frames, () => Circle(host, finger)));
    }

    private static void Press(FrameHost host, HeldFinger finger, Vector2 at)
    {
        finger.Position = at;
        finger.Down = true;
        host.Step();
    }

    // the wires lie at 1.75, 2.25 and 2.75: a finger down at 2.0 or 2.5 finds nothing
    private static void TapBetweenWires(FrameHost host, HeldFinger finger, Transform cutter)
    {
        float y = cutter.Position.Y;
        finger.Position = Middle;
        finger.Down = MathF.Abs(y - 2f) < 0.04f || MathF.Abs(y - 2.5f) < 0.04f;
        host.Step();
    }

    // far right the hand is held at the edge of its box, where the beam passes the lock
    private static void SweepDoor(FrameHost host, HeldFinger finger)
    {
        finger.Position = new Vector2(1060f, 900f + (400f * MathF.Sin(host.Runtime.Time.FrameCount * 0.03f)));
        host.Step();
    }

    private static void Circle(FrameHost host, HeldFinger finger)
    {
        float a = host.Runtime.Time.FrameCount * 0.02f;
        finger.Position = new Vector2(540f + (300f * MathF.Cos(a)), 600f + (250f * MathF.Sin(a)));
        host.Step();
    }
}
