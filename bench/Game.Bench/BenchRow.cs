namespace TinyTrials.Bench;

/// <summary>One measured figure: median and 99th percentile over the samples, bytes allocated per iteration.</summary>
public sealed record BenchRow(string Name, double Median, double P99, double AllocatedBytesPerIteration, string Unit);
