using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Levels.Martini;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.Martini;

public sealed class MartiniTests
{
    [Fact]
    public void CaughtOlivesFillHalfTheSliderAndTheCameraLeavesASecondAfterTheThird()
    {
        using var h = MartiniPlay.Boot();
        var camera = Camera.Main!.Transform;
        var catchPose = camera.Position;
        var catches = h.CatchAll();
        // Each catch is worth a sixth of the slider, so three fill half and leave the other half
        // for the throws.
        Assert.Equal([1f / 6f, 2f / 6f, 0.5f], catches.ConvertAll(c => c.Slider));
        Assert.False(h.Martini().isPlaying);
        h.StepUntil(() => camera.Position != catchPose, 3f, "the camera on its way");
        // Counted from the frame of the third catch, with two frames of slack for when the move
        // starts and is noticed.
        Assert.InRange((h.Frame - catches[2].Frame) * GameHarness.FrameTime, 1f, 1f + (2f * GameHarness.FrameTime));
        h.WaitToThrow();
        Assert.Equal(h.Martini().camThrowTransform!.Position, camera.Position);
        Assert.Equal("Toss Them Into The Glass", h.Hud.infoText.Value);
    }

    [Fact]
    public void ATapWhileTheStickMovesDoesNothing()
    {
        using var h = MartiniPlay.Boot();
        var stick = h.Stick();
        h.Tap(new Vector2(540f, 300f));
        Assert.True(stick.stickMoving);
        h.Wait(0.2f);
        h.Tap(new Vector2(540f, 300f));
        int frames = h.StepUntil(() => !stick.stickMoving, 2f, "the stick back");
        // Counting began only after the second tap, so the 0.2 s wait and four more frames are
        // added back. If that tap had restarted the thrust, the total would be about 1 s and out
        // of range.
        float thrust = (frames + (0.2f / GameHarness.FrameTime) + 4f) * GameHarness.FrameTime;
        Assert.InRange(thrust, 0.78f, 0.9f);
        // Two more frames show that the ignored tap was not kept for later and does not start a
        // new thrust.
        h.Step(2);
        Assert.False(stick.stickMoving);
        Assert.Equal(stick.startPos, stick.stick!.Transform.Position);
    }

    [Fact]
    public void ThrowsAimedIntoTheGlassWinWhileTheGlassMovesOn()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        for (int olive = 1; olive <= 3; olive++)
        {
            h.WaitToThrow();
            h.Swipe(h.SwipeIntoGlass());
            h.StepUntil(() => h.Martini().doneBalls == olive, 4f, "olive " + olive + " in the glass");
            Assert.Equal(0.5f + (olive / 6f), h.Hud.slider.Value, 5);
        }
        Assert.False(h.Martini().isPlaying);
        Assert.Equal(3, h.Hud.currentLivesCount);
        Assert.Equal([75, 75, 75], h.Vibrator.Requests);
        var camera = Camera.Main!;
        float far = Vector3.Distance(camera.Transform.Position, h.Martini().basket!.Transform.Position);
        // the glass still moves and a fourth olive still comes, but play is over
        h.Wait(0.85f);
        // the camera has leant in over the drink, which stays in the middle of the picture as it slides
        var drink = camera.WorldToViewportPoint(h.Martini().basket!.Transform.Position + new Vector3(0f, 0.9f, 0f));
        Assert.True(Vector3.Distance(camera.Transform.Position, h.Martini().basket!.Transform.Position) < far * 0.7f, "the camera is closer to the glass");
        Assert.InRange(drink.X, 0.4f, 0.6f);
        Assert.InRange(drink.Y, 0.35f, 0.65f);
        Assert.Equal(4, ThrownOlives(h).Count);
        // the three in the glass moved with it each time and lie in its bowl, none on the rim
        var glass = h.Martini().basket!.Transform;
        var inGlass = ThrownOlives(h).FindAll(o => o.done);
        Assert.Equal(3, inGlass.Count);
        Assert.All(inGlass, o =>
        {
            var local = o.Transform.Position - glass.Position;
            Assert.InRange(local.Y, 0.8f, BarScenery.RimHeight - 0.05f);
            AssertInsideTheBowl(local, OliveRadius(o));
        });
        // and none passes into another
        for (int i = 0; i < inGlass.Count; i++)
        {
            for (int j = i + 1; j < inGlass.Count; j++)
            {
                float apart = Vector3.Distance(inGlass[i].Transform.Position, inGlass[j].Transform.Position);
                Assert.True(apart >= OliveRadius(inGlass[i]) + OliveRadius(inGlass[j]) - 0.002f, $"olives {i} and {j} overlap: {apart} apart");
            }
        }
        h.Swipe(h.SwipeIntoGlass());
        Assert.True(h.Martini().ballRg!.IsKinematic);
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, what: "the win panel");
    }

    [Fact]
    public void ThreeWideThrowsLoseTheLevel()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        var marker = h.Martini().missMarker!;
        for (int miss = 1; miss <= 3; miss++)
        {
            h.WaitToThrow();
            var olive = h.Martini().ballRg!;
            Assert.False(marker.word!.GameObject.ActiveSelf);
            h.Swipe(new Vector3(0f, 1.5f, 2.2f));
            h.StepUntil(() => h.Hud.currentLivesCount == 3 - miss, 5f, "miss " + miss);
            Assert.Equal(0, h.Martini().doneBalls);
            // each miss is marked where its olive fell, the word up with it; the last one's word is slammed on instead
            Assert.Equal(miss < 3, marker.word.GameObject.ActiveSelf);
            Assert.Equal(miss == 3, marker.lost!.Played && marker.lost.callout.GameObject.ActiveInHierarchy);
            Assert.Equal(MissMarker.Word, marker.word.Value);
            // low enough to leave the lives' cracking heart in sight
            Assert.True(miss < 3 || marker.lost!.callout.AnchoredPosition.Y < LossWord.OverCard.Y - 200f, "the last word stands clear of the lives");
            Assert.True(Vector2.Distance(new Vector2(olive.Position.X, olive.Position.Z), new Vector2(marker.splash!.Position.X, marker.splash.Position.Z)) < 0.05f, "the splash lies under the olive that missed");
            if (miss < 3)
            {
                h.StepUntil(() => !marker.word.GameObject.ActiveSelf, 3f, "the mark of miss " + miss + " gone");
            }
        }
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, what: "the lose panel");
        Assert.True(marker.splash!.GameObject.ActiveSelf, "the miss that lost the level stays marked");
        // and says why above the panel's card, settled to full size
        h.Wait(0.7f);
        Assert.True(marker.lost!.callout.GameObject.ActiveInHierarchy);
        Assert.Equal(LossWord.OverCard, marker.lost.callout.AnchoredPosition);
        Assert.Equal(Vector3.One, marker.lost.callout.LocalScale);
        Assert.Equal(MissMarker.Word, marker.lost.callout.GetComponent<Text>()!.Value);
        Assert.Equal([250, 250, 250], h.Vibrator.Requests);
    }

    [Fact]
    public void MissedOlivesStayOnTheTableAndEachThrowIsAFreshOlive()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        var fallen = new List<OliveThrow>();
        // lives topped up, so the play throws more olives than the level makes before it starts
        for (int miss = 1; miss <= 10; miss++)
        {
            h.WaitToThrow();
            var olive = h.Martini().ballRg!.GetComponent<OliveThrow>()!;
            Assert.DoesNotContain(olive, fallen);
            // A reused olive would show up here as already done or with a miss timer still set.
            Assert.True(olive is { done: false, waitRotine: null });
            h.Swipe(new Vector3(0f, 1.5f, 2.2f));
            // Each round starts from three lives, so a miss always shows as a drop to 2. The life
            // is given back only after that, or the third miss would end the level.
            h.StepUntil(() => h.Hud.currentLivesCount == 2, 5f, "miss " + miss);
            fallen.Add(olive);
            h.Hud.AddLive();
        }
        h.WaitToThrow();
        h.Swipe(h.SwipeIntoGlass());
        h.StepUntil(() => h.Martini().doneBalls == 1, 4f, "an olive in the glass");
        Assert.Equal(3, h.Hud.currentLivesCount);
        Assert.All(fallen, olive => Assert.True(olive.GameObject.ActiveInHierarchy));
        // the ten missed, the one in the glass and the next, which comes once the glass has moved
        h.Wait(0.85f);
        Assert.Equal(12, ThrownOlives(h).Count);
    }

    [Fact]
    public void TwoOlivesLandingTogetherEachMoveTheGlassAndBringAnOlive()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        h.WaitToThrow();
        // Reports two hits directly, in the same frame, so the second arrives while the first is
        // still being handled. Neither may be lost or merged with the other.
        h.Martini().OnLevelAction(true);
        h.Martini().OnLevelAction(true);
        h.Wait(0.85f);
        Assert.Equal(2, h.Martini().doneBalls);
        // Nothing was really thrown, so the olive that was waiting is still out: one plus the two
        // new ones makes three.
        Assert.Equal(3, ThrownOlives(h).Count);
    }

    [Fact]
    public void TheTapThatTakesTheTossInstructionAwayThrowsNothingAndShowsTheSwipeAgain()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        h.WaitToThrow();
        var level = h.Martini();
        var guide = h.FindInLevel<TossGuide>().Single();
        Assert.True(h.Hud.startPanel.ActiveSelf);
        Assert.Equal(MartiniGlass_LevelManager.ThrowMove.Caption, h.Hud.startGesture.caption.Value);
        // the dotted arc runs from the olive up and over into the glass's opening
        Assert.All(guide.dots, d => Assert.True(d.GameObject.ActiveSelf));
        Assert.Equal(guide.target!.Position, guide.dots[^1].Position);
        Assert.Contains(guide.dots, d => d.Position.Y > guide.target.Position.Y + 0.5f);
        h.Tap(new Vector2(540f, 400f));
        h.Wait(3f);

        Assert.False(h.Hud.startPanel.ActiveSelf);
        Assert.True(level.ballRg!.IsKinematic);
        Assert.True(level.canThrowToGlass);
        Assert.False(level.lineVisuale!.Enabled);
        Assert.Equal(3, h.Hud.currentLivesCount);
        Assert.True(level.swipeHint!.targetImgRect!.GameObject.ActiveSelf, "the hand shows the swipe again");
        Assert.True(guide.dots[0].GameObject.ActiveSelf, "and the arc with it");
        h.Swipe(h.SwipeIntoGlass());
        Assert.False(guide.dots[0].GameObject.ActiveSelf, "the arc goes once the olive is tossed");
        h.StepUntil(() => level.doneBalls == 1, 4f, "the swipe after it throws");
    }

    /// <summary>
    /// Straight swipes up from the olive, by a share of the screen's height: a flick, the way to
    /// the glass on screen and a long sweep all land in it, and each comes down on the ring the
    /// preview showed.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 6)]
    [InlineData(0.26f, 12)]
    [InlineData(0.33f, 24)]
    public void SwipesUpOfEveryLengthAPlayerUsesLandInTheGlassWhereThePreviewShowed(float share, int frames)
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        h.WaitToThrow();
        var camera = Camera.Main!;
        var olive = h.Martini().ballRg!;
        var at = camera.WorldToScreenPoint(olive.Position);
        var from = new Vector2(at.X, at.Y);
        h.Drag(from, from + new Vector2(0f, share * camera.PixelHeight), frames);
        var ring = h.Martini().landingMark!.Position;

        // just over the rim, the falling olive is where the preview said it would come down
        h.StepUntil(() => olive.Velocity.Y < 0f && olive.Position.Y <= ring.Y + 0.3f, 3f, "the olive down at the rim");
        Assert.True(Vector2.Distance(new Vector2(olive.Position.X, olive.Position.Z), new Vector2(ring.X, ring.Z)) < 0.2f, $"came down at {olive.Position}, the ring at {ring}");
        h.StepUntil(() => h.Martini().doneBalls == 1, 2f, "the olive in the glass");
        Assert.Equal(3, h.Hud.currentLivesCount);
    }

    [Fact]
    public void AStraightSwipeOfTwoUnitsThrowsThreeAlongAndSixUp()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        h.WaitToThrow();
        var olive = h.Martini().ballRg!;
        // the default scaling; the scene's own is checked by the swipes that land
        h.Martini().forceMultiplier = Vector3.One;
        h.Swipe(new Vector3(0f, 2f, 0f));
        Assert.False(olive.IsKinematic);
        // read before the next physics step: the impulse on a body of mass 1 is its velocity
        var v = olive.Velocity;
        Assert.Equal(3f, v.X, 3);
        Assert.Equal(6f, v.Y, 3);
        Assert.Equal(0f, v.Z, 3);
    }

    [Fact]
    public void AReleaseOverTheInterfaceThrowsNothingAndKeepsThePreview()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        h.WaitToThrow();
        var level = h.Martini();
        var button = GameHarness.ScreenCentre((Engine.UI.RectTransform)h.Hud.setttingHolder.Transform);
        h.Drag(new Vector2(540f, 400f), button, 10);
        Assert.True(level.ballRg!.IsKinematic);
        Assert.True(level.canThrowToGlass);
        Assert.True(level.lineVisuale!.Enabled);
        // No wait comes before this swipe, because the cancelled release must leave the same olive
        // ready to throw.
        h.Swipe(h.SwipeIntoGlass());
        Assert.False(level.lineVisuale.Enabled);
        h.StepUntil(() => level.doneBalls == 1, 4f, "the next swipe counts");
    }

    [Fact]
    public void AMissedOliveStartsOneMissTimerHoweverOftenItTouchesTheTable()
    {
        using var h = MartiniPlay.Boot();
        h.CatchAll();
        h.WaitToThrow();
        // Taken before the swipe because ballRg moves on to later olives, while the test has to
        // follow this one.
        var olive = h.Martini().ballRg!.GetComponent<OliveThrow>()!;
        // a flat throw that hits the counter hard and bounces along it
        h.Swipe(new Vector3(0f, 0.3f, 0.4f));
        h.StepUntil(() => olive.waitRotine is not null, 3f, "the olive on the counter");
        var timer = olive.waitRotine;
        h.Wait(3f);
        // A later touch that started another timer would replace the value in waitRotine, and a
        // second timer would also cost a second life.
        Assert.Equal(timer, olive.waitRotine);
        Assert.Equal(2, h.Hud.currentLivesCount);
    }

    // the level makes its olives before play; those not yet put out wait switched off
    // the olive's flesh at its widest, taken as a ball
    private static float OliveRadius(OliveThrow olive) => olive.Transform.Find("Flesh")!.LocalScale.X / 2f;

    // every slice of the ball, from its bottom to its top, lies within the bowl at that height
    private static void AssertInsideTheBowl(Vector3 local, float radius)
    {
        float fromAxis = MathF.Sqrt((local.X * local.X) + (local.Z * local.Z));
        for (int k = 0; k <= 20; k++)
        {
            float dy = radius * ((k / 10f) - 1f);
            float reach = fromAxis + MathF.Sqrt(MathF.Max(0f, (radius * radius) - (dy * dy)));
            Assert.True(reach <= GlassLook.BowlRadius(local.Y + dy) + 0.002f, $"an olive at {local} passes through the glass {local.Y + dy:0.000} over its foot");
        }
    }

    // the level makes its olives before play; those not yet put out wait switched off
    private static List<OliveThrow> ThrownOlives(GameHarness h) => h.FindInLevel<OliveThrow>().FindAll(o => o.GameObject.ActiveInHierarchy);
}
