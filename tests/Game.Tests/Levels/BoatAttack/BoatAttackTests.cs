/*
 * Tests the boat attack level by playing it through the screen with the BoatPlay helpers, which
 * find a boat alongside, aim the cannon by dragging and hold fire until a condition is met. The
 * tests cover the ways the level ends, namely enough boats sunk, three rams or the end of the
 * course, as well as the spawn limit, a hit during a pause and the limits of the aim. An
 * EnemyBoat's move flag is the sign they rely on: it turns false when the boat is hit or has
 * rammed. Tests that need boats to stay alongside raise RamAfter so that no ram interferes.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;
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

    [Fact]
    public void SinkingTheTargetNumberOfBoatsWinsAndAWreckCountsOnce()
    {
        using var h = BoatPlay.Boot();
        var level = h.Boats();
        // the level begins at once, with no start panel and no progress slider
        Assert.True(level.isPlaying);
        Assert.False(h.Hud.startPanel.ActiveInHierarchy);
        Assert.False(h.Hud.slider.GameObject.ActiveInHierarchy);
        EnemyBoat? first = null;
        h.StepUntil(() => (first = h.Alongside()) is not null, 15f, "the first boat alongside");
        h.FireAt(first!, () => !first!.move);
        // the stream goes on into the wreck for a while, and still only one boat is sunk
        int until = h.Frame + 45;
        // 45 frames are 0.75 seconds of further fire at a boat that is already wrecked.
        h.FireAt(first!, () => h.Frame >= until);
        Assert.Equal(1, level.sunkBoats);
        // Wrecks stay among the boats handed out but no longer count as active, so only those
        // still moving are compared.
        Assert.Equal(h.HandedOut().Count(b => b.move), level.currentActiveBoats);

        // SinkBoats counts up to a total, so the boat sunk above is one of the target number.
        h.SinkBoats(level.targetBoats);
        Assert.False(level.isPlaying);
        Assert.Equal(level.targetBoats, h.HandedOut().Count(b => !b.move));
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 5f, "the win panel");
        // The effect may have stopped emitting by the time the panel shows, so particles still
        // alive are accepted as well.
        Assert.True(level.endParticles.IsPlaying || level.endParticles.ParticleCount > 0);
        Assert.Equal(3, h.Hud.currentLivesCount);
        Assert.False(h.Hud.losePanel.ActiveSelf);
        Assert.Contains(BoatAttack_LevelManager.ShotVibration, h.Vibrator.Requests);
    }

    [Fact]
    public void ABoatLeftAlongsideRamsForALifeAndThreeRamsLoseTheLevel()
    {
        using var h = BoatPlay.Boot();
        var level = h.Boats();
        var rams = new List<float>();
        EnemyBoat? closing = null;
        h.StepUntil(() =>
        {
            // Holds on to one ramming boat until it stops, because its time alongside is recorded
            // only then. Clearing it afterwards lets the next ramming boat be picked up.
            closing ??= h.HandedOut().FirstOrDefault(b => b.ramming);
            if (closing is { move: false })
            {
                rams.Add(closing.alongsideTime);
                closing = null;
            }
            return h.Hud.levelLosed;
        }, 60f, "three rams");

        Assert.Equal(3, rams.Count);
        // Boot without a scene uses a default builder, so a new one gives the same RamAfter.
        Assert.All(rams, t => Assert.True(t >= new BoatAttackSceneBuilder().RamAfter, $"alongside for {t} s"));
        Assert.Equal(0, h.Hud.currentLivesCount);
        Assert.Equal(Enumerable.Repeat(BoatAttack_LevelManager.RamVibration, 3), h.Vibrator.Requests);
        Assert.Equal(0, level.sunkBoats);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
    }

    [Fact]
    public void AtTheSpawnLimitACycleBringsNoBoatUntilAHitFreesAPlace()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var level = h.Boats();
        h.StepUntil(() => level.currentActiveBoats == level.maxActiveBoats, 25f, "the boats at their limit");
        // A free place is filled within 6.5 seconds, as the wait further down requires, so the
        // same time without a new boat shows that the limit holds.
        h.Wait(6.5f);
        Assert.Equal(level.maxActiveBoats, level.currentActiveBoats);
        Assert.Equal(level.maxActiveBoats, h.HandedOut().Count);

        var boat = h.Alongside()!;
        h.FireAt(boat, () => !boat.move);
        Assert.Equal(level.maxActiveBoats - 1, level.currentActiveBoats);
        // The count of boats handed out rises by one because the wreck is still among them, while
        // the active count only returns to the limit.
        h.StepUntil(() => h.HandedOut().Count == level.maxActiveBoats + 1, 6.5f, "the next boat");
        Assert.Equal(level.maxActiveBoats, level.currentActiveBoats);
    }

    [Fact]
    public void AShotThatHitsWhileTheLevelIsPausedStopsTheBoatButFreesNoPlace()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient }, dev: true);
        var level = h.Boats();
        EnemyBoat? boat = null;
        h.StepUntil(() => (boat = h.Alongside()) is not null, 15f, "a boat alongside");
        int active = level.currentActiveBoats;
        var hull = boat!.hull.Transform;
        // fire until a shot is a few frames short of the boat, then leave through the level arrow
        h.FireAt(boat, () => h.FindInLevel<Boatbullet>().Any(s => OnItsWay(s, hull.Position)));
        h.Tap(h.FindObject("Next Level Arrow")!);
        Assert.False(level.isPlaying);
        Assert.True(boat.move, "the shot is still on its way");

        h.StepUntil(() => !boat.move, 0.3f, "the hit");
        // The boat has stopped, yet neither its place nor the score changes, since the hit came
        // while the level was not playing.
        Assert.Equal(active, level.currentActiveBoats);
        Assert.Equal(0, level.sunkBoats);
    }

    [Fact]
    public void TheBoatStopsAtTheEndPointAndTheCourseEndedShortOfTheTargetLoses()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var level = h.Boats();
        h.StepUntil(() => !level.isPlaying, BoatAttackSceneBuilder.CourseTime + 2f, "the end of the course");
        Assert.True(level.currentMoveTime >= 1f);
        var end = level.endPoint.Position;
        Assert.Equal(end, level.playerBoatTransform.Position);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
        // Compared a second time after the lose panel has appeared, to show that the boat does not
        // drift on past the end.
        Assert.Equal(end, level.playerBoatTransform.Position);
        Assert.False(h.Hud.winPanelParent.ActiveSelf);
    }

    [Fact]
    public void TheVerticalAimStopsAtItsLimitAndATurnPastAFullCircleWraps()
    {
        using var h = BoatPlay.Boot(new BoatAttackSceneBuilder { RamAfter = Patient });
        var aim = h.Aim();
        var cannon = aim.canonTransform;
        h.Drag(new Vector2(540f, 300f), new Vector2(540f, 1300f), 40);
        h.Step(25);
        Assert.Equal(aim.maximumY, aim.rotAverageY);
        // The raw angle may run past the limit; it is the averaged angle, which turns the camera,
        // that is held at the maximum.
        Assert.True(aim.rotationY > aim.maximumY);
        Assert.Equal(aim.maximumY, Pitch(aim), 1);

        // three drags across add up to 370 degrees, which aim as 10
        float pixels = 370f / aim.sensitivityX / 0.1f / 3f;
        for (int i = 0; i < 3; i++)
        {
            h.Drag(new Vector2(100f, 700f), new Vector2(100f + pixels, 700f), 30);
        }
        // The aim is an average over 19 samples, so 25 frames without movement let it settle on
        // the final angle.
        h.Step(25);
        Assert.Equal(19, aim.rotArrayX.Count);
        Assert.Equal(370f, aim.rotationX, 1);
        // 370 - 360 = 10: the raw angle keeps the full turn while the average is wrapped.
        Assert.Equal(10f, aim.rotAverageX, 1);
        Assert.Equal(10f, Mathx.Angle(Quaternion.Identity, cannon.LocalRotation), 1);
        Assert.True(Mathx.Angle(Flat(cannon.Right), Flat(aim.Transform.Forward)) < 2f, "the cannon points where the camera looks");
    }

    /// <summary>An active shot less than 40 units short of the point and headed straight at it.</summary>
    private static bool OnItsWay(Boatbullet shot, Vector3 point)
    {
        var toPoint = point - shot.Transform.Position;
        // The dot product is the distance to the point along the shot's heading, and what remains
        // of the vector is how far it would miss. A point 30 units straight ahead gives 30 and 0
        // and passes; one 5 units ahead is too close.
        float ahead = Vector3.Dot(toPoint, shot.Transform.Forward);
        float off = (toPoint - (shot.Transform.Forward * ahead)).Length();
        return shot.GameObject.ActiveSelf && ahead is > 10f and < 40f && off < 1f;
    }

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
