/*
 * Plays the king level in a stepped game harness and checks the reveal, the shuffle, the pick and
 * what follows it. Most tests boot through KingPlay, wait for canPress and tap a card, while the
 * two on the reveal's timing boot through BootAt. FaceUp reads which way the card's faces point in
 * the world, whereas Revealed and KingTurning read which animator state is playing; a card can
 * satisfy one and not the other, and the test of a wrong pick depends on that. Each test creates
 * and disposes its own harness, so no game state passes between them.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Levels.FindKing;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.FindKing;

public sealed class FindKingTests
{
    /// <summary>
    /// Looks the king up afresh on each call, so it can be polled across a level load once the king
    /// level is the current one.
    /// </summary>
    private static bool KingTurning(GameHarness h) => h.KingCard().animator!.GetCurrentAnimatorStateInfo().Name == "open";

    private static GameHarness BootAt(int level) => GameHarness.Boot(new HarnessOptions
    {
        BuildList = LevelBuild.With(KingPlay.BuildIndex, new FindKingSceneBuilder()),
        StartLevel = level,
        Store = Stores.DailyRewardTaken(),
    });

    /// <summary>Reached through the win panel's next, the king turns up a full pause after the load's black has gone, not behind it.</summary>
    [Fact]
    public void AfterTheWinPanelsNextTheRevealIsTimedFromWhenTheTableIsInSight()
    {
        // Starts one level early, at 4, so that winning it and pressing next arrives at the king
        // through a real level change.
        using var h = BootAt(KingPlay.BuildIndex - 1);
        h.WinAndGoOn();
        Assert.IsType<FindKing_LevelManager>(h.Level);

        int clear = h.StepUntil(() => h.Hud.LevelInView, what: "the load's fade gone");
        // This wait counts its own frames from zero, so the time spent under the fade is not part
        // of the result.
        int turn = h.StepUntil(() => KingTurning(h), 5f, "the king turning up");

        Assert.True(clear > 0, "the load's fade covers the table at first");
        // Frames are turned into seconds at 60 a second; the 0.05 s either way allows about three
        // frames.
        Assert.InRange(turn / 60f, h.King().firstWaitTime - 0.05f, h.King().firstWaitTime + 0.05f);
    }

    /// <summary>A screen opened over the table before the reveal holds it: the king is shown only once the screen has gone.</summary>
    [Fact]
    public void TheDailyWindowOverTheStartHoldsTheRevealUntilItCloses()
    {
        using var h = BootAt(KingPlay.BuildIndex);
        h.Tap("Gift");
        // The wait has to outlast firstWaitTime, or the king would still be hidden even with
        // nothing holding the reveal.
        h.Wait(3f);
        Assert.False(KingTurning(h));
        Assert.False(h.King().canPress);

        h.Tap(h.FindObject("Daily Rewards")!.Transform.Find("Card")!.Find("Close")!.GameObject);
        h.StepUntil(() => h.Hud.LevelInView, what: "the window gone");
        // Counting starts only once the table is in view again, so passing means the full pause
        // runs after the window has closed.
        int turn = h.StepUntil(() => KingTurning(h), 5f, "the king turning up");
        Assert.InRange(turn / 60f, h.King().firstWaitTime - 0.05f, h.King().firstWaitTime + 0.05f);
    }

    [Fact]
    public void TheKingFollowedThroughTheShuffleWins()
    {
        using var h = KingPlay.Boot();
        h.WaitForPick();
        h.TapCard(h.KingCard());
        Assert.Same(h.KingCard(), h.King().cardChoosen);
        Assert.Equal([75], h.Vibrator.Requests);
        // Vector3 is a value type, so this keeps the place at the time of the pick even if the
        // card moves later.
        var kingAt = h.KingCard().Transform.Position;
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, what: "the win panel");
        // The burst may have stopped emitting by the time the panel opens, so particles still in
        // the air count as well.
        Assert.True(h.King().winParticles!.IsPlaying || h.King().winParticles!.ParticleCount > 0);
        Assert.Equal(3, h.Hud.currentLivesCount);
        // the found king is held up face up over the felt, while the card itself stays where it lay
        Assert.True(FaceUp(h.KingCard()));
        // The height is read from the inner faces, which can rise while the card's own transform
        // stays put, as the last assertion requires.
        Assert.True(Faces(h.KingCard()).Position.Y > kingAt.Y + 0.8f, "the king rises off the felt");
        Assert.Equal(kingAt, h.KingCard().Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyThePickedCardIsMarkedAndAWrongMarkGoesWithTheCard(bool king)
    {
        using var h = KingPlay.Boot();
        var cards = h.King().cardObjects;
        h.WaitForPick();
        Assert.All(cards, c => Assert.False(c.pickMark!.ActiveInHierarchy));
        var picked = king ? h.KingCard() : h.AWrongCard();

        h.TapCard(picked);
        h.Step();

        // The expected value is itself the comparison with the picked card, so one pass checks
        // that its mark is on and that the others are off.
        Assert.All(cards, c => Assert.Equal(c == picked, c.pickMark!.ActiveInHierarchy));
        Assert.Equal(king ? "Tick" : "Cross", picked.pickMark!.Transform.Find("Sign")!.GetChild(0).GameObject.Name);
        if (king)
        {
            h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, what: "the win panel");
            Assert.True(picked.pickMark.ActiveInHierarchy, "the tick stays on the king up to the win panel");
        }
        else
        {
            // Waiting for face up has to come first: the card is still face down right after the
            // tap, so a wait for it to turn down could end at once.
            h.StepUntil(() => FaceUp(picked), 1f, "the wrong card face up");
            Assert.True(picked.pickMark.ActiveInHierarchy, "the cross stays while the card shows");
            h.StepUntil(() => !FaceUp(picked), 2f, "the wrong card turned down");
            Assert.False(picked.pickMark.ActiveInHierarchy);
        }
    }

    [Fact]
    public void ThreeWrongCardsLoseTheLevel()
    {
        using var h = KingPlay.Boot();
        // The counter is the number of lives expected after each pick: 2, 1, then 0, from a start
        // of 3.
        for (int life = 2; life >= 0; life--)
        {
            // Needed in each round, because a tap made while the previous result is playing is
            // ignored.
            h.WaitForPick();
            h.TapCard(h.AWrongCard());
            Assert.Equal(life, h.Hud.currentLivesCount);
        }
        h.StepUntil(() => h.Hud.losePanel.ActiveSelf, what: "the lose panel");
        // One request of 300 for each wrong pick, and no 75, which is what a right pick asks for.
        Assert.Equal([300, 300, 300], h.Vibrator.Requests);
        Assert.False(h.Hud.winPanelParent.ActiveSelf);
    }

    [Fact]
    public void AfterAWrongPickTheKingIsShownAgainWhereItLies()
    {
        using var h = KingPlay.Boot(seed: 4);
        h.WaitForPick();
        var king = h.KingCard();
        var wrong = h.AWrongCard();
        var kingAtPick = king.Transform.Position;
        h.TapCard(wrong);
        // Long enough for both cards to have turned over, and short enough that neither has gone
        // down again.
        h.Wait(0.45f);
        Assert.True(FaceUp(wrong), "the picked card turns over");
        // the king turns itself up under its arrow beside the wrong card, without playing the reveal
        Assert.True(FaceUp(king), "the king shows where it went");
        Assert.True(king.Transform.Find("Here Mark")!.GameObject.ActiveSelf);
        // Face up but not in the "open" state: the king is being turned by something other than
        // the reveal animation.
        Assert.False(Revealed(king));
        // then both go down together, and the reveal begins where the king lies
        h.StepUntil(() => !FaceUp(wrong), 3f, "the wrong card turned down");
        h.StepUntil(() => !FaceUp(king), 1f, "the king turned down with it");
        Assert.False(king.Transform.Find("Here Mark")!.GameObject.ActiveSelf);
        // Both conditions are needed, since the state's name changes as the animation begins,
        // before the faces have come round.
        h.StepUntil(() => Revealed(king) && FaceUp(king), 3f, "the king shown again");
        Assert.Equal(kingAtPick, king.Transform.Position);
        h.WaitForPick();
    }

    [Fact]
    public void TapsBeforeTheShuffleEndsAndDuringTheResultAreIgnored()
    {
        using var h = KingPlay.Boot();
        // Falls before picking is allowed, so the tap on the king must leave cardChoosen null.
        h.Wait(2f);
        h.TapCard(h.KingCard());
        Assert.Null(h.King().cardChoosen);
        h.WaitForPick();
        var wrong = h.AWrongCard();
        h.TapCard(wrong);
        // Tries the king at once and again 0.3 s later; the first choice, the single lost life and
        // the single vibration must all stand.
        h.TapCard(h.KingCard());
        h.Wait(0.3f);
        h.TapCard(h.KingCard());
        Assert.Same(wrong, h.King().cardChoosen);
        Assert.Equal(2, h.Hud.currentLivesCount);
        Assert.Equal([300], h.Vibrator.Requests);
    }

    /// <summary>
    /// Levels ten apart land on the same scene, so 5, 15 and 95 all play the king at rising
    /// difficulty. Swaps go from 5 to 8, and 45 and 95 expect the same values.
    /// </summary>
    [Theory]
    [InlineData(5, 0.2f, 5)]
    [InlineData(15, 0.2f, 6)]
    [InlineData(25, 0.2f, 7)]
    [InlineData(35, 0.17f, 7)]
    [InlineData(45, 0.17f, 8)]
    [InlineData(95, 0.17f, 8)]
    public void ShufflesGrowWithTheDifficulty(int level, float swapTime, int swaps)
    {
        using var h = KingPlay.Boot(level);
        Assert.Equal(KingPlay.BuildIndex, h.Runtime.Scenes.ActiveScene!.BuildIndex);
        Assert.Equal(swapTime, h.King().chuffleTime);
        Assert.Equal(swaps, h.King().numberOfLoops);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void WithTwoCardsEverySwapMovesBoth(int seed)
    {
        // The two-card scene sits at index 1, behind the main scene.
        using var h = GameHarness.Boot(new HarnessOptions { BuildList = [new MainSceneBuilder(), new TwoCardScene()], Seed = seed });
        var king = h.KingCard();
        h.Wait(1.7f);
        // the reveal has not moved anything; five swaps later the king must be on the other place
        var before = king.Transform.Position;
        h.WaitForPick();
        // Holds only for an odd number of swaps: with two cards, each pair of swaps would bring
        // the king back to where it began.
        Assert.NotEqual(before, king.Transform.Position);
        Assert.Equal(before, h.AWrongCard().Transform.Position);
    }

    // as seen: the faces' turn in the world, whatever turned them
    private static bool FaceUp(PlayingCard card) => Vector3.Transform(Vector3.UnitY, Faces(card).Rotation).Y < 0f;

    /// <summary>
    /// The node that turns and lifts inside the card. Unturned, its up vector has Y = 1 and FaceUp
    /// is false; after a half turn Y is -1 and FaceUp is true.
    /// </summary>
    private static Transform Faces(PlayingCard card) => card.Transform.Find("Peek")!.Find("Flip")!;

    /// <summary>
    /// Tells which animation is playing, not which way the card faces.
    /// </summary>
    private static bool Revealed(PlayingCard card) => card.animator!.GetCurrentAnimatorStateInfo().Name == "open";
}
