namespace TinyTrials.Bench;

/// <summary>
/// The time and the bytes allocated of each measured frame, kept one by one so that frames found
/// afterwards not to belong (the run-up to a level's end) can be dropped again.
/// </summary>
public sealed class FrameSamples(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];
    private readonly long[] allocated = new long[capacity];

    public int Count { get; private set; }

    public bool Full => Count == milliseconds.Length;

    public void Add(double ms, long bytes)
    {
        if (Full)
        {
            return;
        }
        milliseconds[Count] = ms;
        allocated[Count] = bytes;
        Count++;
    }

    public void DropLast(int count) => Count = Math.Max(0, Count - count);

    public void Clear() => Count = 0;

    /// <summary>The spread alone, for samples whose allocations say nothing (whole loads, process starts).</summary>
    public BenchRow TimesOnly(string name) => ToRow(name) with { AllocatedBytesPerIteration = null, AllocatingSamples = null };

    public BenchRow ToRow(string name, string unit = "ms")
    {
        if (Count == 0)
        {
            return new BenchRow(name, double.NaN, null, null, unit, 0);
        }
        var sorted = milliseconds[..Count];
        Array.Sort(sorted);
        long bytes = 0;
        int allocating = 0;
        for (int i = 0; i < Count; i++)
        {
            bytes += allocated[i];
            allocating += allocated[i] > 0 ? 1 : 0;
        }
        return new BenchRow(name, sorted[Count / 2], sorted[Math.Min(Count - 1, (int)(Count * 0.99))], (double)bytes / Count, unit, Count, allocating);
    }
}
