/*
 * Checks where the camera stands after an olive misses the glass, by throwing wide through the
 * harness and comparing the camera with the pose it throws from. One test uses up the lives to
 * reach the loss, and the other gives a life back while the last olive is still waiting to be
 * judged. WaitToThrow comes before each swipe, so that an olive is ready to be thrown.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.Martini;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.Martini;

/// <summary>The miss that would lose the level is watched beside the glass; one that does not is not.</summary>
public sealed class MartiniMissViewTests
{
    private static readonly Vector3 Wide = new(0f, 0.3f, 2.5f);

    [Fact]
    public void TheLosingMissIsFramedWithTheGlassAndNoFreshOliveComes()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        var camera = Camera.Main!;
        var throwPose = h.Martini().camThrowTransform!.Position;
        for (int miss = 1; miss <= 2; miss++)
        {
            h.WaitToThrow();
            h.Swipe(Wide);
            // Play starts with three lives, so the first miss leaves 2 and the second 1, and the
            // third throw loses.
            h.StepUntil(() => h.Hud.currentLivesCount == 3 - miss, 6f, "miss " + miss);
            Assert.True(Near(camera, throwPose), "a miss with lives to spare leaves the camera where it throws from");
        }
        h.WaitToThrow();
        // The olive is kept before the throw, so its place can still be read after the loss.
        var last = h.Martini().ballRg!;
        // Counted with the last olive ready. The same count after the loss means that no new one
        // was brought out.
        int before = Active(h);
        h.Swipe(Wide);
        h.StepUntil(() => h.Hud.levelLosed, 6f, "the loss");
        h.Wait(0.5f);
        Assert.False(Near(camera, throwPose));
        Assert.True(InView(camera, last.Position), "the olive that lost the level is in the picture");
        Assert.True(InView(camera, h.FindObject("Martini Glass")!.Transform.Position + new Vector3(0f, 0.6f, 0f)), "and the glass it missed");
        Assert.Equal(before, Active(h));
    }

    [Fact]
    public void AMissThatALifeGivenBackSavesReturnsTheCameraForTheNextThrow()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        var camera = Camera.Main!;
        var throwPose = h.Martini().camThrowTransform!.Position;
        // Two lives taken from three leave one, so the coming miss would end the level.
        h.Hud.DecreaseLive();
        h.Hud.DecreaseLive();
        h.WaitToThrow();
        var olive = h.Martini().ballRg!.GetComponent<OliveThrow>()!;
        h.Swipe(Wide);
        h.StepUntil(() => olive.waitRotine is not null, 3f, "the olive on the counter");
        h.Wait(0.8f);
        Assert.False(Near(camera, throwPose), "the camera follows the olive that would lose the level");
        // the heart flown in and taken: this miss no longer ends the level
        h.Hud.AddLive();
        // The life given back makes two and the miss takes one, so the count returns to 1 and the
        // level goes on.
        h.StepUntil(() => h.Hud.currentLivesCount == 1, 3f, "the miss");
        Assert.False(h.Hud.levelLosed);
        Assert.True(Near(camera, throwPose), "and is back for the next throw");
        h.WaitToThrow();
        h.Swipe(h.SwipeIntoGlass());
        h.StepUntil(() => h.Martini().doneBalls == 1, 4f, "the next throw lands as aimed");
    }

    // the shake of a miss moves the camera a little about its place
    private static bool Near(Camera camera, Vector3 pose) => Vector3.Distance(camera.Transform.Position, pose) < 0.3f;

    private static int Active(GameHarness h) => h.FindInLevel<OliveThrow>().FindAll(o => o.GameObject.ActiveInHierarchy).Count;

    private static bool InView(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        // Depth is tested too, because a point behind the camera can still project inside the
        // screen's edges.
        return p.Z > 0f && p.X > 0f && p.X < camera.PixelWidth && p.Y > 0f && p.Y < camera.PixelHeight;
    }
}
