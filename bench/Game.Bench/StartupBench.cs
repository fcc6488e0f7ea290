/*
 * Each attempt starts a child process and watches its output for the StartupProbe.Ready line,
 * whose elapsed time becomes one sample. Children that exit before it are counted and named in the
 * row's title.
 */
namespace TinyTrials.Bench;

/// <summary>The time from starting the program to its first level in play, headless and in the window, over a few fresh starts.</summary>
public static class StartupBench
{
    private const int Runs = 5;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    public static void Run(BenchReport report) => BothModes.Add(report, "start-up", Measure);

    private static BenchRow Measure(string where)
    {
        var samples = new FrameSamples(Runs);
        int failed = 0;
        // Failed starts are retried: at most 10 attempts for 5 samples.
        for (int attempt = 0; attempt < 2 * Runs && !samples.Full; attempt++)
        {
            // The callback returns true to keep reading lines and false once the sample is taken.
            int? ended = BenchChild.Run(["startup", where], Timeout, (line, elapsed) =>
            {
                if (line != StartupProbe.Ready)
                {
                    return true;
                }
                samples.Add(elapsed.TotalMilliseconds, 0);
                return false;
            });
            if (ended is { } code)
            {
                failed++;
                Console.Error.WriteLine($"start-up, {where}: the program ended with exit code {code} before its first level was in play");
            }
        }
        // With 5 samples and 2 failures this reads "(2 of 7 starts ended first)".
        string failures = failed == 0 ? "" : $" ({failed} of {failed + samples.Count} starts ended first)";
        return samples.TimesOnly($"start-up: process start to the first level in play, {where}{failures}");
    }
}
