using System.Diagnostics;
using System.Globalization;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Tests.Platform;

public sealed class StoreCrashTests
{
    private const int Runs = 25;

    [Fact]
    public void KilledWhileCommitting_LeavesTheOldOrTheNewValuesNeverATornFile()
    {
        string probe = ProbePath();
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var timing = new Random(20240501);
        int killedMidCommit = 0;
        int previousRound = 0;

        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = RunAndKill(probe, path, TimeSpan.FromMilliseconds(timing.Next(0, 60)));
            killedMidCommit += File.Exists(path + ".tmp") ? 1 : 0;

            using var log = new CaptureLogSink();
            var store = new FileKeyValueStore(path);

            Assert.Empty(log.Lines);
            int round = store.GetInt("round");
            // the round printed last is on disk; the next may have been renamed in before the kill
            Assert.InRange(round, acknowledged, acknowledged + 1);
            Assert.True(round > previousRound, $"run {run}: round {round} did not advance past {previousRound}");
            for (int k = 0; k < 20; k++)
            {
                Assert.Equal(round, store.GetInt("k" + k.ToString(CultureInfo.InvariantCulture)));
            }
            Assert.Equal(new string((char)('a' + (round % 26)), round * 1000), store.GetString("payload"));
            previousRound = round;
        }

        // without this the loop could pass without ever hitting a commit in progress
        Assert.True(killedMidCommit > 0, "no kill landed while a commit was in progress");
    }

    // starts the probe, kills it a while after its first commit, returns the last round it reported
    private static int RunAndKill(string probe, string path, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        var first = process.StandardOutput.ReadLineAsync();
        if (!first.Wait(TimeSpan.FromSeconds(20)) || first.Result is null)
        {
            process.Kill();
            Assert.Fail($"the probe committed nothing: {process.StandardError.ReadToEnd()}");
        }
        Thread.Sleep(delay);
        process.Kill();
        process.WaitForExit();
        string[] lines = (first.Result + "\n" + process.StandardOutput.ReadToEnd()).Split('\n');
        // the last piece is whatever followed the final newline: nothing, or a line the kill cut short
        return int.Parse(lines[^2], CultureInfo.InvariantCulture);
    }

    // the probe project builds beside this one: tests/StoreCrashProbe/bin/<configuration>/<framework>/
    private static string ProbePath()
    {
        var project = new DirectoryInfo(AppContext.BaseDirectory);
        while (project is not null && !File.Exists(Path.Combine(project.FullName, "Engine.Tests.csproj")))
        {
            project = project.Parent;
        }
        Assert.NotNull(project);
        string output = Path.GetRelativePath(project.FullName, AppContext.BaseDirectory);
        string probe = Path.Combine(project.Parent!.FullName, "StoreCrashProbe", output, "StoreCrashProbe.dll");
        Assert.True(File.Exists(probe), $"{probe} is missing: build tests/StoreCrashProbe");
        return probe;
    }
}
