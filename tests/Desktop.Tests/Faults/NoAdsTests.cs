namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>The real program with an ad network that never has a video to show.</summary>
public sealed class NoAdsTests
{
    [Fact]
    public void EveryLoadFailsNoVideoEverShowsNothingIsPaidAndPlayGoesOn()
    {
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        var replay = CarelessPlay.WriteReplay(Path.Combine(dir, "careless.txt"), seed: 5, frames: 30_000);

        var state = CarelessPlay.Run(replay, data, 30_000, "--ads-fill-rate", "0");

        var info = CarelessPlay.LogLines(data, "info");
        Assert.Contains(info, l => l.EndsWith("HandleRewardedAdFailedToLoad event received with message: No fill.", StringComparison.Ordinal));
        Assert.DoesNotContain(info, l => l.Contains("HandleRewardedAdOpening", StringComparison.Ordinal) || l.Contains("HandleRewardedAdRewarded", StringComparison.Ordinal));
        Assert.Empty(CarelessPlay.LogLines(data, "error"));
        Assert.False((bool)state["adShowing"]!);
        // the careless taps still won levels: nothing waited on a video that never came
        Assert.True((int)state["levelIndex"]! >= 3, $"stuck at level {state["levelIndex"]}");
    }
}
