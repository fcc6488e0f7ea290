/*
 * Pays coins into a HUD balance at or near int.MaxValue and int.MinValue and checks that the sum
 * stops at the limit. One theory sets the balance on the HUD and then makes the payment its row
 * names; the other loads the balance from the store and claims the daily reward. Where a payment
 * leads on to a level load, the saved value and the shown text are checked as well.
 */
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Rewards;

namespace TinyTrials.Game.Tests.Faults;

/// <summary>A balance at or near the ends of a 32-bit integer, paid by every path that pays coins.</summary>
public sealed class CoinLimitsTests
{
    /// <summary>
    /// Constants, because attribute arguments must be known at compile time.
    /// </summary>
    private const int Max = int.MaxValue;
    private const int Min = int.MinValue;

    public enum Payment
    {
        // the next-level button's 20
        LevelWin,
        // 40 more, then the next level's 20
        DoubleCoinsVideo,
        // the wheel's prize once more
        WheelDoublingVideo,
        // what the chest room, the wheel's collect and the daily reward pay through
        AnyAmount,
    }

    /// <summary>
    /// For LevelWin, Max - 19 plus 20 would pass the limit by one, Max - 20 lands on it exactly and
    /// Max - 21 ends at Max - 1, so clamping cannot start early. The video pays 60 in all: from Max
    /// - 30 its first 40 already reaches the limit, and the later 20 must leave it there.
    /// </summary>
    [Theory]
    [InlineData(Payment.LevelWin, Max, 0, Max)]
    [InlineData(Payment.LevelWin, Max - 19, 0, Max)]
    [InlineData(Payment.LevelWin, Max - 20, 0, Max)]
    [InlineData(Payment.LevelWin, Max - 21, 0, Max - 1)]
    [InlineData(Payment.LevelWin, Min, 0, Min + 20)]
    [InlineData(Payment.DoubleCoinsVideo, Max - 59, 0, Max)]
    [InlineData(Payment.DoubleCoinsVideo, Max - 30, 0, Max)]
    [InlineData(Payment.DoubleCoinsVideo, Max - 61, 0, Max - 1)]
    [InlineData(Payment.WheelDoublingVideo, Max - 10, 50, Max)]
    [InlineData(Payment.WheelDoublingVideo, Max, Max, Max)]
    [InlineData(Payment.WheelDoublingVideo, Max - 50, 50, Max)]
    [InlineData(Payment.WheelDoublingVideo, Min, 50, Min + 50)]
    [InlineData(Payment.AnyAmount, Max - 1, Max, Max)]
    [InlineData(Payment.AnyAmount, Min + 1, -2, Min)]
    [InlineData(Payment.AnyAmount, Min, Min, Min)]
    [InlineData(Payment.AnyAmount, Min, Max, -1)]
    [InlineData(Payment.AnyAmount, -5, 10, 5)]
    public void TheBalanceStopsAtTheLimitInsteadOfWrapping(Payment payment, int balance, int amount, int expected)
    {
        using var h = RewardRig.Boot(Stores.DailyRewardTaken());
        var hud = h.Hud;
        hud.SetMoneyValueTo(0, balance);

        switch (payment)
        {
            case Payment.LevelWin:
                hud.OnLoadNextLevel();
                break;
            case Payment.DoubleCoinsVideo:
                hud.DoubleCoinsRewardReturn();
                break;
            case Payment.WheelDoublingVideo:
                // Set before the callback, which takes the amount it pays from this field.
                hud.fortuneCollectedPrize = amount;
                hud.FortuneWheelDoubleCoinCallBack();
                break;
            default:
                hud.AddCoinsAmount(amount);
                break;
        }

        Assert.Equal(expected, hud.currentCoins);
        if (payment is Payment.LevelWin or Payment.DoubleCoinsVideo)
        {
            // and that is what the next level saves and shows
            h.WaitForLevelLoad();
            Assert.Equal(expected, h.Store.GetInt("coinCollected"));
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Hud.coinsText.Value);
        }
    }

    [Theory]
    [InlineData(Max - 50, Max)]
    [InlineData(Max, Max)]
    // day 1 pays 100
    [InlineData(Min, Min + 100)]
    public void TheDailyRewardSavesASaturatedBalance(int saved, int expected)
    {
        // Only the coins are stored, so the claim pays day 1's 100: Max - 50 is clamped, while Min
        // + 100 fits.
        var store = new Engine.Platform.MemoryKeyValueStore();
        store.SetInt("coinCollected", saved);
        using var h = RewardRig.Boot(store);
        Assert.Equal(saved, h.Hud.currentCoins);

        DailyRewardsManagerScript.Current!.ClaimRewardButton();

        // No frame runs after the claim, so it must have updated both the balance and the store by
        // the time it returns.
        Assert.Equal((expected, expected), (h.Hud.currentCoins, store.GetInt("coinCollected")));
    }
}
