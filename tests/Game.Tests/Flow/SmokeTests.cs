/*
 * Boots the game's own build list instead of a practice one, wins level one by its balloons and
 * expects level two with 20 coins.
 */
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Flow;

public sealed class SmokeTests
{
    [Fact]
    public void BootsAndWins()
    {
        using var h = GameHarness.Boot();
        Assert.Equal(1, h.Game.currentLevelIndex);
        h.WinAndGoOn();
        Assert.Equal(2, h.Game.currentLevelIndex);
        Assert.Equal(20, h.Hud.currentCoins);
    }
}
