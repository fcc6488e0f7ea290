using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>
/// The start of the shipped build (Native AOT) against a bare raylib program built the same way
/// that opens a window and draws one frame. Both are published first (the bench's own copies).
/// The game runs to the frame at which its first level is in play, found headless first (the
/// same seed and no input make it the same frame every time), and exits there: each start is
/// timed from starting the process to its exit.
/// </summary>
internal static class ShippedStartup
{
    private const int Runs = 5;
    private const int MaxFrames = 60;

    public static void Run(BenchReport report)
    {
        string root = RepositoryRoot();
        string dir = PublishFolder(root, "shipped");
        string game = Publish(root, "src/Game.Desktop", Path.Combine(dir, "game"), "TinyTrials");
        string bare = Publish(root, "bench/BareWindow", Path.Combine(dir, "bare"), "BareWindow");
        int frames = FramesToFirstLevel(game);
        report.Add(Time($"start-up, shipped build: to the first level in play (frame {frames}), headless", game, ["--headless", "--exit-after-frames", Count(frames)], fresh: true));
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("start-up of the shipped build in the window: skipped, " + DisplayProbe.NoDisplayMessage);
            return;
        }
        var window = Time($"start-up, shipped build: to the first level in play (frame {frames}), window", game, ["--exit-after-frames", Count(frames)], fresh: true);
        string[] flags = WindowOptions.DefaultAntialiasing ? ["--antialiasing"] : [];
        var floor = Time("start-up, a bare raylib window (Native AOT): to its first frame", bare, flags, fresh: false);
        report.Add(window);
        report.Add(floor);
        report.Add(new BenchRow("start-up, shipped build in the window ÷ the bare window's", window.Median / floor.Median, null, null, "×"));
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static int FramesToFirstLevel(string game)
    {
        string dump = Path.Combine(Path.GetTempPath(), "tinytrials-bench", Guid.NewGuid().ToString("N") + ".json");
        for (int n = 1; n <= MaxFrames; n++)
        {
            Start(game, ["--headless", "--exit-after-frames", Count(n), "--dump-state", dump, "--data-dir", FreshData()]);
            using var state = JsonDocument.Parse(File.ReadAllBytes(dump));
            var root = state.RootElement;
            if (root.GetProperty("activeScene").GetProperty("index").GetInt32() >= 1
                && root.TryGetProperty("levelController", out var level) && level.ValueKind == JsonValueKind.String)
            {
                File.Delete(dump);
                return n;
            }
        }
        throw new InvalidOperationException($"the shipped build had no level in play after {MaxFrames} frames");
    }

    private static BenchRow Time(string name, string program, string[] args, bool fresh)
    {
        var samples = new FrameSamples(Runs);
        for (int i = 0; i < Runs; i++)
        {
            string[] all = fresh ? [.. args, "--data-dir", FreshData()] : args;
            samples.Add(Start(program, all), 0);
        }
        return samples.TimesOnly(name);
    }

    /// <summary>Runs the program to its end; the milliseconds it took.</summary>
    private static double Start(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        long t0 = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} ended with exit code {process.ExitCode}");
        }
        return ms;
    }

    internal static string Publish(string root, string project, string output, string name)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", "linux-x64", "-o", output, "-nologo", "-v", "quiet" })
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"publishing {project} failed:\n{said}");
        }
        return Path.Combine(output, name);
    }

    /// <summary>Where a checkout publishes: its own folder, so benches of two checkouts at once do not overwrite each other's programs.</summary>
    internal static string PublishFolder(string root, string name)
    {
        string checkout = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(root)))[..12];
        return Path.Combine(Path.GetTempPath(), "tinytrials-bench", checkout, name);
    }

    private static string FreshData() => Path.Combine(Path.GetTempPath(), "tinytrials-bench", Guid.NewGuid().ToString("N"));

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the repository (Game.slnx) was not found above the bench");
    }
}
