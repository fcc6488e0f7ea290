using System.Numerics;
using TinyTrials.Game.Levels.BombDefuse;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Tests.Levels.BombDefuse;

/// <summary>Plays the bomb level by tapping the scene when the gliding cutter is level with a wire.</summary>
public static class BombDefusePlay
{
    public const int BuildIndex = 3;

    /// <summary>Closer than this to a wire's middle the cutter is sure to find it, even a frame later.</summary>
    private const float Level = 0.03f;

    public static GameHarness Boot(int seed = 1) => LevelBuild.Boot(BuildIndex, new BombDefuseSceneBuilder(), seed: seed);

    public static BombDefuse_LevelManager Bomb(this GameHarness h) => (BombDefuse_LevelManager)h.Level!;

    public static BombWire Wire(this GameHarness h, ColorSelect color) => h.FindInLevel<BombWire>().Single(w => w.colorSelect == color);

    /// <summary>A colour on the bomb other than the one asked for.</summary>
    public static ColorSelect OtherColor(this GameHarness h) => h.Bomb().colorSelect == ColorSelect.red ? ColorSelect.green : ColorSelect.red;

    /// <summary>Waits until the cutter glides through height <paramref name="y"/> and taps the middle of the bomb.</summary>
    public static void TapAtHeight(this GameHarness h, float y)
    {
        var cutter = h.Bomb().cutterObject.Transform;
        h.StepUntil(() => MathF.Abs(cutter.Position.Y - y) < Level, 3f, "the cutter at height " + y);
        h.TapBomb();
    }

    public static void Cut(this GameHarness h, ColorSelect color) => h.TapAtHeight(h.Wire(color).Transform.Position.Y);

    /// <summary>A tap on the scene, where no interface element takes the finger.</summary>
    public static void TapBomb(this GameHarness h) => h.TapWorld(h.Bomb().bombObject.Transform.Position + new Vector3(0f, 2.2f, 0f));
}
