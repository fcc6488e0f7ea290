namespace TinyTrials.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none), printing a table each.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action<BenchReport>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = EmptyFrameBench.Run,
        ["pool"] = PoolBench.Run,
        ["window"] = WindowFrameBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["interface"] = InterfaceBench.Run,
        ["martini-drive-king"] = LevelBench.Run,
        ["sniper"] = SniperBench.Run,
        ["bomb-laser-gun"] = BombLaserGunBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benchmarks.Keys.ToArray() : args;
        var report = new BenchReport();
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            run(report);
        }
        report.Print(Console.Out);
        report.WriteJson(Path.Combine(AppContext.BaseDirectory, "bench-results.json"));
        return 0;
    }
}
