using System.Numerics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Levels.BoatAttack;
using TinyTrials.Game.Levels.Parachute;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>
/// Steady play of the parachute and boat attack levels, headless, inside the whole game: the cost
/// of a frame and the bytes it allocates. The parachutist is flown through the gaps for the
/// length of its course; the cannon fires without pause while the aim sweeps across the raiders.
/// </summary>
public static class ParachuteBoatBench
{
    private const int FlightWarmup = 60;
    private const int FlightFrames = 900;
    private const int Warmup = 300;
    private const int Frames = 2700;
    private const float Slack = 0.3f;
    private const float PassedBy = 3.2f;
    private const float Clearance = 0.6f;

    private static readonly Vector2 Jet = new(540f, 500f);

    public static void Run(BenchReport report)
    {
        var finger = new HeldFinger();
        var host = LevelBench.Boot(6, new ParachuteSceneBuilder(), finger);
        var character = ((Parachute_LevelManager)LevelManager.Current!).prachoutCharacter;
        report.Add(Sampler.Measure("parachute: flown through the gaps", FlightWarmup, FlightFrames, () => Fly(host, finger, character)));

        finger.Down = false;
        // raiders that never ram keep the level in play for the whole run
        host = LevelBench.Boot(10, new BoatAttackSceneBuilder { RamAfter = 1000f }, finger);
        finger.Position = new Vector2(540f, 800f);
        finger.Down = true;
        report.Add(Sampler.Measure("boat attack: firing, the aim swept across the raiders", Warmup, Frames, () => Sweep(host, finger)));
    }

    // the jet held while the feet are below the middle of the gap ahead, the parachute open above it
    private static void Fly(FrameHost host, HeldFinger finger, PrachoutCharacter character)
    {
        var at = character.Transform.Position;
        float target = ParachuteSceneBuilder.FreeWayMiddle(at.Z, character.maximumHeight, PassedBy, Clearance);
        finger.Position = Jet;
        finger.Down = at.Y < target - Slack || (finger.Down && at.Y < target + Slack);
        host.Step();
    }

    private static void Sweep(FrameHost host, HeldFinger finger)
    {
        float t = host.Runtime.Time.FrameCount * 0.01f;
        finger.Position = new Vector2(540f + (260f * MathF.Sin(t)), 800f + (30f * MathF.Sin(t * 3.1f)));
        host.Step();
    }
}
