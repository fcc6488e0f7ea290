/*
 * Plays the bomb level through its screen: a test boots the level, reads which colour is asked
 * for, taps as the cutter passes a chosen height, then steps frames until some effect shows and
 * checks the state left behind. `StepUntil` gives back a frame count, so multiplying it by
 * `FrameTime` turns a wait into seconds. Gaps and positions are read before the cut, because the
 * cut moves the wire halves they are compared with. The colour draw alone is checked without
 * booting a level.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.UI;
using TinyTrials.Game.UI;
using TinyTrials.Game.Levels.BombDefuse;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Tests.Levels.BombDefuse;

/// <summary>
/// The vibrator's requests are compared as a whole list, so a level must not be shared between
/// tests: requests from an earlier cut would stay in it.
/// </summary>
public sealed class BombDefuseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CuttingTheAskedWireWinsAfterTheCutWithTheBombStillWhole(int seed)
    {
        // The asked colour is read back from the level, so the checks hold whichever wire the seed
        // picks.
        using var h = BombDefusePlay.Boot(seed);
        var bomb = h.Bomb();
        var wire = h.Wire(bomb.colorSelect);
        float gap = wire.leftOne.Position.Z - wire.rightOne.Position.Z;
        Assert.Equal(WireMarks.Instruction(bomb.colorSelect), h.Hud.infoText.Value);

        // `Cut` returns just after the tap, so play must already have stopped and the wire been
        // caught while the blades have yet to close.
        h.Cut(bomb.colorSelect);
        Assert.False(bomb.isPlaying);
        Assert.Same(wire, bomb.cutterObject.bombWire);
        // Counted from the return of `Cut`, so the wait for the cutter to reach the wire is left
        // out.
        float cut = h.StepUntil(() => bomb.endParticles.IsPlaying, 3f, "the win") * GameHarness.FrameTime;
        Assert.True(bomb.cutterObject.snipSound!.IsPlaying);
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 4f, "the win panel");

        // the tap's frame, the glide onto the wire, the blades open, held and closed
        Assert.InRange(cut, 1.3f, 1.45f);
        // The halves part by 0.5 in total on top of the gap they started with.
        Assert.Equal(gap + 0.5f, wire.leftOne.Position.Z - wire.rightOne.Position.Z, 4);
        Assert.True(bomb.bombObject.ActiveSelf);
        Assert.False(h.Hud.levelLosed);
        // 75 also opens the list of a losing cut; the second entry tells them apart, 120 here
        // against 400 for the blast.
        Assert.Equal([75, 120], h.Vibrator.Requests);
        Assert.Equal(BombTimerDisplay.Defused, h.FindInLevel<BombTimerDisplay>().Single().digits.Color);
        Assert.False(bomb.wrongWire!.Played);
        Assert.False(bomb.remains!.Shown);
    }

    [Fact]
    public void ACutWireSnapsBackFromTheCutWithItsEndsStillAtTheirPosts()
    {
        using var h = BombDefusePlay.Boot();
        var bomb = h.Bomb();
        var wire = h.Wire(bomb.colorSelect);
        // Measured while the wire is whole, as the reference for how far out its ends reach.
        var posts = Span(wire);

        h.Cut(bomb.colorSelect);
        h.StepUntil(() => wire.snap!.Snapped, 3f, "the cut");
        Assert.True(wire.snap!.sparks!.IsPlaying);
        // Gives the halves time to finish springing back before their bounds are measured.
        h.Wait(1.5f);

        // drawn, the halves reach no further out than before, and part with a clear gap at the cut
        var (outer, gap) = Span(wire);
        // the bend tilts the wire's thickness out a little at its post; the part distance would show as 0.25
        Assert.InRange(outer, posts.Outer - 0.3f, posts.Outer + 0.05f);
        // `Span` doubles the nearer half's distance, so this asks each half to end more than 0.25
        // from the middle.
        Assert.True(gap > 0.5f, $"the gap at the cut: {gap}");
        Assert.All(wire.snap.tips, tip => Assert.True(tip.ActiveInHierarchy));
    }

    /// <summary>How far out the wire's drawn insulation reaches along z from its middle, and the gap left between its halves.</summary>
    private static (float Outer, float Gap) Span(BombWire wire)
    {
        // With the middle at 0 and halves drawn over 0.3 to 1.0 and -1.0 to -0.4, outer is 1.0 and
        // the gap is twice the smaller inner distance, 0.6. A half that crosses the middle makes
        // the gap negative. With no renderer named "Insulation", `Max` throws.
        float middle = wire.Transform.Position.Z;
        var halves = wire.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name == "Insulation").Select(r => r.Bounds).ToList();
        float outer = halves.Max(b => MathF.Max(b.Max.Z - middle, middle - b.Min.Z));
        float gap = halves.Min(b => b.Min.Z > middle ? b.Min.Z - middle : middle - b.Max.Z) * 2f;
        return (outer, gap);
    }

    [Theory]
    [InlineData(ColorSelect.red)]
    [InlineData(ColorSelect.green)]
    [InlineData(ColorSelect.blue)]
    public void EachWireShowsAsManyStripesAsItsInstructionNames(ColorSelect color)
    {
        using var h = BombDefusePlay.Boot();
        var text = WireMarks.Instruction(color);
        // Takes what stands between the first opening bracket and the next space, so "(2 stripes)"
        // would give 2. Wording without a bracketed number throws here.
        int named = int.Parse(text[(text.IndexOf('(') + 1)..text.IndexOf(' ', text.IndexOf('('))], System.Globalization.CultureInfo.InvariantCulture);

        int drawn = h.Wire(color).GameObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.GameObject.Name == "Stripe");

        Assert.Equal(named, drawn);
        Assert.Contains(color.ToString(), text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void CuttingAnotherWireBlowsTheBombUpAndLosesAtOnce()
    {
        using var h = BombDefusePlay.Boot();
        var bomb = h.Bomb();
        var warning = bomb.wrongWire!;
        // Red, unless red is the colour asked for, and then green.
        var wrong = h.Wire(h.OtherColor());

        h.Cut(wrong.colorSelect);
        // the jaws open round the wire, and it gives itself away before they close on it
        float beat = h.StepUntil(() => warning.Played, 2f, "the warning") * GameHarness.FrameTime;
        Assert.True(warning.callout.GameObject.ActiveInHierarchy);
        Assert.Equal(WrongWireMoment.Word, warning.callout.GetComponent<Text>()!.Value);
        Assert.True(warning.arc.IsPlaying);
        Assert.True(Vector3.Distance(wrong.Transform.Position, warning.arc.Transform.Position) < 0.01f);
        Assert.True(bomb.bombObject.ActiveSelf);
        Assert.False(h.Hud.levelLosed);
        // Counted from the warning, not the tap: the two ranges add up to 1.25 to 1.45 seconds, in
        // line with the winning cut.
        float blast = h.StepUntil(() => h.Hud.levelLosed, 3f, "the loss") * GameHarness.FrameTime;
        // the cut itself keeps its timing: the warning fills the hold and the close of the blades
        Assert.InRange(beat, 0.7f, 0.8f);
        Assert.InRange(blast, 0.55f, 0.65f);

        Assert.False(bomb.bombObject.ActiveSelf);
        Assert.True(bomb.remains!.Shown);
        Assert.True(bomb.remains.burning.IsPlaying);
        Assert.True(bomb.explosionParticles.IsPlaying);
        Assert.True(bomb.explosionSound!.IsPlaying);
        Assert.False(bomb.endParticles.IsPlaying);
        Assert.Equal([75, 400], h.Vibrator.Requests);
        var flash = bomb.blastFlash!.image;
        Assert.True(flash.Enabled && flash.Color.A > 0.5f, $"the blast whites out the screen: {flash.Color}");
        var camera = bomb.blastShake!.mainCamera!;
        // Read during the blast, to be compared with the camera once the jolt has ended.
        var still = bomb.blastShake.cameraInitialPosition;
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 3f, "the lose panel");
        Assert.False(flash.Enabled);
        // the jolt is over and the camera back where it stood
        Assert.Equal(still, camera.Transform.Position);
        // with the bomb gone the cutter does not hang in the air: it has been thrown down
        h.Wait(1f);
        Assert.InRange(bomb.cutterObject.Transform.Position.Y, -0.5f, BombDefuseSceneBuilder.TableTop + 0.3f);
        // the reason stays over the panel's dimmed scene, but not over a menu opened on top of it
        Assert.True(warning.callout.GameObject.ActiveInHierarchy);
        h.PressKey(KeyCode.Escape);
        h.Wait(0.1f);
        Assert.Equal(ModalScreen.PauseMenu, h.Hud.modalScreens.Shown);
        Assert.False(warning.callout.GameObject.ActiveInHierarchy);
        h.PressKey(KeyCode.Escape);
        h.Wait(0.1f);
        Assert.True(warning.callout.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(-0.16f)]
    [InlineData(0.16f)]
    public void TheMiddleWireIsCaughtByATapATenthOfASecondEarlyOrLate(float off)
    {
        using var h = BombDefusePlay.Boot();
        var bomb = h.Bomb();
        var middle = h.FindInLevel<BombWire>().OrderBy(w => w.Transform.Position.Y).ElementAt(1);
        // the cutter glides a sixth of a unit in a tenth of a second
        Assert.Equal(0.1f, MathF.Abs(off) / ((bomb.cutterObject.yMoveRange.Y - bomb.cutterObject.yMoveRange.X) / bomb.cutterObject.timeToMove), 2);

        // The helper taps within 0.03 of the height it is given, so the real miss is between 0.13
        // and 0.19.
        h.TapAtHeight(middle.Transform.Position.Y + off);

        Assert.Same(middle, bomb.cutterObject.bombWire);
    }

    [Theory]
    [InlineData(2.0f)]
    [InlineData(2.5f)]
    public void ATapWithNoWireBehindTheCutterLeavesItGlidingAndTheLevelPlaying(float between)
    {
        using var h = BombDefusePlay.Boot();
        var bomb = h.Bomb();
        var cutter = bomb.cutterObject;

        h.TapAtHeight(between);
        var at = cutter.Transform.Position;
        h.Step();

        Assert.True(bomb.isPlaying);
        Assert.True(cutter.moveCutter);
        Assert.NotEqual(at, cutter.Transform.Position);
        Assert.Null(cutter.bombWire);
        Assert.Empty(h.Vibrator.Requests);
        // A missed tap must cost nothing: the same level can still be won.
        h.Cut(bomb.colorSelect);
        h.StepUntil(() => bomb.endParticles.IsPlaying, 3f, "the win after the missed tap");
    }

    [Fact]
    public void TapsDuringACutAndOnTheInterfaceAreIgnored()
    {
        using var h = BombDefusePlay.Boot();
        var bomb = h.Bomb();
        var wire = h.Wire(bomb.colorSelect);
        var other = h.Wire(h.OtherColor());
        float otherGap = other.leftOne.Position.Z - other.rightOne.Position.Z;

        // With the cutter level with the wire, a tap reaching the scene would catch it, so the
        // null wire below shows that the button took the finger.
        h.StepUntil(() => MathF.Abs(bomb.cutterObject.Transform.Position.Y - wire.Transform.Position.Y) < 0.03f, 3f, "the cutter at the wire");
        h.Tap(h.SettingsButton());
        Assert.True(bomb.isPlaying);
        Assert.Null(bomb.cutterObject.bombWire);

        h.Cut(bomb.colorSelect);
        // These taps do not wait for a height, so they land while the blades are still at work.
        for (int i = 0; i < 4; i++)
        {
            h.TapBomb();
        }
        h.StepUntil(() => bomb.endParticles.IsPlaying, 3f, "the win");

        Assert.Same(wire, bomb.cutterObject.bombWire);
        // Compared without tolerance, since nothing may have moved the other wire at all.
        Assert.Equal(otherGap, other.leftOne.Position.Z - other.rightOne.Position.Z);
        Assert.Equal([75, 120], h.Vibrator.Requests);
    }

    /// <summary>
    /// The cases sit at the edges of the bands: 0.3299 is still red, 0.3301 already green and 0.66
    /// blue. Exactly 0.33 belongs to neither neighbour and gives blue, so changing a strict
    /// comparison in `ColorFor` would show here.
    /// </summary>
    [Theory]
    [InlineData(0f, ColorSelect.red)]
    [InlineData(0.3299f, ColorSelect.red)]
    [InlineData(0.33f, ColorSelect.blue)]
    [InlineData(0.3301f, ColorSelect.green)]
    [InlineData(0.6599f, ColorSelect.green)]
    [InlineData(0.66f, ColorSelect.blue)]
    [InlineData(1f, ColorSelect.blue)]
    public void TheDrawPicksTheColourWithExactlyAThirdAskingForBlue(float r, ColorSelect asked) =>
        Assert.Equal(asked, BombDefuse_LevelManager.ColorFor(r));
}
