using System.Diagnostics;
using System.Text.Json.Nodes;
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

    // how long a run may take to save a level of its own: start-up and a won level, on a slow machine
    private static readonly TimeSpan FirstSaveLimit = TimeSpan.FromMinutes(2);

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
            // once the run has saved a won level of its own, play runs at thousands of frames a second, so a few hundred milliseconds see several saves
            bool killed = RunAndKill(replay, data, level, TimeSpan.FromMilliseconds(timing.Next(0, 400)));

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

    /// <summary>Kills the run a while after it first saved a level past <paramref name="savedLevel"/>, so every kill has saves to break.</summary>
    private static bool RunAndKill(string replay, string data, int savedLevel, TimeSpan after)
    {
        // no video ever loads: a careless tap on a video's button would leave it up for good, and
        // every run, starting where the last one was killed, would get stuck at the same tap
        using var process = CarelessPlay.Start(replay, data, "--ads-fill-rate", "0", "--exit-after-frames", "100000000");
        try
        {
            var waited = Stopwatch.StartNew();
            while (SavedLevel(data) <= savedLevel && !process.HasExited)
            {
                Assert.True(waited.Elapsed < FirstSaveLimit, $"no level past {savedLevel} was saved within {FirstSaveLimit}");
                Thread.Sleep(10);
            }
            return !process.WaitForExit(after);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }
    }

    /// <summary>The level in the save file as it is now; the game replaces the file whole, so it is never read half written.</summary>
    private static int SavedLevel(string data)
    {
        try
        {
            return (int?)JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))?["ints"]?["levelIndex"] ?? 1;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return 1;
        }
    }

    /// <summary>Reads the save as the next start will, failing on the warning an unreadable file gives.</summary>
    private static (int Level, int Coins) ReadSave(string data, int run)
    {
        using var log = new CaptureLogSink();
        var store = new FileKeyValueStore(Path.Combine(data, "prefs.json"));
        Assert.True(log.Lines.Count == 0, $"run {run}: {string.Join("; ", log.Lines)}");
        return (store.GetInt("levelIndex", 1), store.GetInt("coinCollected"));
    }
}
