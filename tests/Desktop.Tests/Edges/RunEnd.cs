using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>What a test of a run's end needs: progress to wait for, a signal to send, and the save and dump it left.</summary>
internal static class RunEnd
{
    /// <summary>A generous guard for events that come within seconds; never a measure of speed.</summary>
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    /// <summary>Long enough for any event a test waits for, on a busy machine.</summary>
    public static readonly TimeSpan ProgressGuard = TimeSpan.FromMinutes(2);

    /// <summary>Waits until the save in <paramref name="data"/> holds a level won; false at the guard.</summary>
    public static bool WaitForAWonLevel(string data, Process game)
    {
        var until = DateTime.UtcNow + ProgressGuard;
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            if (SavedLevel(data) >= 2)
            {
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    public static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The saved level, or 0 while there is no save to read (none yet, or the moment it is renamed into place).</summary>
    public static int SavedLevel(string data)
    {
        try
        {
            return (int?)JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))?["ints"]?["levelIndex"] ?? 0;
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException)
        {
            return 0;
        }
    }

    /// <summary>
    /// The save is valid, holds a level won, and is what the game had in memory as it ended (the
    /// state dump written at exit): so the end saved, and saved this run's last state.
    /// </summary>
    public static void AssertSavedAsItEnded(string data, string dump)
    {
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.True((int)saved["ints"]!["levelIndex"]! >= 2, saved.ToJsonString());
        Assert.Equal((int)state["levelIndex"]!, (int)saved["ints"]!["levelIndex"]!);
        foreach (var (key, value) in saved["ints"]!.AsObject())
        {
            Assert.Equal((int)value!, (int)state["store"]![key]!);
        }
        Assert.Equal(0, (int)state["errors"]!);
    }
}
