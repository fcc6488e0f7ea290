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
        var samples = new FrameSamples(iterations);
        for (int i = 0; i < iterations; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            samples.Add(ms, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return samples.ToRow(name);
    }
}
