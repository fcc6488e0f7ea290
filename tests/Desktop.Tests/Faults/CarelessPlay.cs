using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>
/// The real program on the practice level, played by a careless replay: taps almost anywhere, on the
/// balloons and where the next-level button shows, so levels are won and saved as it goes. The
/// program's PATH holds nothing but the .NET host, so the promotion links it taps reach no browser.
/// </summary>
internal static class CarelessPlay
{
    private static readonly (double X, double Y)[] Balloons = [(0.2222, 0.2547), (0.5556, 0.1866), (0.8148, 0.3253), (0.3704, 0.4005), (0.7130, 0.5105)];
    private static readonly (double X, double Y) NextButton = (0.6898, 0.7990);
    private const double TopStrip = 0.1;

    public static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";

    /// <summary>Writes a replay of taps, a few every second for <paramref name="frames"/> frames.</summary>
    public static string WriteReplay(string path, int seed, int frames)
    {
        var random = new Random(seed);
        var lines = new List<string> { "# careless taps: anywhere, on the balloons, on the next-level button" };
        for (int frame = 30; frame < frames; frame += random.Next(6, 20))
        {
            double roll = random.NextDouble();
            // anywhere but the top strip, whose pause button opens a menu with Quit, which ends the run
            var (x, y) = roll < 0.5 ? (random.NextDouble(), TopStrip + ((1 - TopStrip) * random.NextDouble())) : roll < 0.8 ? Balloons[random.Next(Balloons.Length)] : NextButton;
            string at = string.Create(CultureInfo.InvariantCulture, $"{x:0.0000} {y:0.0000}");
            lines.Add($"{frame} down {at}");
            lines.Add($"{frame + 2} up {at}");
        }
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>Starts the program headless on the practice level with the replay and the data folder.</summary>
    public static Process Start(string replay, string data, params string[] more) => Launch(replay, data, null, more);

    /// <summary>The same in a window on <paramref name="display"/>.</summary>
    public static Process StartInWindow(string replay, string data, string display, params string[] more) => Launch(replay, data, display, more);

    private static Process Launch(string replay, string data, string? display, string[] more)
    {
        var info = new ProcessStartInfo(Host) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["PATH"] = Path.GetDirectoryName(Host) ?? "";
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }
        string[] mode = display is null ? ["--headless"] : [];
        foreach (var a in (string[])[GameProcess.Dll, .. mode, "--scene", "practice", "--seed", "3", "--replay", replay, "--data-dir", data, .. more])
        {
            info.ArgumentList.Add(a);
        }
        var process = Process.Start(info)!;
        // drained, so a chatty run never blocks on a full pipe
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Plays <paramref name="frames"/> frames to a clean exit and returns the state dump.</summary>
    public static JsonNode Run(string replay, string data, int frames, params string[] more)
    {
        string dump = Path.Combine(data, "..", Path.GetFileName(data) + "-state.json");
        using var process = Start(replay, data, ["--exit-after-frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-state", dump, .. more]);
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the run did not end");
        Assert.Equal(0, process.ExitCode);
        return JsonNode.Parse(File.ReadAllText(dump))!;
    }

    /// <summary>The lines of the program's log in the data folder at that level: "error", "warn" or "info".</summary>
    public static List<string> LogLines(string data, string level) =>
        [.. File.ReadLines(Path.Combine(data, "game.log")).Where(l => l.Contains($" [{level}] ", StringComparison.Ordinal))];
}
