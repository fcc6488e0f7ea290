using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Levels.DriveCar;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Levels.BombDefuse;

namespace TinyTrials.Game.Tests.Levels.DriveCar;

public sealed class DriveCarTests
{
    [Fact]
    public void SteeringAroundEveryBarrierReachesTheGirl()
    {
        using var h = DrivePlay.Boot();
        var road = h.Road();
        var girl = h.Drive().girl!;
        float fastest = 0f;
        bool waved = false;
        h.DriveAroundBarriers(() =>
        {
            fastest = MathF.Max(fastest, road.speed);
            // waiting, she waves one arm over her head and keeps the other down
            waved |= road.girlTransform!.ActiveSelf && !girl.Cheering && Reach(girl.armR) > 0.5f && Reach(girl.armL) < -0.8f;
        });
        Assert.True(waved, "she waved as the car came");
        Assert.True(h.Drive().carHolder!.GetComponentInChildren<CarModel>()!.dead);
        Assert.True(road.stop);
        Assert.Equal(65f, fastest);
        Assert.Equal([150], h.Vibrator.Requests);
        // once it stops she jumps on the spot with both arms up, and nothing calls it a crash
        float highest = 0f;
        h.StepUntil(() =>
        {
            highest = MathF.Max(highest, girl.Transform.LocalPosition.Y - girl.rest.Y);
            return h.Hud.winPanelParent.ActiveSelf;
        }, what: "the win panel");
        Assert.True(girl.Cheering);
        Assert.True(highest > 0.2f, $"she hopped: {highest}");
        Assert.True(Reach(girl.armL) > 0.8f && Reach(girl.armR) > 0.8f, "both arms up");
        Assert.False(h.Drive().crashed!.Played);
        Assert.False(h.Hud.losePanel.ActiveSelf);
        // the girl the instruction promises stands in view where the car stopped, and the car is unharmed
        var seen = Camera.Main!.WorldToScreenPoint(road.girlTransform!.Transform.Position + new Vector3(0f, 1f, 0f));
        Assert.InRange(seen.X, 0f, h.Runtime.ScreenWidth);
        Assert.InRange(seen.Y, 0f, h.Runtime.ScreenHeight);
        Assert.True(seen.Z > 0f, "in front of the camera");
        // the car is unharmed, parked square in its lane beside her: off the middle she stands on, well inside the kerb
        var body = h.Drive().crashJolt!.body!;
        Assert.Equal(Quaternion.Identity, body.LocalRotation);
        Assert.Equal(0f, body.LocalPosition.X);
        Assert.Equal(0f, body.LocalPosition.Y);
        Assert.Equal(1.6f, MathF.Abs(body.Position.Z), 3);
        Assert.Equal(MathF.Sign(h.Drive().carHolder!.Transform.Position.Z), MathF.Sign(body.Position.Z));
    }

    // how far up an arm points from its shoulder: −1 hanging straight down, +1 straight up
    private static float Reach(Transform arm) => Vector3.Transform(-Vector3.UnitY, arm.LocalRotation).Y;

    [Fact]
    public void AfterTheLastBarrierTilesCarryTheFinishAndTheGirlIsPlacedOnce()
    {
        using var h = DrivePlay.Boot(seed: 2);
        var road = h.Road();
        RoadTile? firstFinish = null;
        h.DriveAroundBarriers(() =>
        {
            // The count can stay at the target for many frames, so the null check keeps the tile
            // from its first frame. The front tile at that moment is the first to carry the
            // finish.
            if (road.currenTiles == road.tilestoWin && firstFinish is null)
            {
                firstFinish = road.lastOne!.GetComponent<RoadTile>();
            }
        });
        Assert.NotNull(firstFinish);
        var girl = road.girlTransform!;
        Assert.True(girl.ActiveSelf);
        Assert.Same(firstFinish.Transform, girl.Transform.Parent);
        Assert.Equal(firstFinish.GetwinColliderPos().X, girl.Transform.Position.X, 3);
        // Without a further recycled tile the test could not tell that the girl stayed on the
        // first finish.
        Assert.True(road.currenTiles > road.tilestoWin, "a tile after the first finish was recycled too");
        foreach (var tile in road.roadTiles)
        {
            if (tile.winCollider!.ActiveSelf)
            {
                Assert.False(tile.barrier!.ActiveSelf);
            }
        }
    }

    [Fact]
    public void ACarNeverSteeredStopsAtTheFirstFinishWhereTheGirlStands()
    {
        using var h = DrivePlay.Boot(seed: 3);
        var road = h.Road();
        // a road with its barriers cleared away, so an untouched car lives to the finish
        road.tilestoWin = 2;
        h.StepUntil(() =>
        {
            foreach (var tile in road.roadTiles)
            {
                tile.barrier!.SetActive(false);
            }
            return !h.Drive().isPlaying;
        }, 120f, "the end of the drive");

        Assert.True(h.Drive().carHolder!.GetComponentInChildren<CarModel>()!.dead);
        Assert.Equal(road.tilestoWin + 2, road.currenTiles);
        Assert.InRange(road.girlTransform!.Transform.Position.X, -3f, 6f);
        Assert.Equal([150], h.Vibrator.Requests);
    }

    [Fact]
    public void DrivingIntoABarrierLosesAtOnce()
    {
        using var h = DrivePlay.Boot();
        h.Press(DrivePlay.Edge(h.NextBarrierLane() > 0));
        h.Step();
        h.StepUntil(() => !h.Drive().isPlaying, 30f, "the crash");
        Assert.True(h.Road().stop);
        Assert.Equal([300], h.Vibrator.Requests);
        Assert.Equal(3, h.Hud.currentLivesCount);
        var holder = h.Drive().carHolder!.Transform.Position;
        var word = h.Drive().crashed!;
        Assert.True(word.Played && word.callout.GameObject.ActiveInHierarchy);
        Assert.Equal(CrashedWord.Word, word.callout.GetComponent<Text>()!.Value);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
        // the word stays to say why, over the panel and in full size once its bounce is done
        h.Wait(0.5f);
        Assert.True(word.callout.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector3.One, word.callout.LocalScale);
        // thrown back off the barrier and left askew, nose toward the middle of the road; the car itself stays put
        var body = h.Drive().crashJolt!.body!;
        Assert.True(body.LocalPosition.X < -1f, $"knocked back: {body.LocalPosition}");
        Assert.InRange(body.LocalPosition.Y, -0.01f, 0.01f);
        var nose = Vector3.Transform(Vector3.UnitX, body.Rotation);
        Assert.True(nose.Z * holder.Z < -0.3f * MathF.Abs(holder.Z), $"slewed toward the middle: nose {nose}, lane {holder.Z}");
        Assert.Equal(holder, h.Drive().carHolder!.Transform.Position);
    }

    [Fact]
    public void ACrashWhileTheStartPanelStillShowsLosesAndTakesThePanelDown()
    {
        using var h = DrivePlay.Boot(seed: 3);
        bool panelBefore = false;
        h.StepUntil(() =>
        {
            bool crashed = !h.Drive().isPlaying;
            panelBefore = crashed ? panelBefore : h.Hud.startPanel.ActiveSelf;
            return crashed;
        }, 60f, "a barrier in the car's lane");
        Assert.True(panelBefore, "no finger has touched the screen, so the panel was up until the crash");
        // it never stands over the crash, and its going does not restart the stopped countdown
        Assert.False(h.Hud.startPanel.ActiveSelf);
        Assert.False(h.Hud.allowTimerToStart);
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, 2f, "the lose panel");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ReachedByNextFromTheBombTheUnsteeredCarStillCrashesIntoTheOpeningBarrier(int seed)
    {
        // the bomb's wires slept under the cutter; the road's barriers are built from their parked bodies
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = BombDefusePlay.BuildIndex, Seed = seed });
        h.Cut(h.Bomb().colorSelect);
        h.StepUntil(() => h.Hud.nextLevelButton.ActiveInHierarchy, 15f, "the win panel's next button");
        h.Tap(h.Hud.nextLevelButton);
        h.StepUntil(() => h.Level is DriveCar_LevelManager, 10f, "the drive");
        h.StepUntil(() => !h.Drive().isPlaying, 30f, "the end of the drive");
        Assert.True(h.Hud.levelLosed, "lost, not won");
        Assert.Equal(0, h.Road().currenTiles);
    }

    [Theory]
    [InlineData(true, 2.2f)]
    [InlineData(false, -2.2f)]
    public void AFingerFarBeyondTheRoadPutsTheCarExactlyOnALane(bool left, float lane)
    {
        using var h = DrivePlay.Boot();
        h.Press(new Vector2(540f, 700f));
        h.Step();
        float previous = h.CarZ();
        // The finger jumps to the edge in a single frame, so any smoothness in the car's path
        // comes from the game and not from the input.
        h.Move(DrivePlay.Edge(left));
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            float z = h.CarZ();
            Assert.InRange(z, -2.2f, 2.2f);
            Assert.True(MathF.Abs(z - previous) < 1f, "the car glides, it does not jump");
            previous = z;
        }
        Assert.Equal(lane, h.CarZ(), 4);
    }

    [Fact]
    public void TheRoadGainsOneUnitASecond()
    {
        using var h = DrivePlay.Boot();
        // an untouched car would meet the opening barrier before the ten seconds are up
        foreach (var tile in h.Road().roadTiles)
        {
            tile.barrier!.SetActive(false);
        }
        float start = h.Road().speed;
        h.Wait(10f);
        Assert.Equal(start + 10f, h.Road().speed, 1);
        Assert.InRange(h.Road().speed, 10.9f, 11.1f);
    }

    /// <summary>
    /// At 60 units a second a frame moves the road 2 units at 30 frames a second but about 0.42 at
    /// 144, so a tile passes its recycling point by different amounts. The spacing must not depend
    /// on that.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void ARecycledTileLandsExactlyOneTileAheadOfTheFront(float frameTime)
    {
        using var h = DrivePlay.Boot();
        var road = h.Road();
        // only the tiles matter here: the car is taken off the road so nothing stops it
        h.Drive().carHolder!.SetActive(false);
        road.speed = 60f;
        int recycled = 0;
        while (recycled < 6)
        {
            // A changed front tile after the frame is the sign that one was recycled; frames
            // without a change are skipped and not counted.
            var front = road.lastOne;
            h.Runtime.Frame(frameTime);
            if (road.lastOne == front)
            {
                continue;
            }
            recycled++;
            var tiles = road.roadTiles;
            float[] xs = Array.ConvertAll(tiles, t => t.Transform.LocalPosition.X);
            // Recycling puts tiles out of order along the road, so the positions are sorted before
            // neighbours are compared.
            Array.Sort(xs);
            for (int i = 1; i < xs.Length; i++)
            {
                Assert.Equal(116.5f, xs[i] - xs[i - 1], 2);
            }
        }
    }
}
