using System.Numerics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.Martini;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.Martini;

/// <summary>Plays the martini level through the screen: taps for the stick, swipes for the throws.</summary>
public static class MartiniPlay
{
    public const int BuildIndex = 2;

    public static GameHarness Boot(int seed = 1) => LevelBuild.Boot(BuildIndex, new MartiniSceneBuilder(), seed: seed);

    public static MartiniGlass_LevelManager Martini(this GameHarness h) => (MartiniGlass_LevelManager)h.Level!;

    public static OliveStickCatch Stick(this GameHarness h) => h.Martini().oliveStickCatch!;

    /// <summary>
    /// Taps whenever a loose olive is about to cross the stick's line, until the stick holds three;
    /// gives the frame of each catch and the slider as it was then.
    /// </summary>
    public static List<(int Frame, float Slider)> CatchAll(this GameHarness h)
    {
        var stick = h.Stick();
        var catches = new List<(int, float)>();
        bool Noted()
        {
            while (catches.Count < stick.collectedCount)
            {
                catches.Add((h.Frame, h.Hud.slider.Value));
            }
            return !stick.stickMoving;
        }
        while (stick.collectedCount < stick.targetCount)
        {
            h.StepUntil(() => !stick.stickMoving && OliveInLine(h), 30f, "an olive in front of the stick");
            h.TapWorld(stick.stick!.Transform.Position);
            h.StepUntil(Noted, 2f, "the stick back");
        }
        return catches;
    }

    /// <summary>Waits for the throwing stage and an olive to throw.</summary>
    public static void WaitToThrow(this GameHarness h) =>
        h.StepUntil(() => h.Martini() is { isPlaying: true, canThrowToGlass: true, martiniState: MartiniState.throwOlives }, 10f, "an olive to throw");

    /// <summary>Swipes up from the lower middle of the screen by a world offset on the swipe plane.</summary>
    public static void Swipe(this GameHarness h, Vector3 offset, int frames = 10)
    {
        var camera = Camera.Main!;
        var from = new Vector2(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.2f);
        var start = camera.ScreenToWorldPoint(new Vector3(from, SwipeDepth(h)));
        var to = camera.WorldToScreenPoint(start + offset);
        h.Drag(from, new Vector2(to.X, to.Y), frames);
    }

    /// <summary>The swipe whose throw comes down through the glass's opening, worked out from the flight it makes.</summary>
    public static Vector3 SwipeIntoGlass(this GameHarness h)
    {
        var spawn = h.Martini().ballRg!.Position;
        var opening = h.FindObject("Opening")!.Transform.Position + new Vector3(0f, 0.05f, 0f);
        float g = Physics.Gravity.Length();
        float up = 2f;
        float side = 0f;
        for (int round = 0; round < 6; round++)
        {
            float low = 0.2f;
            float high = 4f;
            for (int i = 0; i < 40; i++)
            {
                up = (low + high) / 2f;
                var f = Throw(h, up, side);
                float t = DescentTime(f, opening.Y - spawn.Y, g);
                if (spawn.X + (f.X * t) < opening.X)
                {
                    low = up;
                }
                else
                {
                    high = up;
                }
            }
            side = (opening.Z - spawn.Z) / DescentTime(Throw(h, up, side), opening.Y - spawn.Y, g);
        }
        return new Vector3(0f, up, side);
    }

    /// <summary>The throw a swipe by (0, up, side) on the swipe plane makes: the level's rule, written out for the test.</summary>
    public static Vector3 Throw(GameHarness h, float up, float side)
    {
        var scale = h.Martini().forceMultiplier;
        return new(MathF.Sqrt((side * side) + ((up + 1f) * (up + 1f))) * scale.X, ((up + 1f) * scale.Y) + 3f, side);
    }

    private static float DescentTime(Vector3 f, float rise, float g) => (f.Y + MathF.Sqrt(MathF.Max(0f, (f.Y * f.Y) - (2f * g * rise)))) / g;

    private static float SwipeDepth(GameHarness h) => h.Martini().Transform.Position.Z - Camera.Main!.Transform.Position.Z;

    // where each loose olive will be when the thrust reaches its row, a couple of frames from now
    private static bool OliveInLine(GameHarness h)
    {
        var stick = h.Stick();
        float tip = h.FindObject("Tip")!.Transform.Position.Z;
        foreach (var olive in h.FindInLevel<OliveMoveHorizontal>())
        {
            var p = olive.Transform.Position;
            float reach = ((p.Z - tip) / 3.5f * stick.moveDuration) + (2f * GameHarness.FrameTime);
            if (!olive.collected && MathF.Abs(p.X + (olive.velocity.X * reach)) < 0.1f)
            {
                return true;
            }
        }
        return false;
    }
}
