using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.BoatAttack;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.BoatAttack;

public sealed class BoatAttackTests
{
    /// <summary>
    /// Seconds a boat stays alongside before it rams; far longer than the waits in these tests, so
    /// boats given this value do not ram.
    /// </summary>
    private const float Patient = 1000f;

    // heights over a raider's water line: the middle of its hull and the top of what a shot can hit
    private const float HullMiddle = 1.7f;
    private const float HullTop = 4.6f;

    [Fact]
    public void SinkingTheTargetNumberOfBoatsWinsAndTheSliderCountsThemAWreckOnce()
    {
        using var h = BoatPlay.Boot();
        var level = h.Boats();
        // the level is under way at once, with the instruction up and the count of boats sunk at nothing
        Assert.True(level.isPlaying);
        Assert.True(h.Hud.startPanel.ActiveInHierarchy);
        Assert.Equal(BoatAttack_LevelManager.Instruction, h.Hud.infoText.Value);
        Assert.True(h.Hud.slider.GameObject.ActiveInHierarchy);
        Assert.Equal(0f, h.Hud.slider.Value);
        h.Begin();
        EnemyBoat? first = null;
        h.StepUntil(() => (first = h.Alongside()) is not null, 15f, "the first boat alongside");
        h.FireAt(first!, () => !first!.move);
        // the stream goes on into the wreck for a while, and still only one boat is sunk
        int until = h.Frame + 45;
        h.FireAt(first!, () => h.Frame >= until);
        Assert.Equal(1, level.sunkBoats);
        Assert.Equal(1f / level.targetBoats, h.Hud.slider.Value);
        var tally = h.FindInLevel<RaiderTally>().Single();
        Assert.Equal("1/5", tally.count.Value);
        Assert.Equal([tally.sunk, tally.waiting, tally.waiting, tally.waiting, tally.waiting], tally.marks.Select(m => m.Color));
        Assert.Equal(h.HandedOut().Count(b => b.move), level.currentActiveBoats);

        for (int sunk = 2; sunk <= level.targetBoats; sunk++)
        {
            h.SinkBoats(sunk);
            Assert.Equal(sunk / (float)level.targetBoats, h.Hud.slider.Value);
        }
        Assert.False(level.isPlaying);
        h.Step();
        Assert.Equal("5/5", tally.count.Value);
        Assert.Equal(level.targetBoats, h.HandedOut().Count(b => !b.move));
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 5f, "the win panel");
        Assert.True(level.endParticles.IsPlaying || level.endParticles.ParticleCount > 0);
        Assert.Equal(3, h.Hud.currentLivesCount);
        Assert.False(h.Hud.losePanel.ActiveSelf);
        Assert.Contains(BoatAttack_LevelManager.ShotVibration, h.Vibrator.Requests);
    }

    [Fact]
    public void TheCannonIsSilentWhileTheInstructionWaitsAndTheFirstHoldFiresAtOnce()
    {
        using var h = BoatPlay.Boot();
        // a raider is there to shoot at from the start, in sight of the cannon
        h.Wait(1.5f);
        var opening = Assert.Single(h.HandedOut());
        var seen = Camera.Main!.WorldToScreenPoint(opening.hull.Transform.Position);
        Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < h.Runtime.ScreenWidth, $"the opening raider is in sight at {seen}");
        h.Wait(6.5f);
        Assert.True(h.Hud.startPanel.ActiveInHierarchy, "the instruction waits for the player");
        Assert.Empty(h.Vibrator.Requests);
        // and no raider counts toward its ram while the instruction is read
        Assert.All(h.HandedOut(), b => Assert.Equal(0f, b.alongsideTime));
        Assert.Equal(3, h.Hud.currentLivesCount);
        Assert.DoesNotContain(h.FindInLevel<Boatbullet>(), s => s.GameObject.ActiveSelf);

        h.Press(BoatPlay.AimStart);
        h.Step(2);
        Assert.Equal([BoatAttack_LevelManager.ShotVibration], h.Vibrator.Requests);
        Assert.Single(h.FindInLevel<Boatbullet>(), s => s.GameObject.ActiveSelf);
        h.StepUntil(() => !h.Hud.startPanel.ActiveInHierarchy, 2f, "the instruction gone");
    }

    [Fact]
    public void ShotsGoWhereTheRingIsOnARaidersHullTheySinkItOverItsFlagTheyMiss()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        EnemyBoat? boat = null;
        // the ring is set over the flag while the raider is still on its way, so no shot meets it on the way there
        h.StepUntil(() => (boat = h.HandedOut().FirstOrDefault(b => b.move)) is not null, 15f, "a raider on its way");
        var hull = boat!.hull.Transform;
        var overTheFlag = new Vector3(0f, 11f, 0f);
        var finger = h.HoldRingOn(() => boat.PlayerTrnsform!.Position + boat.offset + overTheFlag);
        h.Release(finger);
        h.StepUntil(() => boat.alongsideTime > 0f, 10f, "the raider alongside");
        h.Press(finger);
        h.Step(90);
        var (ring, radius) = h.Ring();
        Assert.True(ring.Y - radius > BoatPlay.OnScreen(hull.Position + (Vector3.UnitY * HullTop)).Y, "the ring is clear over the hull");
        Assert.True(boat.move, "shots over the flag miss");
        h.Release(finger);
        h.Step();

        h.HoldRingOn(() => hull.Position + (Vector3.UnitY * HullMiddle));
        (ring, radius) = h.Ring();
        Assert.True(Vector2.Distance(ring, BoatPlay.OnScreen(hull.Position + (Vector3.UnitY * HullMiddle))) < radius * 0.5f, "the ring is on the hull");
        h.StepUntil(() => !boat.move, 1.5f, "the raider hit");
        Assert.Equal(1, h.Boats().sunkBoats);
    }

    [Fact]
    public void ABoatLeftAlongsideRamsForALifeAndThreeRamsLoseTheLevel()
    {
        using var h = BoatPlay.Boot();
        var level = h.Boats();
        h.Begin();
        var rams = new List<float>();
        EnemyBoat? closing = null;
        h.StepUntil(() =>
        {
            closing ??= h.HandedOut().FirstOrDefault(b => b.ramming);
            if (closing is { move: false })
            {
                rams.Add(closing.alongsideTime);
                closing = null;
            }
            return h.Hud.levelLosed;
        }, 60f, "three rams");

        Assert.Equal(3, rams.Count);
        Assert.All(rams, t => Assert.True(t >= new BoatAttackSceneBuilder().RamAfter, $"alongside for {t} s"));
        Assert.Equal(0, h.Hud.currentLivesCount);
        Assert.Equal(Enumerable.Repeat(BoatAttack_LevelManager.RamVibration, 3), h.Vibrator.Requests);
        Assert.Equal(0, level.sunkBoats);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
        // over the lost level the last rammer stays looming on the bow, and the word stays up
        h.Wait(EnemyBoat.PinnedFor + 1f);
        Assert.Contains(h.HandedOut(), b => b.pinnedTime >= 0f && b.whole.ActiveSelf);
        Assert.True(level.rammed!.callout.GameObject.ActiveSelf, RamMoment.Word);
        Assert.False(h.FindInLevel<RaiderTally>().Single().panel.GameObject.ActiveSelf, "the tally gone from over the panel");
    }

    /// <summary>
    /// A raider that rams swings round and comes in bow on; its blow breaks the player's bow rail
    /// and puts the word on the screen, and it is carried along on the bow a moment. As play goes
    /// on it breaks up there and goes down burning, still ahead, and leaves the bow to the next.
    /// </summary>
    [Fact]
    public void ARammedRaiderStrikesBowOnThenGoesDownBrokenOnTheBow()
    {
        using var h = BoatPlay.Boot();
        h.Begin();
        var level = h.Boats();
        EnemyBoat? rammer = null;
        h.StepUntil(() => (rammer = h.HandedOut().FirstOrDefault(b => b.ramming)) is not null, 20f, "a raider turning in");
        Assert.False(level.rammed!.bow.Broken);
        h.StepUntil(() => !rammer!.move, 5f, "the ram");
        Assert.Equal(180f, rammer!.heading);
        Assert.True(rammer.whole.ActiveSelf, "whole as it strikes");
        Assert.True(level.rammed.bow.Broken);
        Assert.True(level.rammed.callout.GameObject.ActiveSelf, RamMoment.Word);
        Assert.True(h.Aim().joltTime >= 0f, "the view shakes");
        h.Wait(EnemyBoat.PinnedFor * 0.5f);
        Assert.True(rammer.whole.ActiveSelf, "still on the bow");
        // carried along: a frame's run of the course at most from its place on the bow
        Assert.InRange(Vector3.Distance(level.playerBoatTransform.Position + rammer.offset, rammer.Transform.Position), 0f, 0.5f);
        h.StepUntil(() => !rammer.whole.ActiveSelf, EnemyBoat.PinnedFor, "the rammer breaking up");
        Assert.True(rammer.wreck.GameObject.ActiveInHierarchy, "the broken boat is shown in its place");
        Assert.False(level.rammed.callout.GameObject.ActiveSelf, "the word gone as play goes on");
        Assert.Same(rammer, level.OnTheBow);
        // it goes down burning on the bow, kept ahead of the player's boat, never run into
        float nearest = float.MaxValue;
        h.StepUntil(() =>
        {
            nearest = MathF.Min(nearest, rammer.Transform.Position.X - level.playerBoatTransform.Position.X);
            return level.OnTheBow is null;
        }, 4f, "the bow clear again");
        Assert.True(nearest > RaiderBoat.Length * BoatProps.RaiderScale * 0.5f, $"the wreck came within {nearest} of the player's boat");
        Assert.True(rammer.floating.waterLevel < -5f, $"going under by the time the bow is clear: {rammer.floating.waterLevel}");
        Assert.False(rammer.fire.IsEmitting);
    }

    /// <summary>Raiders that came alongside while the instruction was read all run out of time together, but ram one after another.</summary>
    [Fact]
    public void RaidersWhoseTimeIsUpTogetherRamOneAtATime()
    {
        using var h = BoatPlay.Boot();
        h.StepUntil(() => h.HandedOut().Count(b => b.move && b.Transform.Position == b.PlayerTrnsform!.Position + b.offset) >= 2, 20f, "two raiders alongside");
        h.Begin();
        int lives = h.Hud.currentLivesCount, most = 0;
        h.StepUntil(() =>
        {
            most = Math.Max(most, h.HandedOut().Count(b => b.ramming || b.pinnedTime >= 0f));
            return h.Hud.currentLivesCount <= lives - 2;
        }, 20f, "two rams");
        Assert.Equal(1, most);
    }

    [Fact]
    public void AtTheSpawnLimitACycleBringsNoBoatUntilAHitFreesAPlace()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var level = h.Boats();
        h.Begin();
        h.StepUntil(() => level.currentActiveBoats == level.maxActiveBoats, 25f, "the boats at their limit");
        h.Wait(6.5f);
        Assert.Equal(level.maxActiveBoats, level.currentActiveBoats);
        Assert.Equal(level.maxActiveBoats, h.HandedOut().Count);

        var boat = h.Alongside()!;
        h.FireAt(boat, () => !boat.move);
        Assert.Equal(level.maxActiveBoats - 1, level.currentActiveBoats);
        h.StepUntil(() => h.HandedOut().Count == level.maxActiveBoats + 1, 6.5f, "the next boat");
        Assert.Equal(level.maxActiveBoats, level.currentActiveBoats);
    }

    [Fact]
    public void AShotThatHitsWhileTheLevelIsPausedStopsTheBoatButFreesNoPlace()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient }, dev: true);
        var level = h.Boats();
        h.Begin();
        EnemyBoat? boat = null;
        h.StepUntil(() => (boat = h.Alongside()) is not null, 15f, "a boat alongside");
        var target = boat!;
        int active = level.currentActiveBoats;
        // fire until a shot is a few frames short of the boat, then leave through the level arrow
        h.FireAt(target, () => h.FindInLevel<Boatbullet>().Any(s => OnItsWay(s, target)));
        h.Tap(h.FindObject("Next Level Arrow")!);
        Assert.False(level.isPlaying);
        Assert.True(target.move, "the shot is still on its way");

        h.StepUntil(() => !target.move, 0.3f, "the hit");
        Assert.Equal(active, level.currentActiveBoats);
        Assert.Equal(0, level.sunkBoats);
    }

    [Fact]
    public void TheCourseLeftRunsDownTheBoatStopsAtTheEndPointAndTheCourseEndedShortOfTheTargetLoses()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var level = h.Boats();
        var sign = h.FindInLevel<CourseLeftSign>().Single();
        h.Wait(BoatAttackSceneBuilder.CourseTime / 2f);
        Assert.Equal(0.5f, sign.bar.Value, 1);
        Assert.Equal(sign.calm, sign.fill.Color);
        h.Wait(BoatAttackSceneBuilder.CourseTime * 0.4f);
        Assert.Equal(sign.alarm, sign.fill.Color);
        Assert.False(sign.courseOver.ActiveSelf);

        h.StepUntil(() => !level.isPlaying, BoatAttackSceneBuilder.CourseTime, "the end of the course");
        Assert.True(level.currentMoveTime >= 1f);
        h.Step();
        Assert.Equal(0f, sign.bar.Value);
        Assert.True(sign.courseOver.ActiveInHierarchy, "the level says why it ended");
        var end = level.endPoint.Position;
        Assert.Equal(end, level.playerBoatTransform.Position);
        h.Wait(1.2f);
        Assert.False(h.Hud.losePanel.ActiveSelf, "the reason is read before the lose panel comes");
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 3f, "the lose panel");
        Assert.Equal(end, level.playerBoatTransform.Position);
        Assert.False(h.Hud.winPanelParent.ActiveSelf);
    }

    [Fact]
    public void ThePitchStopsAtItsLimitsShortOfTheDeckAndATurnPastAFullCircleWraps()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var aim = h.Aim();
        var cannon = aim.canonTransform;
        h.Drag(new Vector2(540f, 300f), new Vector2(540f, 1300f), 40);
        h.Step(25);
        Assert.Equal(aim.maximumY, aim.rotAverageY);
        Assert.True(aim.rotationY > aim.maximumY);
        Assert.Equal(aim.maximumY, Pitch(aim), 1);
        AssertInView(h.Boats().firingPoint.Position);

        h.Drag(new Vector2(540f, 1300f), new Vector2(540f, 100f), 40);
        h.Drag(new Vector2(540f, 1300f), new Vector2(540f, 100f), 40);
        h.Step(25);
        Assert.Equal(aim.minimumY, aim.rotAverageY);
        Assert.Equal(aim.minimumY, Pitch(aim), 1);
        AssertInView(h.Boats().firingPoint.Position);
        // looking as low as it goes, the middle of the view meets the water well past the bow
        var eye = aim.Transform.Position;
        var down = aim.Transform.Forward;
        float ahead = Flat(down * (-eye.Y / down.Y)).Length();
        Assert.True(ahead > 15f, $"the view reaches the water {ahead} units out");

        // three drags across add up to 370 degrees, which aim as 10
        float pixels = 370f / aim.sensitivityX / 0.1f / 3f;
        for (int i = 0; i < 3; i++)
        {
            h.Drag(new Vector2(100f, 700f), new Vector2(100f + pixels, 700f), 30);
        }
        h.Step(25);
        Assert.Equal(19, aim.rotArrayX.Count);
        Assert.Equal(370f, aim.rotationX, 1);
        Assert.Equal(10f, aim.rotAverageX, 1);
        Assert.Equal(10f, Mathx.Angle(Quaternion.Identity, cannon.LocalRotation), 1);
    }

    [Fact]
    public void AShotAimedUpFallsInPastEveryRaiderAndOneAimedLowSplashesWhereItMeetsTheSea()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient, OpeningLane = 0f });
        var splash = h.FindInLevel<ShotSplash>().Single();
        var muzzle = h.Boats().firingPoint;
        h.Drag(new Vector2(540f, 300f), new Vector2(540f, 1300f), 40);
        h.Step(60);
        splash.spray.Clear();
        h.Press(BoatPlay.AimStart);
        h.Step(30);
        h.Release(BoatPlay.AimStart);
        float farthest = 0f;
        h.StepUntil(() =>
        {
            foreach (var shot in h.FindInLevel<Boatbullet>().Where(s => s.GameObject.ActiveSelf))
            {
                farthest = MathF.Max(farthest, Vector3.Distance(Flat(shot.Transform.Position), Flat(muzzle.Position)));
            }
            return !h.FindInLevel<Boatbullet>().Any(s => s.GameObject.ActiveSelf);
        }, 2f, "every shot spent");
        Assert.InRange(farthest, 120f, Boatbullet.Range + 10f);
        // they fell in out where they were spent, none by the boat
        Assert.True(splash.spray.ParticleCount > 0, "the shots aimed up splash as they fall in");
        Assert.True(Flat(splash.Transform.Position - muzzle.Position).Length() > 120f);

        h.Drag(new Vector2(540f, 1300f), new Vector2(540f, 100f), 40);
        h.Drag(new Vector2(540f, 1300f), new Vector2(540f, 100f), 40);
        h.Step(60);
        splash.spray.Clear();
        h.Press(BoatPlay.AimStart);
        h.StepUntil(() => splash.spray.ParticleCount > 0, 1f, "a splash");
        h.Release(BoatPlay.AimStart);
        var meets = muzzle.Position + (Camera.Main!.Transform.Forward * (-muzzle.Position.Y / Camera.Main.Transform.Forward.Y));
        Assert.True(Vector3.Distance(splash.Transform.Position, meets) < BoatProps.ShotSpeed * 1.5f, $"the splash at {splash.Transform.Position}, the line of fire meets the sea at {meets}");
        Assert.Equal(BoatProps.WaterLevel, splash.Transform.Position.Y);
        h.Wait(0.5f);
        Assert.DoesNotContain(h.FindInLevel<Boatbullet>(), s => s.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Turns and tips of the aim by drags across the screen: the barrel lies along the view in both
    /// angles, so on the screen it points straight at the ring, and it stays in sight under it.
    /// </summary>
    [Theory]
    [InlineData(35f, 0f)]
    [InlineData(-80f, 8f)]
    [InlineData(150f, -3f)]
    [InlineData(-215f, 5f)]
    public void TheCannonTurnsAndTipsWithTheAimPointingAtTheRing(float yaw, float pitch)
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var aim = h.Aim();
        float pixels = yaw / aim.sensitivityX / 0.1f;
        int drags = (int)MathF.Ceiling(MathF.Abs(pixels) / 700f);
        float from = pixels > 0f ? 150f : 930f;
        for (int i = 0; i < drags; i++)
        {
            h.Drag(new Vector2(from, 700f), new Vector2(from + (pixels / drags), 700f), 30);
        }
        h.Drag(new Vector2(540f, 700f), new Vector2(540f, 700f + (pitch / aim.sensitivityY / 0.1f)), 30);
        h.Step(25);

        Assert.Equal(yaw, aim.rotAverageX, 1);
        Assert.Equal(pitch, aim.rotAverageY, 1);
        Assert.True(Mathx.Angle(Flat(aim.canonTransform.Right), Flat(aim.Transform.Forward)) < 1f, "the cannon turns where the view looks");
        Assert.True(Mathx.Angle(Vector3.UnitY, aim.canonTransform.Forward) < 1f, "the cannon turns upright, it does not lean");
        var barrel = aim.canonElevation!;
        Assert.True(Mathx.Angle(barrel.Right, aim.Transform.Forward) < 0.5f, $"the barrel lies along the view, {Mathx.Angle(barrel.Right, aim.Transform.Forward)} degrees off");
        float off = Flat(aim.Transform.Position - aim.canonTransform.Position).Length();
        Assert.True(MathF.Abs(off - BoatAttackSceneBuilder.EyeAside) < 0.01f, $"the view keeps its place beside the cannon as the boat runs, {off} units off");
        var muzzle = h.Boats().firingPoint.Position;
        AssertInView(muzzle);
        var (ring, radius) = h.Ring();
        var tip = BoatPlay.OnScreen(muzzle);
        Assert.True(tip.Y < ring.Y - radius, "the muzzle is under the ring");
        // the barrel's line on the screen, from its middle through the muzzle, runs through the ring's middle
        var along = Vector2.Normalize(tip - BoatPlay.OnScreen(barrel.Position + (barrel.Right * BoatProps.BarrelLength * 0.5f)));
        var toRing = ring - tip;
        float miss = MathF.Abs((along.X * toRing.Y) - (along.Y * toRing.X));
        Assert.True(Vector2.Dot(along, toRing) > 0f && miss < radius * 0.25f, $"the barrel points {miss} px beside the ring's middle");
    }

    /// <summary>The point shows in the view, in front of the camera and inside the screen.</summary>
    private static void AssertInView(Vector3 point)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f && screen.X > 0f && screen.X < camera.PixelWidth && screen.Y > 0f && screen.Y < camera.PixelHeight, $"{point} shows at {screen}");
    }

    /// <summary>An active shot whose line meets the boat's hull, still 10 to 40 units short of it.</summary>
    private static bool OnItsWay(Boatbullet shot, EnemyBoat boat) =>
        shot.GameObject.ActiveSelf
        && Physics.Raycast(shot.Transform.Position, shot.Transform.Forward, out var hit, 40f, queryTriggerInteraction: QueryTriggerInteraction.Ignore)
        && hit.Collider.GetComponentInParent<EnemyBoat>() == boat
        && hit.Distance > 10f;

    /// <summary>
    /// Dropping the height leaves the heading alone, so a difference in pitch does not add to the
    /// measured angle.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Pitch(BoatCameraController aim)
    {
        // For a unit vector the arcsine of Y is its elevation, so the result is the pitch gained
        // since the start: from Y = 0 to Y = 0.5 is 30 degrees.
        var start = Vector3.Transform(Vector3.UnitZ, aim.originalRotation);
        var now = aim.Transform.Forward;
        return (MathF.Asin(now.Y) - MathF.Asin(start.Y)) * Mathx.Rad2Deg;
    }
}
