using System.Diagnostics;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>
/// The program killed at random moments of play and started again, over and over, on one data
/// folder: each run is killed a random moment after its first save, so every run has progress
/// to lose however slow the machine.
/// </summary>
public sealed class KilledMidPlayTests
{
    private const int Kills = 16;

    [Fact]
    public void TheSaveAlwaysLoadsAndNoSavedProgressIsEverLost()
    {
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        var replay = CarelessPlay.WriteReplay(Path.Combine(dir, "careless.txt"), seed: 7, frames: 200_000);
        var timing = new Random(2024);
        var (level, coins) = (1, 0);

        for (int run = 0; run < Kills; run++)
        {
            // play runs at thousands of frames a second, so a few hundred milliseconds see several saves
            bool killed = RunAndKill(replay, data, TimeSpan.FromMilliseconds(timing.Next(0, 400)));

            Assert.True(killed, $"run {run} ended by itself before the kill");
            Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
            var (savedLevel, savedCoins) = ReadSave(data, run);
            Assert.True(savedLevel >= level, $"run {run}: the saved level went from {level} back to {savedLevel}");
            Assert.True(savedCoins >= coins, $"run {run}: the saved coins went from {coins} back to {savedCoins}");
            (level, coins) = (savedLevel, savedCoins);
        }

        // otherwise no kill ever had a save to break
        Assert.True(level >= 3, $"the runs saved no progress worth the name (level {level})");
        // and the game itself reads what the kills left, exactly
        var state = CarelessPlay.Run(replay, data, frames: 30);
        Assert.Equal((level, coins), ((int)state["levelIndex"]!, (int)state["coins"]!));
        Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
    }

    private static bool RunAndKill(string replay, string data, TimeSpan after)
    {
        string prefs = Path.Combine(data, "prefs.json");
        string before = SavedText(prefs);
        // no videos: one opened by a careless tap would hold the game still until it is closed
        using var process = CarelessPlay.Start(replay, data, "--exit-after-frames", "100000000", "--ads-fill-rate", "0");
        var guard = Stopwatch.StartNew();
        while (SavedText(prefs) == before && !process.HasExited && guard.Elapsed < TimeSpan.FromSeconds(90))
        {
            Thread.Sleep(5);
        }
        bool running = !process.WaitForExit(after);
        if (running)
        {
            process.Kill();
            process.WaitForExit();
        }
        return running;
    }

    /// <summary>The save as it stands, read without touching the temporary file a commit writes.</summary>
    private static string SavedText(string prefs) => File.Exists(prefs) ? File.ReadAllText(prefs) : "";

    /// <summary>Reads the save as the next start will, failing on the warning an unreadable file gives.</summary>
    private static (int Level, int Coins) ReadSave(string data, int run)
    {
        using var log = new CaptureLogSink();
        var store = new FileKeyValueStore(Path.Combine(data, "prefs.json"));
        Assert.True(log.Lines.Count == 0, $"run {run}: {string.Join("; ", log.Lines)}");
        return (store.GetInt("levelIndex", 1), store.GetInt("coinCollected"));
    }
}
