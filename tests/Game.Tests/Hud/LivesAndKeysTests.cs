/*
 * Boots the practice level, takes lives by tapping bombs or calls the HUD's life and key methods
 * directly, then reads the hearts, counts and flags back. Each test boots its own game and
 * disposes it at the end; the restart test alone boots twice, handing the first run's store to the
 * second. Hearts go from the end of the row, so the one just lost sits at the index of the new
 * lives count. Checks placed straight after a HUD call, with no step between, pin what that call
 * does at once rather than over later frames.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Hud;

public sealed class LivesAndKeysTests
{
    [Fact]
    public void ThreeFailuresShrinkTheHeartsFromTheLastAndOfferTheFlyingHeartOnceAtTheSecond()
    {
        using var h = PracticePlay.Boot();
        var hearts = h.Hud.livessprites;
        var shown = new List<int>();

        for (int bomb = 1; bomb <= 3; bomb++)
        {
            h.PopBomb(bomb);
            // Forty frames, two thirds of a second at 60 a second, give the lost heart time to
            // wait and then shrink to nothing before the checks below.
            for (int frame = 0; frame < 40; frame++)
            {
                h.Step();
                // Notes a bomb's number at most once however many frames the flying heart is up,
                // so the list names the rounds in which it was seen. A heart still up after the
                // third bomb would add a 3 and fail the final check.
                if (h.Game.heartObject!.ActiveSelf && (shown.Count == 0 || shown[^1] != bomb))
                {
                    shown.Add(bomb);
                }
            }
            Assert.Equal(3 - bomb, h.Hud.currentLivesCount);
            // After bomb 1 the count is 2 and hearts[2] is gone while hearts 0 and 1 stay full;
            // after bomb 3 the count is 0 and hearts[0] goes too.
            Assert.Equal(Vector3.Zero, hearts[3 - bomb].Transform.LocalScale);
            Assert.All(hearts.Take(3 - bomb), heart => Assert.Equal(Vector3.One, heart.Transform.LocalScale));
            Assert.Equal(bomb == 3, h.Hud.levelLosed);
        }
        Assert.Equal([2], shown);
    }

    [Fact]
    public void TheLivesBadgeIsWholeAThirdOfASecondAfterALossAndStaysSoWhileTheHeartFloats()
    {
        using var h = PracticePlay.Boot();
        var badge = h.Hud.livesPanel.Transform;

        h.PopBomb(1);
        // the lost heart restarts the badge's clock a quarter second in: the badge must not be caught small
        h.Wait(0.33f);
        var sizes = new List<float>();
        // Samples the scale on every frame for a second, since a badge that is small for only a
        // few frames would slip past a single check at the end.
        for (int frame = 0; frame < 60; frame++)
        {
            sizes.Add(badge.LocalScale.X);
            h.Step();
        }

        Assert.All(sizes, size => Assert.InRange(size, 0.9f, 1.2f));
    }

    [Fact]
    public void ALostHeartGreysAtOnceWhileItWaitsToFloatOffAndARestoredRowIsFullAgain()
    {
        using var h = PracticePlay.Boot();
        var hearts = h.Hud.livessprites;

        h.PopBomb(1);
        h.Step(2);
        // still full size: the shrink waits its quarter second, the colour does not
        Assert.Equal((Vector3.One, HeartLoss.Spent), (hearts[2].Transform.LocalScale, hearts[2].Color));
        Assert.All(hearts.Take(2), heart => Assert.Equal(Color.White, heart.Color));

        // No step follows, so size and colour must both be back when the call returns, even though
        // the lost heart's shrink was still pending.
        h.Hud.RestoreLives();
        Assert.All(hearts, heart => Assert.Equal((Vector3.One, Color.White), (heart.Transform.LocalScale, heart.Color)));
    }

    [Fact]
    public void TwoLivesLostInOneBreathEachShrinkTheirOwnHeart()
    {
        using var h = PracticePlay.Boot();
        var hearts = h.Hud.livessprites;

        // The second bomb goes off before the first heart's shrink is over, so each loss has to
        // keep hold of its own heart: hearts[2] for the first, hearts[1] for the second.
        h.PopBomb(1);
        h.PopBomb(2);
        h.Wait(0.7f);

        Assert.Equal([Vector3.One, Vector3.Zero, Vector3.Zero], hearts.Select(heart => heart.Transform.LocalScale));
        Assert.Equal(1, h.Hud.currentLivesCount);
    }

    [Fact]
    public void AfterALifeIsGivenBackTheNextFailureOffersNoSecondHeart()
    {
        using var h = PracticePlay.Boot();
        h.PopBomb(1);
        h.PopBomb(2);
        h.Wait(0.7f);
        // The second failure has brought the flying heart out. It is put away by hand so that a
        // second offer would show as the object becoming active again.
        h.Game.heartObject!.SetActive(false);

        h.Hud.AddLive();
        // One life is left before the call, so the life given back refills the heart at index 1
        // and makes the count 2.
        Assert.Equal((2, Vector3.One), (h.Hud.currentLivesCount, h.Hud.livessprites[1].Transform.LocalScale));
        // This brings the count from 2 down to 1 again, the same count at which the heart was
        // offered before, so the count alone must not trigger the offer.
        h.PopBomb(3);
        h.Wait(0.7f);

        Assert.Equal(1, h.Hud.currentLivesCount);
        Assert.False(h.Game.heartObject.ActiveSelf);
        Assert.False(h.Hud.levelLosed);
    }

    [Fact]
    public void ALifeGivenWithAllThreeChangesNothing()
    {
        using var h = PracticePlay.Boot();
        h.Hud.AddLive();
        Assert.Equal(3, h.Hud.currentLivesCount);
    }

    [Fact]
    public void KeysCarryOverToTheNextLevelAndAreGoneAfterARestart()
    {
        using var first = PracticePlay.Boot(new HarnessOptions { BuildList = PracticePlay.BuildList(2) });
        CollectKey(first);
        CollectKey(first);

        first.WinAndGoOn();
        Assert.Equal(2, first.Hud.currentKeyCount);
        Assert.Equal([true, true, false], first.Hud.keysImages.Select(k => k.Enabled));

        // Only the store passes to the new run. It holds the level reached, so play resumes at
        // level 2, but not the two keys.
        using var restarted = PracticePlay.Boot(new HarnessOptions { Store = first.Store });
        Assert.Equal((2, 0), (restarted.Game.currentLevelIndex, restarted.Hud.currentKeyCount));
    }

    [Fact]
    public void TheThirdKeyCountsAtTheTapAndTheWinGoesThroughTheChestRoomAfterTheCoins()
    {
        using var h = PracticePlay.Boot();
        CollectKey(h);
        CollectKey(h);
        // There is no AddKey after this call: the third key must already be counted while it would
        // still be flying, or a win in that moment would miss the chest room.
        h.Hud.GetKeyPos(false);
        Assert.True(h.Hud.keys3Collected);

        h.WinUntilNextButton();
        h.Tap(h.Hud.nextLevelButton);
        h.StepUntil(() => h.Game.chestsActive, what: "the chest room");

        // The twenty coins of the win are paid before the room opens, the three keys are spent on
        // it, and the level index has not moved on yet.
        Assert.Equal(20, h.Hud.currentCoins);
        Assert.True(h.Game.chestsHolder!.ActiveSelf);
        Assert.Equal((0, false), (h.Hud.currentKeyCount, h.Hud.keys3Collected));
        Assert.False(h.Hud.setttingHolder.ActiveSelf);
        Assert.Equal(1, h.Game.currentLevelIndex);
    }

    [Fact]
    public void AKeyTappedWithEverySlotFullFliesToTheLastSlotAndTheCountStaysAtThree()
    {
        using var h = PracticePlay.Boot();
        h.Hud.AddKeys(5);
        Assert.Equal(3, h.Hud.currentKeyCount);

        // With all slots full there is no next slot to aim at, so the target falls back to the
        // last one, index 2, and the count is not pushed past three.
        var target = h.Hud.GetKeyPos(false);

        var last = h.Hud.keysImages[2].Transform.Position;
        Assert.Equal(new Vector2(last.X, last.Y), target);
        Assert.Equal(3, h.Hud.currentKeyCount);
    }

    [Fact]
    public void AReplayRestoresTheLivesAndKeepsTheKeys()
    {
        using var h = PracticePlay.Boot();
        CollectKey(h);
        // Losing all three lives leads to the lose panel, whose button replays the level. The key
        // collected before the loss has to survive that reload while the lives start over.
        h.PopAllBombs();
        h.StepUntil(() => h.FindObject("No Thanks")!.ActiveInHierarchy, what: "the no-thanks button");

        h.Tap("No Thanks");
        h.WaitForLevelLoad();

        Assert.Equal((3, 1), (h.Hud.currentLivesCount, h.Hud.currentKeyCount));
        Assert.All(h.Hud.livessprites, heart => Assert.Equal(Vector3.One, heart.Transform.LocalScale));
    }

    /// <summary>What the flying key does when tapped and when it arrives.</summary>
    private static void CollectKey(GameHarness h)
    {
        // The order matters: the slot is asked for at the tap and the key is added half a second
        // later, as on arrival. One such pair raises the count by one, so two calls leave it at 2.
        h.Hud.GetKeyPos(false);
        h.Wait(0.5f);
        h.Hud.AddKey();
    }
}
