using System.Text.Json;

namespace TinyTrials.Bench;

/// <summary>Rows of figures collected by the benchmarks, printed as a table and saved as JSON.</summary>
public sealed class BenchReport
{
    private readonly List<BenchRow> rows = [];

    public void Add(BenchRow row) => rows.Add(row);

    public void Print(TextWriter output)
    {
        output.WriteLine($"{"benchmark",-40} {"median",12} {"p99",12} {"alloc/frame",12}  unit");
        foreach (var r in rows)
        {
            output.WriteLine($"{r.Name,-40} {r.Median,12:0.000} {r.P99,12:0.000} {r.AllocatedBytesPerIteration,12:0}  {r.Unit}");
        }
    }

    public void WriteJson(string path) => File.WriteAllText(path, JsonSerializer.Serialize(rows, new JsonSerializerOptions { WriteIndented = true }));
}
