/*
 * Plays the chest room through taps on the running game: picking with keys, the video offer, the
 * golden chest, leaving and coming back. BootIntoRoom wins a level with three keys held, so a test
 * starts inside the open room and disposes the harness it gets. Payment trails an opening, so the
 * tests note the coin balance first, tap, let game time pass and then compare.
 */
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Rewards;

public sealed class ChestRoomTests
{
    private static ChestsManager Room(GameHarness h) => h.Game.chestsManager!;

    /// <summary>Three keys held and a win: the next button leads into the chest room (the time service stays silent, so no daily window comes between).</summary>
    private static GameHarness BootIntoRoom()
    {
        var h = RewardRig.Boot(web: new Engine.Platform.ScriptedWebRequests());
        h.Hud.AddKeys(3);
        h.Hud.keys3Collected = true;
        h.WinUntilNextButton();
        h.Tap(h.Hud.nextLevelButton);
        h.StepUntil(() => h.Game.chestsActive, 6f, "the chest room");
        h.Step();
        return h;
    }

    [Fact]
    public void ThreeQuickPicksSpendTheKeysAtOncePayEachHalfASecondLaterAndThenOffer()
    {
        using var h = BootIntoRoom();
        var room = Room(h);
        // Noted after the win, so coins earned on the way into the room do not count as chest pay.
        int coins = h.Hud.currentCoins;

        h.TapChest(room.chests[0]);
        h.TapChest(room.chests[1]);
        h.TapChest(room.chests[2]);
        Assert.Equal(3, room.currentOpenedChests);
        // The openings count at once but the balance has not moved yet, because the pay comes
        // about half a second after the tap.
        Assert.Equal(coins, h.Hud.currentCoins);

        h.Wait(0.5f);
        int paid = h.Hud.currentCoins - coins;
        // A chest pays 50 to 99 coins, so three together give 150 to 297.
        Assert.InRange(paid, 3 * 50, 3 * 99);
        // An opened chest switches its collider off, which is also how the other tests tell open
        // from closed.
        Assert.Equal(3, room.chests.Take(3).Count(c => !c.boxCollider.Enabled));
        Assert.False(room.watchVideoButton.GameObject.ActiveSelf);

        h.StepUntil(() => room.watchVideoButton.GameObject.ActiveSelf, 2f, "the offer");
        Assert.False(room.keysText.Enabled);
        h.StepUntil(() => room.NoThanksButton.GameObject.ActiveSelf, 1.5f, "the way out");

        // The three keys are spent, so a tap on a fourth chest must leave the paid sum as it was.
        h.TapChest(room.chests[3]);
        Assert.Equal(paid, h.Hud.currentCoins - coins);
    }

    /// <summary>
    /// With false the golden chest is opened straight away. With true the three keys are used
    /// first, a video buys the second phase, and two more chests are picked before the golden one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGoldenChestOpensForAVideoAndInTheSecondPhaseItsOpeningClosesTheRoom(bool secondPhase)
    {
        using var h = BootIntoRoom();
        var room = Room(h);
        if (secondPhase)
        {
            for (int i = 0; i < 3; i++)
            {
                h.TapChest(room.chests[i]);
            }
            h.StepUntil(() => room.watchVideoButton.GameObject.ActiveSelf, 3f, "the offer");
            h.WaitForVideo();
            h.Tap(room.watchVideoButton.GameObject);
            h.WatchVideo(toTheEnd: true);
            Assert.True(room.secondTime);
            Assert.Equal("Pick 2 Chests", room.keysText.Text);
            h.WaitForVideo();
            h.TapChest(room.chests[3]);
            h.TapChest(room.chests[4]);
            // Two picks end at 3, so the second phase starts its count at 1 and not at 0.
            Assert.Equal(3, room.currentOpenedChests);

            // the picks pay before the golden chest's prize is counted; the first phase's openings,
            // caught by the video on their way to the offer, bring no way out back
            h.Wait(0.5f);
            Assert.False(room.NoThanksButton.GameObject.ActiveSelf);
            Assert.True(h.Game.chestsActive);
        }
        else
        {
            h.WaitForVideo();
        }
        // Taken after the picks have paid, so the difference below is the golden chest's prize
        // alone.
        int coins = h.Hud.currentCoins;

        h.TapChest(room.Goldchest);
        h.WatchVideo(toTheEnd: true);
        h.Wait(0.6f);

        Assert.InRange(h.Hud.currentCoins - coins, 150, 299);
        Assert.False(room.Goldchest.boxCollider.Enabled);
        // Four more seconds give the room time to close by itself, which it does in the second
        // phase but not in the first.
        h.Wait(4f);
        Assert.Equal(!secondPhase, h.Game.chestsActive);
    }

    [Fact]
    public void NoThanksLeavesForTheNextLevelAndASecondVisitStartsAfreshWithTheGoldenChestMovedAgain()
    {
        using var h = BootIntoRoom();
        var room = Room(h);
        for (int i = 0; i < 3; i++)
        {
            h.TapChest(room.chests[i]);
        }
        h.StepUntil(() => room.NoThanksButton.GameObject.ActiveSelf, 4f, "the way out");
        var goldAt = room.Goldchest.Transform.Position;
        int level = h.Game.currentLevelIndex;

        h.Tap(room.NoThanksButton.GameObject);
        h.WaitForLevelLoad();
        Assert.False(h.Game.chestsActive);
        Assert.Equal(level + 1, h.Game.currentLevelIndex);

        // The room object from the first visit is still in use here, so opened chests or a count
        // left over from that visit would show in the checks below.
        h.Game.ShowChests();
        h.Step();
        Assert.True(room.chests.TrueForAll(c => c.boxCollider.Enabled) && room.Goldchest.boxCollider.Enabled);
        Assert.Equal(0, room.currentOpenedChests);
        // A set drops equal positions, so seven entries mean that no two chests share a place.
        // Finding the golden chest's old place among them shows that the same places are dealt out
        // again.
        var slots = room.chests.Select(c => c.Transform.Position).Append(room.Goldchest.Transform.Position).ToHashSet();
        Assert.Contains(goldAt, slots);
        Assert.Equal(7, slots.Count);
    }

    /// <summary>
    /// Three taps must end in a count of 1: the repeated tap and the one near the screen corner add
    /// nothing.
    /// </summary>
    [Fact]
    public void ATapOnAnOpenChestOrOnTheFloorDoesNothing()
    {
        using var h = BootIntoRoom();
        var room = Room(h);
        h.TapChest(room.chests[0]);
        h.TapChest(room.chests[0]);
        h.Tap(new System.Numerics.Vector2(20f, 20f));

        Assert.Equal(1, room.currentOpenedChests);
    }
}
