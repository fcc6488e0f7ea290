using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.LaserLock;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.LaserLock;

/// <summary>Plays the laser level with one finger: down on the hand, then moves that bring the beam onto a point.</summary>
public static class LaserLockPlay
{
    public const int BuildIndex = 7;

    public static GameHarness Boot(int seed = 1) => LevelBuild.Boot(BuildIndex, new LaserLockSceneBuilder(), seed: seed);

    public static LaserWatch_LevelManager Laser(this GameHarness h) => (LaserWatch_LevelManager)h.Level!;

    /// <summary>The lock's burnable blocks, top row first, left to right as the camera sees them.</summary>
    public static List<GameObject> Pieces(this GameHarness h) =>
        [.. h.FindInLevel<Transform>().Where(t => t.CompareTag(LaserController.TargetTag)).Select(t => t.GameObject)
            .OrderByDescending(p => MathF.Round(p.Transform.Position.Y, 2)).ThenBy(p => p.Transform.Position.Z)];

    public static Vector2 HandOnScreen(this GameHarness h)
    {
        var screen = h.Laser().mainCamera.WorldToScreenPoint(h.Laser().handTransform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Where the finger must be for the beam to pass through <paramref name="target"/>: the hand takes the finger's point at its depth plus the offset of the press.
    /// </summary>
    public static Vector2 FingerFor(this GameHarness h, Vector3 target)
    {
        var level = h.Laser();
        var camera = level.mainCamera;
        var laser = level.laserHolder.Transform;
        // the beam leaves the tip along the laser's left and must cross the target's depth at the target
        var beam = -laser.Right;
        float run = (target.X - laser.Position.X) / beam.X;
        var want = target - (beam * run) - (laser.Position - level.handTransform.Position) - level.offset;
        var origin = camera.ScreenToWorldPoint(new Vector3(0f, 0f, level.castDistance));
        var across = camera.ScreenToWorldPoint(new Vector3(1f, 0f, level.castDistance)) - origin;
        var up = camera.ScreenToWorldPoint(new Vector3(0f, 1f, level.castDistance)) - origin;
        // the two screen axes that move the hand in height (y) and sideways (z)
        float det = (across.Y * up.Z) - (up.Y * across.Z);
        float dy = want.Y - origin.Y, dz = want.Z - origin.Z;
        return new Vector2(((dy * up.Z) - (up.Y * dz)) / det, ((across.Y * dz) - (dy * across.Z)) / det);
    }

    /// <summary>Moves the held finger so the beam lands on <paramref name="target"/>, and runs that frame.</summary>
    public static void Aim(this GameHarness h, Vector3 target)
    {
        h.Move(h.FingerFor(target));
        h.Step();
    }

    /// <summary>Puts the finger down on the hand and runs that frame: the laser comes on.</summary>
    public static void PressHand(this GameHarness h)
    {
        h.Press(h.HandOnScreen());
        h.Step();
    }
}
