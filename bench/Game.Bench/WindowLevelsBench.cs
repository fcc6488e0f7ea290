using System.Globalization;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>
/// Every level drawn in the window, in a game process of its own: whole frame times in steady
/// play, draw calls and triangles, and the peak memory of the process; then the floor under each
/// level, a bare window of the same size and anti-aliasing that clears and swaps (and one that
/// makes as many draws as the level did), each level's frame as a multiple of both. Then the same
/// tour once more with this bench compiled ahead of time as the shipped build is, for the peak
/// memory of the process a player runs. Without a display, the peak memory of headless tours.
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
        string[] tour = ["tour", window ? "window" : "headless"];
        var rows = Tour(BenchChild.StartInfo(tour), "JIT");
        foreach (var row in rows)
        {
            report.Add(row);
        }
        if (window)
        {
            AddFloors(report, rows);
        }
        string root = ShippedStartup.RepositoryRoot();
        string shipped = ShippedStartup.Publish(root, "bench/Game.Bench", ShippedStartup.PublishFolder(root, "tour-aot"), "Game.Bench");
        foreach (var row in Tour(BenchChild.StartInfo(tour, shipped), "Native AOT"))
        {
            if (row.Unit == "MB")
            {
                report.Add(row with { Name = row.Name + ", compiled as the shipped build (Native AOT)" });
            }
        }
    }

    /// <summary>The rows of one tour; an end that is not a clean one is said, with the build's <paramref name="kind"/>.</summary>
    private static List<BenchRow> Tour(System.Diagnostics.ProcessStartInfo start, string kind)
    {
        var rows = new List<BenchRow>();
        int? ended = BenchChild.Run(start, Timeout, (line, _) =>
        {
            if (line.StartsWith(TourProbe.RowPrefix, StringComparison.Ordinal))
            {
                rows.Add(BenchReport.FromJson(line[TourProbe.RowPrefix.Length..]));
            }
            return true;
        });
        if (ended is not 0)
        {
            Console.Error.WriteLine($"levels in the window ({kind}): the tour ended with exit code {ended?.ToString(CultureInfo.InvariantCulture) ?? "none (stopped)"}");
        }
        return rows;
    }

    private static void AddFloors(BenchReport report, List<BenchRow> rows)
    {
        if (Floor(0) is not { } bare)
        {
            return;
        }
        report.Add(bare.Frame);
        report.Add(bare.Processor);
        foreach (var frame in rows.Where(r => r.Name.Contains("frame in steady play, window", StringComparison.Ordinal) && r.Samples > 0))
        {
            string level = frame.Name[..frame.Name.IndexOf(" (", StringComparison.Ordinal)];
            var processor = LevelRow(rows, level, LevelTour.ProcessorUnit);
            report.Add(Ratio($"{level}: frame ÷ the floor's (clear and swap)", frame, bare.Frame));
            if (processor is not null)
            {
                report.Add(Ratio($"{level}: processor time ÷ the floor's (clear and swap)", processor, bare.Processor));
            }
            var draws = LevelRow(rows, level, LevelTour.DrawUnit);
            int count = draws is null ? 0 : (int)Math.Round(draws.Median);
            if (count > 0 && Floor(count) is { } drawn)
            {
                report.Add(drawn.Frame);
                report.Add(Ratio($"{level}: frame ÷ the floor's with its {count} draws", frame, drawn.Frame));
            }
        }
    }

    private static BenchRow? LevelRow(List<BenchRow> rows, string level, string unit) =>
        rows.FirstOrDefault(r => r.Unit == unit && r.Name.StartsWith(level + ":", StringComparison.Ordinal));

    private static BenchRow Ratio(string name, BenchRow frame, BenchRow floor) =>
        new(name, frame.Median / floor.Median, frame.P99 / floor.P99, null, "×");

    /// <summary>The bare window's frame times and processor time with that many draws; null when it gave none.</summary>
    private static (BenchRow Frame, BenchRow Processor)? Floor(int draws)
    {
        var found = new List<BenchRow>(2);
        int? ended = BenchChild.Run(["floor", draws.ToString(CultureInfo.InvariantCulture)], FloorTimeout, (line, _) =>
        {
            if (line.StartsWith(FloorProbe.RowPrefix, StringComparison.Ordinal))
            {
                found.Add(BenchReport.FromJson(line[FloorProbe.RowPrefix.Length..]));
            }
            return found.Count < 2;
        });
        if (found.Count < 2)
        {
            Console.Error.WriteLine($"floor with {draws} draws: the bare window ended with exit code {ended?.ToString(CultureInfo.InvariantCulture) ?? "none (stopped)"}");
            return null;
        }
        return (found[0], found[1]);
    }
}
