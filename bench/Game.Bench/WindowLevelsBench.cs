using System.Globalization;
using System.Text.Json;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>
/// Every level drawn in the window, in a game process of its own: whole frame times in steady
/// play, draw calls and triangles, and the peak memory of the process; then the floor under each
/// level, a bare window of the same size and anti-aliasing that clears and swaps (and one that
/// makes as many draws as the level did), each level's frame as a multiple of both. Without a
/// display, the peak memory of a headless tour.
/// </summary>
public static class WindowLevelsBench
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan FloorTimeout = TimeSpan.FromMinutes(1);

    public static void Run(BenchReport report)
    {
        bool window = DisplayProbe.HasDisplay();
        if (!window)
        {
            Console.Error.WriteLine("levels in the window: skipped, " + DisplayProbe.NoDisplayMessage);
        }
        var rows = new List<BenchRow>();
        int? ended = BenchChild.Run(["tour", window ? "window" : "headless"], Timeout, (line, _) =>
        {
            if (line.StartsWith(TourProbe.RowPrefix, StringComparison.Ordinal))
            {
                var row = JsonSerializer.Deserialize<BenchRow>(line[TourProbe.RowPrefix.Length..], BenchReport.Json)!;
                report.Add(row);
                rows.Add(row);
            }
            return true;
        });
        if (ended is not 0)
        {
            Console.Error.WriteLine($"levels in the window: the tour ended with exit code {ended?.ToString(CultureInfo.InvariantCulture) ?? "none (stopped)"}");
        }
        if (window)
        {
            AddFloors(report, rows);
        }
    }

    private static void AddFloors(BenchReport report, List<BenchRow> rows)
    {
        var bare = Floor(0);
        if (bare is null)
        {
            return;
        }
        report.Add(bare);
        foreach (var frame in rows.Where(r => r.Name.Contains("frame in steady play, window", StringComparison.Ordinal) && r.Samples > 0))
        {
            string level = frame.Name[..frame.Name.IndexOf(" (", StringComparison.Ordinal)];
            report.Add(Ratio($"{level}: frame ÷ the floor's (clear and swap)", frame, bare));
            var draws = rows.FirstOrDefault(r => r.Unit == LevelTour.DrawUnit && r.Name.StartsWith(level + ":", StringComparison.Ordinal));
            int count = draws is null ? 0 : (int)Math.Round(draws.Median);
            if (count > 0 && Floor(count) is { } drawn)
            {
                report.Add(drawn);
                report.Add(Ratio($"{level}: frame ÷ the floor's with its {count} draws", frame, drawn));
            }
        }
    }

    private static BenchRow Ratio(string name, BenchRow frame, BenchRow floor) =>
        new(name, frame.Median / floor.Median, frame.P99 / floor.P99, null, "×");

    private static BenchRow? Floor(int draws)
    {
        BenchRow? row = null;
        int? ended = BenchChild.Run(["floor", draws.ToString(CultureInfo.InvariantCulture)], FloorTimeout, (line, _) =>
        {
            if (line.StartsWith(FloorProbe.RowPrefix, StringComparison.Ordinal))
            {
                row = JsonSerializer.Deserialize<BenchRow>(line[FloorProbe.RowPrefix.Length..], BenchReport.Json);
            }
            return row is null;
        });
        if (row is null)
        {
            Console.Error.WriteLine($"floor with {draws} draws: the bare window ended with exit code {ended?.ToString(CultureInfo.InvariantCulture) ?? "none (stopped)"}");
        }
        return row;
    }
}
