/*
 * Wins a bomb level by cutting the right colour, then checks the win panel in two stages: first
 * the title alone over an undimmed scene, then the card over a dimmed one. ShownImages and
 * CoversTheScreen together decide whether the screen is dimmed.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Levels.BombDefuse;

namespace TinyTrials.Game.Tests.Levels;

public sealed class WinMomentTests
{
    [Fact]
    public void TheWinIsGreetedUprightAndUndimmedWhileTheLevelCelebratesThenTheCardComesDimmed()
    {
        using var h = BombDefusePlay.Boot();
        var bomb = h.Bomb();
        h.Cut(bomb.colorSelect);
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 4f, "the win");
        var title = h.Hud.animatedText.Transform;
        var body = h.Hud.levelCompleteCanvas.GameObject;
        var turns = new List<Quaternion>();
        // The rotation is kept for each frame, so a tilt that has gone by the last one still
        // fails.
        for (int i = 0; i < 36; i++)
        {
            h.Step();
            turns.Add(title.Rotation);
        }

        Assert.All(turns, turn => Assert.Equal(Quaternion.Identity, turn));
        Assert.InRange(title.LocalScale.X, 0.95f, 1.05f);
        // a band in the top fifth or so: what the level celebrates below it stays in view
        var (low, high) = FirstTouchTests.ScreenRect(title);
        float height = h.Runtime.ScreenHeight;
        // Taking the smaller distance makes the check hold whichever way y runs. With a height of
        // 1000, a title at 820..960 counted upwards or 40..180 counted downwards both give 180,
        // under the limit of 220.
        Assert.True(MathF.Min(high.Y, height - low.Y) < height * 0.22f, $"the title spans {low.Y}..{high.Y} of {height}");
        Assert.True(title.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(ShownImages(h.Hud.winPanelParent), image => CoversTheScreen(h, image));
        Assert.True(bomb.endParticles.IsPlaying);
        h.Wait(1.5f);
        Assert.True(body.ActiveSelf);
        Assert.Contains(ShownImages(h.Hud.winPanelParent), image => CoversTheScreen(h, image));
    }

    private static List<Image> ShownImages(GameObject root)
    {
        var images = new List<Image>();
        root.GetComponentsInChildren(images);
        // Images that are inactive in the hierarchy or nearly transparent do not count as shown.
        return images.FindAll(i => i.GameObject.ActiveInHierarchy && i.Color.A > 0.3f);
    }

    // a dimming: the whole screen under one see-through colour
    private static bool CoversTheScreen(GameHarness h, Image image)
    {
        var (min, max) = FirstTouchTests.ScreenRect(image.Transform);
        return min.X <= 0f && min.Y <= 0f && max.X >= h.Runtime.ScreenWidth && max.Y >= h.Runtime.ScreenHeight;
    }
}
