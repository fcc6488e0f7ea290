/*
 * Main first looks for the child form of the command line, which runs a single probe in this
 * process and returns its exit code. Otherwise it checks the whole command line before any
 * benchmark starts, then runs the chosen ones in turn, all adding rows to one BenchReport that is
 * printed and written only after the last. The exit code is 0 when all ran, 1 when at least one
 * threw, 2 for an unknown argument.
 */
using TinyTrials.Game.Flow;

namespace TinyTrials.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (all when none) and prints one table of their
/// figures, also written as JSON (<c>--json FILE</c>, by default beside the program).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action<BenchReport>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["levels"] = LevelsBench.Run,
        ["startup"] = StartupBench.Run,
        ["shipped-startup"] = ShippedStartup.Run,
        ["quit"] = QuitBench.Run,
        ["window-levels"] = WindowLevelsBench.Run,
        ["frame"] = EmptyFrameBench.Run,
        ["pool"] = PoolBench.Run,
        ["window"] = WindowFrameBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["interface"] = InterfaceBench.Run,
        ["martini-drive-king"] = LevelBench.Run,
        ["sniper"] = SniperBench.Run,
        ["parachute-boat"] = ParachuteBoatBench.Run,
        ["bomb-laser-gun"] = BombLaserGunBench.Run,
    };

    public static int Main(string[] args)
    {
        // Must precede the loop below, which would take the flag for an unknown benchmark name.
        if (args is [BenchChild.Flag, var child, var where])
        {
            return RunChild(child, where);
        }
        string json = Path.Combine(AppContext.BaseDirectory, "bench-results.json");
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // A "--json" in last place has no file to take, so it falls to the unknown branch and
            // ends with 2.
            if (args[i] == "--json" && i + 1 < args.Length)
            {
                json = args[++i];
            }
            else if (!Benchmarks.ContainsKey(args[i]))
            {
                Console.Error.WriteLine($"Unknown benchmark '{args[i]}'. Known: {string.Join(", ", Benchmarks.Keys)}; --json FILE writes the figures there.");
                return 2;
            }
            else
            {
                names.Add(args[i]);
            }
        }
        var report = new BenchReport();
        int failed = 0;
        // A name given twice is measured twice.
        foreach (var name in names.Count == 0 ? [.. Benchmarks.Keys] : names)
        {
            failed += Run(name, report) ? 0 : 1;
        }
        report.Print(Console.Out);
        report.WriteJson(json);
        Console.Out.WriteLine($"figures written to {Path.GetFullPath(json)}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One benchmark; a failure costs its own figures only.</summary>
    private static bool Run(string name, BenchReport report)
    {
        try
        {
            // Rows added before an exception stay in the report.
            Benchmarks[name](report);
            return true;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"benchmark {name} failed: {ex}");
            return false;
        }
    }

    /// <summary>
    /// For "startup", any word but "headless" means the window; for "floor", the word must be an
    /// integer, or the parse throws.
    /// </summary>
    private static int RunChild(string child, string where) => child switch
    {
        "startup" => StartupProbe.Run(headless: where == "headless"),
        "tour" => TourProbe.Run(window: where == "window"),
        "floor" => FloorProbe.Run(int.Parse(where, System.Globalization.CultureInfo.InvariantCulture), Engine.Raylib.WindowOptions.DefaultAntialiasing),
        _ => 2,
    };
}
