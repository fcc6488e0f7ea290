using System.Globalization;
using System.Text.Json.Nodes;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>The daily reward claimed in the real program, which is then killed outright.</summary>
public sealed class DailyClaimKilledTests
{
    // the HUD's gift button and the daily window's claim button, across the game view
    private const string Gift = "0.9185 0.1135";
    private const string Claim = "0.5000 0.7266";

    [Fact]
    public void TheCoinsOfAClaimSurviveAKillAndTheNextStartIsOnTheNextDay()
    {
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        var replay = WriteClaimingReplay(Path.Combine(dir, "claim.txt"));

        using (var playing = new LoggedRun(data, "--replay", replay, "--ads-fill-rate", "0"))
        {
            playing.WaitForLine("Claim Reward Day 1");
            // the line comes just before the commit: kill as soon as the file holds it
            WaitForSavedDay(Path.Combine(data, "prefs.json"), 2);
            playing.Kill();
        }

        var saved = new FileKeyValueStore(Path.Combine(data, "prefs.json"));
        Assert.Equal((100, 2, "1"), (saved.GetInt("coinCollected"), saved.GetInt("Day"), saved.GetString("FirstTime")));
        string dump = Path.Combine(dir, "state.json");
        var (code, _, errors) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--data-dir", data, "--exit-after-frames", "60", "--dump-state", dump);
        Assert.True(code == 0, errors);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(100, (int)state["coins"]!);
        Assert.Equal(2, (int)state["store"]!["Day"]!);
    }

    /// <summary>Reads the save as it is renamed into place, never touching its temporary file.</summary>
    private static void WaitForSavedDay(string prefs, int day)
    {
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(60); Thread.Sleep(5))
        {
            if (File.Exists(prefs) && JsonNode.Parse(File.ReadAllText(prefs))?["ints"]?["Day"] is { } saved && (int)saved == day)
            {
                return;
            }
        }
        Assert.Fail($"the save never held day {day}");
    }

    /// <summary>Opens the daily window and presses claim, again and again until the reward is ready.</summary>
    internal static string WriteClaimingReplay(string path)
    {
        var lines = new List<string> { "# the gift, then claim, every second and a half" };
        for (int frame = 30; frame < 60_000; frame += 90)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} down {Gift}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 2} up {Gift}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 40} down {Claim}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 42} up {Claim}"));
        }
        File.WriteAllLines(path, lines);
        return path;
    }
}
