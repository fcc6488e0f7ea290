using System.Numerics;
using TinyTrials.Game.Levels.Parachute;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.Parachute;

/// <summary>Flies the parachutist through the screen: a finger held fires the jet, a lifted one opens the parachute.</summary>
public static class ParachutePlay
{
    public const int BuildIndex = 6;

    /// <summary>Where the finger goes down: low on the screen, clear of the interface.</summary>
    public static readonly Vector2 Finger = new(540f, 500f);

    // the feet stay this far under the ceiling, and a danger counts until they are this far past it
    private const float Clearance = 0.6f;
    private const float Slack = 0.3f;
    private const float PassedBy = 3.2f;

    public static GameHarness Boot(ParachuteSceneBuilder? scene = null, int seed = 1) =>
        LevelBuild.Boot(BuildIndex, scene ?? new ParachuteSceneBuilder(), seed: seed);

    public static Parachute_LevelManager Parachute(this GameHarness h) => (Parachute_LevelManager)h.Level!;

    public static PrachoutCharacter Character(this GameHarness h) => h.Parachute().prachoutCharacter;

    public static Vector3 At(this GameHarness h) => h.Character().Transform.Position;

    public static void Hold(this GameHarness h)
    {
        h.Press(Finger);
        h.Step();
    }

    public static void Lift(this GameHarness h)
    {
        h.Release(Finger);
        h.Step();
    }

    /// <summary>Holds and lifts the finger to keep the feet in the middle of each gap until the flight ends.</summary>
    public static void FlyThroughTheGaps(this GameHarness h, float timeout = 40f)
    {
        var character = h.Character();
        bool held = false;
        h.StepUntil(() =>
        {
            float y = h.At().Y;
            float target = ParachuteSceneBuilder.FreeWayMiddle(h.At().Z, character.maximumHeight, PassedBy, Clearance);
            if (!held && y < target - Slack)
            {
                h.Press(Finger);
                held = true;
            }
            else if (held && y > target + Slack)
            {
                h.Release(Finger);
                held = false;
            }
            return !character.isActive;
        }, timeout, "the end of the flight");
        if (held)
        {
            h.Lift();
        }
    }

    /// <summary>
    /// Flies as a player does: acting on what was seen <paramref name="reaction"/> seconds ago, holding
    /// once the feet are more than <paramref name="band"/> under the free way's middle and letting go
    /// once they are as far over it. True when the flight reached the finish.
    /// </summary>
    public static bool FlyLikeAPlayer(this GameHarness h, float reaction, float band)
    {
        var character = h.Character();
        var seen = new Queue<Vector3>();
        int lag = (int)(reaction / GameHarness.FrameTime);
        bool held = false;
        h.StepUntil(() =>
        {
            seen.Enqueue(h.At());
            if (seen.Count > lag)
            {
                var at = seen.Dequeue();
                float middle = ParachuteSceneBuilder.FreeWayMiddle(at.Z, character.maximumHeight, PassedBy, Clearance);
                if (held != (held ? at.Y <= middle + band : at.Y < middle - band))
                {
                    held = !held;
                    if (held)
                    {
                        h.Press(Finger);
                    }
                    else
                    {
                        h.Release(Finger);
                    }
                }
            }
            return !character.isActive;
        }, 40f, "the end of the flight");
        return h.At().Z > ParachuteSceneBuilder.Masts[^1].X;
    }
}
