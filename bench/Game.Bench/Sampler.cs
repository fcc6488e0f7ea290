using System.Diagnostics;

namespace TinyTrials.Bench;

/// <summary>Times an action many times and reports the median, the 99th percentile and the bytes it allocates.</summary>
public static class Sampler
{
    public static BenchRow Measure(string name, int warmup, int iterations, Action step)
    {
        for (int i = 0; i < warmup; i++)
        {
            step();
        }
        var samples = new double[iterations];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < iterations; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            step();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        return new BenchRow(name, samples[iterations / 2], samples[Math.Min(iterations - 1, (int)(iterations * 0.99))], (double)allocated / iterations, "ms");
    }
}
