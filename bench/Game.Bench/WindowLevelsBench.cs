using System.Text.Json;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>
/// Every level drawn in the window, in a game process of its own: whole frame times in steady
/// play and the peak memory of the process; without a display, the peak memory of a headless tour.
/// </summary>
public static class WindowLevelsBench
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    public static void Run(BenchReport report)
    {
        bool window = DisplayProbe.HasDisplay();
        if (!window)
        {
            Console.Error.WriteLine("levels in the window: skipped, " + DisplayProbe.NoDisplayMessage);
        }
        int? ended = BenchChild.Run(["tour", window ? "window" : "headless"], Timeout, (line, _) =>
        {
            if (line.StartsWith(TourProbe.RowPrefix, StringComparison.Ordinal))
            {
                report.Add(JsonSerializer.Deserialize<BenchRow>(line[TourProbe.RowPrefix.Length..], BenchReport.Json)!);
            }
            return true;
        });
        if (ended is not 0)
        {
            Console.Error.WriteLine($"levels in the window: the tour ended with exit code {ended?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none (stopped)"}");
        }
    }
}
