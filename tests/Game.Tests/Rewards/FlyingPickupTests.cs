/*
 * Follows the flying key from appearing to leaving: untouched it wanders and vanishes, tapped it
 * flies to the key display and counts once. The tests switch the pickup objects on by hand rather
 * than wait for the game to show them, then step frames and watch whether the object is still
 * active.
 */
using System.Numerics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Rewards;

public sealed class FlyingPickupTests
{
    private static FlyingKey Key(GameHarness h) => h.Game.keyObject!.GetComponent<FlyingKey>()!;

    private static GameHarness Boot() => RewardRig.Boot(web: new ScriptedWebRequests());

    [Fact]
    public void AnUntouchedKeyVanishesAfterFiveSecondsOfMovementAndWandersInsideItsBox()
    {
        using var h = Boot();
        var key = Key(h);
        h.Game.keyObject!.SetActive(true);
        var rect = (RectTransform)key.Transform;
        int frames = 0;
        // Starting from the opposite extremes makes the first position set both corners.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        // The cap of 1800 frames, 30 s of play, turns a key that stays for good into a failed
        // check instead of an endless loop.
        while (h.Game.keyObject.ActiveSelf && frames < 60 * 30)
        {
            low = Vector2.Min(low, rect.AnchoredPosition);
            high = Vector2.Max(high, rect.AnchoredPosition);
            h.Step();
            frames++;
        }

        Assert.False(h.Game.keyObject.ActiveSelf);
        // This timer runs only while the key moves, and it may overshoot five seconds by up to two
        // frames.
        Assert.InRange(key.currentDisaearTime, 5f, 5f + (2f * GameHarness.FrameTime));
        // it also rests a second at every wander target, so it stays on screen longer
        Assert.True(frames * GameHarness.FrameTime > 5.5f, $"on screen {frames} frames");
        Assert.True(low.X >= -500f && low.Y >= -850f && high.X <= 499f && high.Y <= 849f, $"wandered over {low} to {high}");
        Assert.Equal(0, h.Hud.currentKeyCount);
    }

    [Fact]
    public void AKeyInFlightWhenTheChestRoomOpensStillArrivesAndPickupsShownInTheRoomLeaveAtOnce()
    {
        using var h = Boot();
        h.Game.keyObject!.SetActive(true);
        h.Step();
        h.Tap(h.Game.keyObject);
        Assert.True(Key(h).isCollected);

        // The room opens while the key is in flight; being collected already is what lets it stay
        // until it arrives.
        h.Game.ShowChests();
        h.Step();
        Assert.True(h.Game.keyObject.ActiveSelf);
        h.StepUntil(() => !h.Game.keyObject.ActiveSelf, 2f, "the key's arrival");
        Assert.True(h.Hud.keysImages[0].Enabled);

        // No frame is stepped before the checks, so the pickups must switch themselves off within
        // the activation itself.
        h.Game.keyObject.SetActive(true);
        h.Game.heartObject!.SetActive(true);
        Assert.False(h.Game.keyObject.ActiveSelf);
        Assert.False(h.Game.heartObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnAFlyingKeyIsCountedOnce()
    {
        using var h = Boot();
        h.Game.keyObject!.SetActive(true);
        h.Step();

        Key(h).OnClick();
        // No frame passes between the two calls, so the first click must mark the key as collected
        // immediately.
        Key(h).OnClick();

        Assert.Equal(1, h.Hud.currentKeyCount);
    }
}
