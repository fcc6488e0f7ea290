using System.Diagnostics;
using System.Globalization;

namespace TinyTrials.Bench;

/// <summary>
/// How long the real program takes to end on SIGTERM once a level is in play (stopping after the
/// frame, saving, stopping its time service), headless and in the window, over a few starts.
/// </summary>
public static class QuitBench
{
    private const int Runs = 5;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    public static void Run(BenchReport report)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("quit on SIGTERM: skipped, signals are sent with kill(1)");
            return;
        }
        BothModes.Add(report, "quit", Measure);
    }

    private static BenchRow Measure(string where)
    {
        var samples = new FrameSamples(Runs);
        for (int attempt = 0; attempt < 2 * Runs && !samples.Full; attempt++)
        {
            if (Once(where) is { } ms)
            {
                samples.Add(ms, 0);
            }
        }
        return samples.TimesOnly($"quit: SIGTERM to the end of the process, a level in play, {where}");
    }

    /// <summary>Reads the program's lines up to the start-up watcher's; false if the program ended first.</summary>
    private static async Task<bool> UntilReady(StreamReader output)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            if (line == StartupProbe.Ready)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One start, signalled once its first level is in play; null when it never got there or did not end.</summary>
    private static double? Once(string where)
    {
        using var child = new Process { StartInfo = BenchChild.StartInfo(["startup", where]) };
        child.Start();
        try
        {
            var ready = UntilReady(child.StandardOutput);
            if (!ready.Wait(Timeout) || !ready.Result)
            {
                Console.Error.WriteLine($"quit, {where}: the program never had a level in play");
                return null;
            }
            // the rest of its output is drained, so it never blocks on a full pipe
            _ = child.StandardOutput.ReadToEndAsync();
            long t0 = Stopwatch.GetTimestamp();
            using (var kill = Process.Start("kill", ["-TERM", child.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }
            if (!child.WaitForExit(Timeout))
            {
                Console.Error.WriteLine($"quit, {where}: SIGTERM did not end the program");
                return null;
            }
            return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
            }
            child.WaitForExit();
        }
    }
}
