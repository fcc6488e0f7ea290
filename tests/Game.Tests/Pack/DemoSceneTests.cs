/*
 * Drives the demo scene through GameHarness with taps, presses and drags, and reads the results
 * from its objects and on-screen texts. Each test boots its own game, opens the tab it needs and
 * waits for the page to settle before measuring. The Screen helper turns world positions into
 * finger positions for the drag tests, and DropOn carries a piece to a pad and lets it fall.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Pack;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Tests.Pack;

/// <summary>The demo scene played as a player would: its tabs, the hold area, the tap pad and the drag pieces.</summary>
public sealed class DemoSceneTests
{
    /// <summary>
    /// Each name is used twice, as the start of a tab's name and of its page's: "Hold Tab" opens
    /// "Hold Page".
    /// </summary>
    private static readonly string[] Tabs = ["Hold", "Tap", "Drag", "Effects", "Slot", "Props", "Hints"];

    [Fact]
    public void TheDemoLoadsInPlaceOfALevelWithAControllerAlwaysPlayingAndItsTabsShowOnePageAtATime()
    {
        using var game = Boot();
        Assert.IsType<Demo_LevelManager>(game.Level);
        Assert.True(game.Level!.isPlaying);
        Assert.False(game.Level.isKeyFlying);
        Assert.Equal(DemoSceneBuilder.SceneName, game.Runtime.Scenes.ActiveScene!.Name);

        // The Hold page is already open at the start, as the hold test relies on, so going
        // backwards makes every tap a real change of page.
        foreach (string tab in Tabs.Reverse())
        {
            game.Tap(tab + " Tab");
            Assert.Equal([tab + " Page"], Pages(game).Where(p => p.ActiveSelf).Select(p => p.Name));
        }
        // The demo stays in play even when asked to pause, unlike what the call's name suggests.
        game.Level.PauseLevelPlaying();
        Assert.True(game.Level.isPlaying);
    }

    [Fact]
    public void EveryPageIsDrawnWithoutTheGameHud()
    {
        using var game = Boot();
        var demo = game.Runtime.Scenes.ActiveScene!;
        var list = new UIDrawList();
        foreach (string tab in Tabs)
        {
            game.Tap(tab + " Tab");
            game.Wait(1f);
            list.Build(game.Runtime);
            // Anything visible on a canvas from another scene is foreign; items with zero alpha
            // may stay in the list.
            var foreign = list.Items.Where(i => i.Alpha > 0f && i.Canvas.GameObject.Scene != demo).Select(i => i.Canvas.Name + "/" + i.Graphic.Name).ToList();
            Assert.True(foreign.Count == 0, tab + " page shows " + string.Join(", ", foreign.Take(5)));
            // Without this, a page that drew nothing at all would pass the check above.
            Assert.Contains(list.Items, i => i.Canvas.GameObject.Scene == demo);
        }
    }

    [Fact]
    public void HoldingTheHoldAreaPushesBothNeedlesOutOfGreenAndSweepingAgainBringsTheValueBack()
    {
        using var game = Boot();
        var bar = game.FindInLevel<HoldBar>().Single();
        var meter = game.FindInLevel<HoldBar3D>().Single();
        var readout = game.FindInLevel<DifficultyReadout>().Single().label!;
        var area = (RectTransform)game.FindObject("Hold Area")!.Transform;
        game.Wait(1f);
        Assert.Equal(1f, game.Level!.levelDifucltySpeed);
        Assert.Equal("levelDifucltySpeed 1.00", readout.Value);

        game.Press(GameHarness.ScreenCentre(area));
        game.Wait(2.5f);
        Assert.True(bar.pressed && meter.pressed);
        // Exact equality holds only if the pointer stops at the end of its range, so the hold has
        // to last long enough to reach it.
        Assert.Equal(bar.pointerxRange.Y, bar.pointer!.LocalPosition.X);
        Assert.Equal(ColorSelect.red, meter.meter3DIndicator!.CheckState());
        Assert.InRange(game.Level.levelDifucltySpeed, 0f, 0.3f);

        // let go: both slide back past the green to the other end, and the value runs out
        game.Release(GameHarness.ScreenCentre(area));
        // Long enough for the pointer to cross its whole range and for the value to fall to zero,
        // which the exact checks below need.
        game.Wait(5f);
        Assert.False(bar.pressed || meter.pressed);
        Assert.Equal(bar.pointerxRange.X, bar.pointer.LocalPosition.X);
        Assert.Equal("levelDifucltySpeed 0.00", readout.Value);

        game.Tap("Sweep again Button");
        game.Wait(1.5f);
        Assert.Equal(1f, game.Level.levelDifucltySpeed);
        Assert.InRange(bar.pointer.LocalPosition.X, -HoldBar.SweepLimit, HoldBar.SweepLimit);
    }

    [Fact]
    public void TheTapPadTestsBothTapBarsAndSaysWhatEachMadeOfIt()
    {
        using var game = Boot();
        game.Tap("Tap Tab");
        game.Wait(1f);
        game.Tap("Tap Area");
        var status = game.FindObject("Note")!.GetComponent<Text>()!;
        // The result depends on where the needles are at the moment of the tap, so either word is
        // accepted for each bar; what matters is that both were tested and reported.
        Assert.Matches("^Bar: (HIT|miss) +Dial: (HIT|miss)$", status.Value);
        var score = game.FindInLevel<TabBar3D>().Single().scoreEffect!;
        Assert.True(score.GameObject.ActiveSelf);
        Assert.Matches(@"^\+(3|7)$", score.Text);
    }

    [Fact]
    public void APieceFollowsTheFingerWhilePlayingAndOnlyTurnsKinematicWhenNot()
    {
        using var game = Boot();
        game.Tap("Drag Tab");
        // The resting position is compared to within a thousandth below, so the piece must have
        // stopped moving before it is read.
        game.Wait(3f);
        var piece = game.FindObject("Piece red")!;
        var body = piece.GetComponent<Rigidbody>()!;
        var camera = Camera.Main!;
        var rest = piece.Transform.Position;
        var from = Screen(camera, rest);

        // With play off, the press still takes hold of the body and makes it kinematic, but 400
        // pixels of finger travel must not move it.
        game.Level!.isPlaying = false;
        game.Press(from);
        game.Step();
        for (int i = 1; i <= 10; i++)
        {
            game.Move(from + new Vector2(0f, 40f * i));
            game.Step();
        }
        Assert.True(body.IsKinematic);
        Assert.Equal(rest, piece.Transform.Position, new Toolkit.Vector3Near(1e-3f));
        game.Release(from + new Vector2(0f, 400f));
        game.Step();
        Assert.False(body.IsKinematic);

        game.Level.isPlaying = true;
        game.Drag(from, from + new Vector2(100f, 600f), 20);
        var carried = Screen(camera, piece.Transform.Position);
        // With play on, the piece ends within 2 pixels of the finger. Drag lets go at its end, so
        // the body is free again and falls during the wait that follows.
        Assert.Equal(from + new Vector2(100f, 600f), carried, new Toolkit.Vector2Near(2f));
        Assert.False(body.IsKinematic);
        game.Wait(3f);
        Assert.True(piece.Transform.Position.Y < camera.ScreenToWorldPoint(new Vector3(carried, 20f)).Y - 1f);
    }

    [Fact]
    public void APieceHeldAboveTheFingerJumpsByItsOffsetAtTheFirstStep()
    {
        using var game = Boot();
        game.Tap("Drag Tab");
        game.Wait(3f);
        var piece = game.FindObject("Piece green")!;
        var offset = piece.GetComponent<DragingObject>()!.holdOffset;
        var rest = piece.Transform.Position;
        var from = Screen(Camera.Main!, rest);
        game.Press(from);
        game.Step();
        game.Step();
        // The finger has not moved since the press, so the whole change in position comes from
        // holdOffset.
        Assert.Equal(rest + offset, piece.Transform.Position, new Toolkit.Vector3Near(1e-3f));
        game.Release(from);
        game.Step();
    }

    [Fact]
    public void APieceDroppedOnThePadOfItsColourLightsThatPadAndNoOtherDropDoes()
    {
        using var game = Boot();
        game.Tap("Drag Tab");
        game.Wait(3f);
        var camera = Camera.Main!;
        var piece = game.FindObject("Piece red")!;
        var note = game.FindObject("Match Count")!.GetComponent<Text>()!;
        // The order of the colours matters: the expected list further down has red first.
        var marks = new[] { "red", "green", "yellow", "blue" }.Select(c => game.FindObject("Match " + c)!).ToList();
        Assert.Equal("Pieces on the pads of their colour: 0 of 4", note.Value);

        // onto the blue pad, then held over the red one, then let go there
        DropOn(game, piece, game.FindObject("Target blue")!);
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        var over = Screen(camera, game.FindObject("Target red")!.Transform.Position + new Vector3(0f, 2f, 0f));
        game.Drag(Screen(camera, piece.Transform.Position), over, 20);
        // Drag has just released the piece, so this press catches it again over the red pad before
        // it can fall away.
        game.Press(over);
        game.Step(5);
        // Being over its own pad is not enough while the piece is held; the mark lights only after
        // it is let go and has landed.
        Assert.False(marks[0].ActiveSelf);
        game.Release(over);
        game.Wait(2f);
        Assert.Equal([true, false, false, false], marks.Select(m => m.ActiveSelf));
        Assert.Equal("Pieces on the pads of their colour: 1 of 4", note.Value);

        // picked up again, the pad goes dark
        game.Press(Screen(camera, piece.Transform.Position));
        game.Step(3);
        // Lifting the piece clears the match within three frames, without its being carried off
        // the pad.
        Assert.False(marks[0].ActiveSelf);
        game.Release(Screen(camera, piece.Transform.Position));
        game.Step();
    }

    private static void DropOn(GameHarness game, GameObject piece, GameObject pad)
    {
        var camera = Camera.Main!;
        // Aims 2 units above the pad so that the piece drops onto it when Drag releases; the wait
        // gives it time to land.
        game.Drag(Screen(camera, piece.Transform.Position), Screen(camera, pad.Transform.Position + new Vector3(0f, 2f, 0f)), 20);
        game.Wait(2f);
    }

    private static GameHarness Boot() => GameHarness.Boot(new HarnessOptions { BuildList = DemoSceneBuilder.BuildList() });

    /// <summary>
    /// Searches the scene's root objects only, including inactive ones, so a page must stay at the
    /// root with a name ending in " Page" to be counted.
    /// </summary>
    private static IEnumerable<GameObject> Pages(GameHarness game) =>
        game.Runtime.Scenes.ActiveScene!.RootObjects.Where(o => o.Name.EndsWith(" Page", StringComparison.Ordinal));

    /// <summary>
    /// Drops the depth, leaving the two coordinates that finger input takes.
    /// </summary>
    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
