using System.Globalization;
using System.Text.Json;

namespace TinyTrials.Bench;

/// <summary>Rows of figures collected by the benchmarks, printed as one table and saved as JSON.</summary>
public sealed class BenchReport
{
    private static readonly BenchJson Indented = new(new JsonSerializerOptions(BenchJson.Default.Options) { WriteIndented = true });

    private readonly List<BenchRow> rows = [];

    public IReadOnlyList<BenchRow> Rows => rows;

    public void Add(BenchRow row) => rows.Add(row);

    public void Print(TextWriter output)
    {
        int width = Math.Max(40, rows.Count == 0 ? 0 : rows.Max(r => r.Name.Length));
        output.WriteLine($"{"benchmark".PadRight(width)} {"median",9} {"p99",9}  unit {"B/frame",8} {"samples",8} {"allocating",10}");
        foreach (var r in rows)
        {
            output.WriteLine($"{r.Name.PadRight(width)} {Figure(r.Median, "0.000"),9} {Figure(r.P99, "0.000"),9}  {r.Unit,-4} {Figure(r.AllocatedBytesPerIteration, "0.#"),8} {Figure(r.Samples, "0"),8} {Figure(r.AllocatingSamples, "0"),10}");
        }
    }

    public void WriteJson(string path) => File.WriteAllText(path, JsonSerializer.Serialize(rows, Indented.ListBenchRow));

    /// <summary>A row as one line of JSON; a level that gave no frames has a median that is not a number.</summary>
    public static string ToJson(BenchRow row) => JsonSerializer.Serialize(row, BenchJson.Default.BenchRow);

    public static BenchRow FromJson(string json) => JsonSerializer.Deserialize(json, BenchJson.Default.BenchRow)
        ?? throw new JsonException("a row was null");

    private static string Figure(double? value, string format) => value is { } v ? v.ToString(format, CultureInfo.InvariantCulture) : "";
}
