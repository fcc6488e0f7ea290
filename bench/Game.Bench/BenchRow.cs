namespace TinyTrials.Bench;

/// <summary>
/// One measured figure: the median and 99th percentile over the samples, the bytes allocated per
/// iteration on average, how many samples there were and in how many of them anything was
/// allocated at all; a single value (a peak) leaves the rest empty.
/// </summary>
public sealed record BenchRow(string Name, double Median, double? P99, double? AllocatedBytesPerIteration, string Unit, int? Samples = null, int? AllocatingSamples = null);
