/*
 * Plays the laser lock through the harness: the finger goes down on the hand, the beam is aimed at
 * blocks or elsewhere, and the level's count, sounds, HUD and camera are read back. PressHand has
 * to come before Aim, because the finger's place is worked out from the offset taken at the press.
 * Aim runs a single frame, so a block hit by the beam is expected to be gone by the next line.
 * Pieces come sorted by row from the top and then by Z, and the tests rely on that order when they
 * pick blocks by index.
 */
using System.Numerics;
using TinyTrials.Game.Levels.LaserLock;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.LaserLock;

public sealed class LaserLockTests
{
    [Fact]
    public void TwelvePiecesBurntOpenTheLockWithTheRestLeftAndTheWinComesThreeSecondsLater()
    {
        using var h = LaserLockPlay.Boot();
        var level = h.Laser();
        var pieces = h.Pieces();
        // Sixteen blocks stand in the lock and twelve open it, so the four at the end of the
        // sorted list must outlast the win.
        Assert.Equal(16, pieces.Count);
        var shackle = h.FindObject("Shackle")!.Transform;
        var shut = shackle.LocalPosition;

        h.PressHand();
        Assert.True(level.laserHolder.active);
        Assert.True(level.laserHolder.humSound!.IsPlaying);
        for (int i = 0; i < level.targetCount; i++)
        {
            // The finger is never lifted between blocks: one press carries the beam through all
            // twelve, and each must burn in the one frame that Aim runs.
            h.Aim(pieces[i].Transform.Position);
            Assert.True(h.Hud.timerPanel.GameObject.ActiveSelf);
            Assert.False(pieces[i].ActiveSelf);
            Assert.Equal((i + 1) / 12f, h.Hud.slider.Value, 5);
        }
        // Taken right after the frame that burnt the twelfth block, so the delay measured below
        // also covers the 0.35 s spent watching the shackle.
        int won = h.Frame;

        Assert.False(level.isPlaying);
        // The finger is still down here, so it is the win itself that puts out the beam and its
        // hum.
        Assert.False(level.laserHolder.active);
        Assert.False(level.laserHolder.lineRenderer.Enabled);
        Assert.False(level.laserHolder.humSound!.IsPlaying);
        Assert.All(pieces.Skip(12), p => Assert.True(p.ActiveSelf));
        Assert.Equal(Enumerable.Repeat(75, 12), h.Vibrator.Requests);
        Assert.True(level.winAnimator.Enabled);
        // the shackle springs up out of the body as the lock gives
        h.Wait(0.35f);
        Assert.True(shackle.LocalPosition.Y > shut.Y + 0.4f, $"the shackle popped: {shackle.LocalPosition} from {shut}");
        h.StepUntil(() => level.endParticles.IsPlaying, 4f, "the win");
        // Frames are turned into seconds by the harness's fixed frame time. The narrow range
        // allows for a frame or so of rounding round the three seconds.
        Assert.InRange((h.Frame - won) * GameHarness.FrameTime, 2.99f, 3.05f);
        Assert.Equal(105f, h.FindObject("Door")!.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(12, level.currentCount);

        // the hand has sunk out of the picture, and a lifted finger leaves it there
        h.Release(h.HandOnScreen());
        h.Step();
        // The bottom of the view is 0 in viewport height. Even a point half a unit above the hand
        // must fall below it. In play a lifted finger sends the hand back to its start, so the
        // release just before is the real trial.
        Assert.True(level.mainCamera.WorldToViewportPoint(level.handTransform.Position + (Vector3.UnitY * 0.5f)).Y < 0f);
        Assert.False(h.FindInLevel<TimeUpMoment>().Single().Played);

        // the camera has come round to the open safe: it stands in the middle, the swung door beside it in view
        var safe = level.mainCamera.WorldToViewportPoint(h.FindObject("Vault")!.Transform.Position);
        var door = level.mainCamera.WorldToViewportPoint(h.FindObject("Door")!.Transform.Find("Panel")!.Position);
        // Viewport X runs from 0 at the left to 1 at the right, so the door's panel must be in the
        // left third but not cut off at the edge.
        Assert.InRange(safe.X, 0.47f, 0.53f);
        Assert.InRange(door.X, 0.02f, 0.3f);
    }

    [Fact]
    public void ABurntBlockLightsTheRimOfEachBlockRoundItAndFallsAsSlag()
    {
        using var h = LaserLockPlay.Boot();
        var pieces = h.Pieces();
        // second row from the top, second from the left: a block with a neighbour on every side
        var hole = pieces[5];
        // With rows of four, the neighbours of block 5 are one row up and down, 5 - 4 = 1 and 5 +
        // 4 = 9, and one place to each side, 4 and 6. Blocks that touch it only at a corner, such
        // as 0 and 10, must stay unlit.
        var around = new[] { pieces[1], pieces[4], pieces[6], pieces[9] };

        h.PressHand();
        h.Aim(hole.Transform.Position);
        h.Step();

        Assert.False(hole.ActiveSelf);
        foreach (var piece in pieces.Where(p => p.ActiveSelf))
        {
            var lit = piece.GetComponentsInChildren<CutEdge>();
            if (!around.Contains(piece))
            {
                Assert.Empty(lit);
                continue;
            }
            // one rim, on the side that faces the hole
            var rim = Assert.Single(lit);
            var toHole = hole.Transform.Position - piece.Transform.Position;
            // The dot product says how far the rim lies along the way to the hole, as a share of
            // the whole distance. An edge halfway there gives 0.5, an edge at right angles 0 and
            // the far edge -0.5, so 0.2 lets only the facing side through.
            Assert.True(Vector3.Dot(rim.PointAt(0.5f) - piece.Transform.Position, toHole) > 0.2f * toHole.LengthSquared(), $"{piece.Transform.Position}'s rim faces the hole");
        }
        var slag = Assert.Single(h.FindInLevel<SlagDrop>(), s => s.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(slag.Transform.Position, hole.Transform.Position) < 0.5f, "the slag falls from the hole");
    }

    [Fact]
    public void TheSixtySecondsRunningOutLoseTheLevel()
    {
        using var h = LaserLockPlay.Boot();
        var level = h.Laser();
        var pieces = h.Pieces();

        h.PressHand();
        // Eleven blocks are one short of the twelve needed, so the clock has to end the level and
        // a late twelfth block would make the difference.
        for (int i = 0; i < 11; i++)
        {
            h.Aim(pieces[i].Transform.Position);
        }
        h.StepUntil(() => h.Hud.levelLosed, 61f, "the time up");
        var timeUp = h.FindInLevel<TimeUpMoment>().Single();
        h.Step();

        // the second before the lose panel says why: red flash, alarm, banner
        Assert.True(timeUp.banner.callout.GameObject.ActiveInHierarchy);
        Assert.True(timeUp.beacon.Sounding);
        Assert.True(timeUp.flash.image.Enabled);
        Assert.False(h.Hud.losePanel.ActiveSelf);
        Assert.InRange(h.Frame * GameHarness.FrameTime, 60f, 64f);
        Assert.False(level.isPlaying);
        Assert.Equal(11, level.currentCount);
        // After the loss the beam is aimed at the block that would have won. The count must stay
        // at eleven and the win must not start.
        h.Aim(pieces[11].Transform.Position);
        Assert.Equal(11, level.currentCount);
        Assert.False(level.endParticles.IsPlaying);

        // the reason stays up once the lose panel is over the level, lifted above its card
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 10f, "the lose panel");
        h.Step();
        Assert.True(timeUp.banner.callout.GameObject.ActiveInHierarchy);
        Assert.Equal(timeUp.banner.overPanel, timeUp.banner.callout.AnchoredPosition);
    }

    [Fact]
    public void ATouchBeginningOnTheInterfaceNeitherMovesTheHandNorLightsTheLaser()
    {
        using var h = LaserLockPlay.Boot();
        var level = h.Laser();
        var start = level.handTransform.Position;

        h.Press(h.SettingsButton());
        h.Step();
        // The held finger goes to just above the hand, where a press of the level's own would move
        // it. Release then happens over the hand as well, to show that lifting changes nothing
        // either.
        h.Move(h.HandOnScreen() + new Vector2(0f, 200f));
        h.Step(5);

        // the press was the HUD's: the level never takes that finger
        Assert.Equal(start, level.handTransform.Position);
        Assert.False(level.laserHolder.active);
        Assert.False(level.laserHolder.lineRenderer.Enabled);
        Assert.Equal(0, level.currentCount);
        h.Release(h.HandOnScreen());
        h.Step();
        Assert.Equal(start, level.handTransform.Position);
    }

    [Fact]
    public void ABeamHeldOnTheDoorKeepsItsGlowThereAndCountsNothing()
    {
        using var h = LaserLockPlay.Boot();
        var level = h.Laser();
        var panel = h.FindObject("Panel")!.Transform;
        // on the door's face, where the slanting beam meets it
        var beside = new Vector3(panel.Position.X + (panel.LossyScale.X * 0.5f), 0.9f, 1.25f);

        h.PressHand();
        h.Aim(beside);
        var glow = level.laserHolder.hitParticle.Transform.Position;
        h.Step(30);

        // Compared exactly after thirty more frames: with the finger still, the glow must not
        // creep or flicker between places.
        Assert.Equal(glow, level.laserHolder.hitParticle.Transform.Position);
        Assert.Equal(beside.Y, glow.Y, 3);
        Assert.Equal(beside.Z, glow.Z, 3);
        // The beam did strike something, but its collider lacks the tag that marks a burnable
        // block, which is why nothing is counted.
        Assert.True(level.laserHolder.hit.Collider.CompareTag("Untagged"));
        Assert.Equal(0, level.currentCount);
        Assert.Empty(h.Vibrator.Requests);
    }

    [Fact]
    public void LiftingTheFingerOverTheInterfacePutsTheLaserOutAndTheHandBack()
    {
        using var h = LaserLockPlay.Boot();
        var level = h.Laser();
        var start = level.handTransform.Position;

        h.PressHand();
        // A press that began on the hand stays the level's even when it is dragged over a button,
        // so the lift there must still end it.
        h.Move(h.SettingsButton());
        h.Step();
        h.Release(h.SettingsButton());
        h.Step();

        Assert.False(level.laserHolder.active);
        Assert.False(level.laserHolder.lineRenderer.Enabled);
        // The glow is parked twenty units below the origin when the laser goes out, so that height
        // is the sign of a beam at rest.
        Assert.Equal(new Vector3(0f, -20f, 0f), level.laserHolder.hitParticle.Transform.Position);
        Assert.Equal(start, level.handTransform.Position);
    }

    [Fact]
    public void TheHintSwipesBesideTheHandClearOfTheLockAndGoesAtTheFirstTouch()
    {
        using var h = LaserLockPlay.Boot();
        var hand = h.Laser().swipeHint.targetImgRect!;
        var camera = h.Laser().mainCamera;
        // Screen Y grows upwards, so the least value is the centre of the lowest blocks. The hint
        // has to stay beneath that line.
        var lockTop = h.Pieces().Min(p => camera.WorldToScreenPoint(p.Transform.Position).Y);
        // Starts at the lowest float, so if the hint never showed in the 180 frames the range
        // check below would fail and not pass unnoticed.
        float highest = float.MinValue;
        for (int i = 0; i < 180; i++)
        {
            h.Step();
            if (hand.GameObject.ActiveInHierarchy)
            {
                highest = MathF.Max(highest, FirstTouchTests.ScreenRect(hand.Transform).Max.Y);
            }
        }
        Assert.InRange(highest, 0f, lockTop);

        h.PressHand();
        // The wait gives a hint that repeats the time to come round again before it is looked for.
        h.Wait(2f);
        Assert.False(hand.GameObject.ActiveInHierarchy, "the hint is gone once the player has the laser");
    }
}
