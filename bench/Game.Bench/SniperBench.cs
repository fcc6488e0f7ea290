using System.Numerics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Levels.IslandSniper;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Bench;

/// <summary>
/// Steady play of the two sniper levels inside the whole game, headless: the overview with its
/// idling people, the raised scope following a finger that keeps aiming, and shot cycles fired
/// at the empty sky, which never end the level.
/// </summary>
public static class SniperBench
{
    private const int Warmup = 300;
    private const int Frames = 3000;

    // a shot at the sky every 150 frames: down, 60 frames of aiming up, up, and the return
    private const int ShotPeriod = 150;

    public static void Run(BenchReport report)
    {
        Measure(report, "sniper", 1, new SniperSceneBuilder());
        Measure(report, "island sniper", 9, new IslandSniperSceneBuilder());
    }

    private static void Measure(BenchReport report, string name, int buildIndex, SceneBuilder level)
    {
        var finger = new HeldFinger();
        var host = LevelBench.Boot(buildIndex, level, finger);
        report.Add(Sampler.Measure(name + ": overview, people idling", Warmup, Frames, () => host.Step()));
        finger.Position = new Vector2(540f, 900f);
        finger.Down = true;
        report.Add(Sampler.Measure(name + ": scope raised, aiming", Warmup, Frames, () => Aim(host, finger)));
        report.Add(Sampler.Measure(name + ": a shot at the sky every 2.5 s", Warmup, Frames, () => Shoot(host, finger)));
    }

    private static void Aim(FrameHost host, HeldFinger finger)
    {
        float t = host.Runtime.Time.FrameCount * 0.03f;
        finger.Position = new Vector2(540f + (120f * MathF.Sin(t)), 900f + (80f * MathF.Cos(t * 0.7f)));
        host.Step();
    }

    private static void Shoot(FrameHost host, HeldFinger finger)
    {
        int step = host.Runtime.Time.FrameCount % ShotPeriod;
        finger.Down = step < 60;
        finger.Position = new Vector2(540f, 900f + (step * 12f));
        host.Step();
    }
}
