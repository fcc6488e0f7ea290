/*
 * Plays recorded input on the practice level through the real program and compares the final state
 * dump with the known outcome. Replay prepares the save, finds the recording, runs the given
 * number of frames and checks that the run had no errors; the tests then look at level, coins,
 * lives and panels. They also look at the stored values, since those decide what the next start
 * will see.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop.Tests;

/// <summary>The recorded runs of the practice level, played by the real program, end in the state they were recorded for.</summary>
public sealed class PracticeReplayTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void TheWinningReplayReachesLevelTwoWithTheWinsCoinsSaved()
    {
        var state = Replay("practice-win.txt", frames: 720);

        // By frame 720 the win panel has closed again and level 2 is current. The live state and
        // the store are checked separately, because progress held only in memory would satisfy the
        // first check alone.
        Assert.Equal((2, 20, 3), (Int(state, "levelIndex"), Int(state, "coins"), Int(state, "lives")));
        Assert.False(state["winShown"]!.GetValue<bool>());
        Assert.Equal((2, 20), (Int(state["store"]!, "levelIndex"), Int(state["store"]!, "coinCollected")));
    }

    [Fact]
    public void TheLosingReplayEndsOnTheLosePanelOnLevelOneWithNothingSaved()
    {
        var state = Replay("practice-lose.txt", frames: 300);

        Assert.Equal((1, 0, 0), (Int(state, "levelIndex"), Int(state, "coins"), Int(state, "lives")));
        Assert.True(state["loseShown"]!.GetValue<bool>());
        Assert.False(state["isPlaying"]!.GetValue<bool>());
        // The store is not empty, as the daily reward keys were written beforehand; only the
        // missing level key shows that the loss saved no progress.
        Assert.Null(state["store"]!["levelIndex"]);
    }

    private static JsonNode Replay(string file, int frames)
    {
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        // This must come before the run, as the program reads prefs.json from this folder when it
        // starts.
        ClaimTodaysDailyReward(data);
        var dump = Path.Combine(dir, "state.json");
        var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--scene", "practice", "--replay", ReplayPath(file),
            "--exit-after-frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--dump-state", dump);
        Assert.True(code == 0, errors);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(frames, Int(state, "frame"));
        Assert.Equal(0, Int(state, "errors"));
        return state;
    }

    /// <summary>
    /// Today's daily reward already taken, so the daily window cannot open over the win panel;
    /// whether it opens on a fresh install depends on when the time service answers.
    /// </summary>
    private static void ClaimTodaysDailyReward(string data)
    {
        Directory.CreateDirectory(data);
        var store = new FileKeyValueStore(Path.Combine(data, "prefs.json"));
        store.SetInt("Day", 2);
        store.SetString("FirstTime", "1");
        // The time is UTC, in the same format the time service answers with, and an hour back so
        // that it lies in the past.
        store.SetString("LastTime", DateTime.UtcNow.AddHours(-1).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        // Save writes the values to disk, where the separate process can find them.
        store.Save();
    }

    private static int Int(JsonNode node, string key) => node[key]!.GetValue<int>();

    private static string ReplayPath(string file)
    {
        // Tests run from a build output folder, so the search climbs from there through each
        // parent until one contains tests/replays with the file. Past the root, Parent is null and
        // the loop ends in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "replays", file);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("The replay is not under tests/replays of this checkout.", file);
    }
}
