using System.Diagnostics;

namespace TinyTrials.Bench;

/// <summary>Times an action many times and reports the median, the 99th percentile and the bytes it allocates.</summary>
public static class Sampler
{
    private static int measured;

    public static BenchRow Measure(string name, int warmup, int iterations, Action step)
    {
        // the trace marks number the measurements in the order their rows are printed
        int mark = ++measured;
        for (int i = 0; i < warmup; i++)
        {
            step();
        }
        var samples = new FrameSamples(iterations);
        for (int i = 0; i < iterations; i++)
        {
            FrameMarks.Log.FrameBegin();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            samples.Add(ms, bytes);
            FrameMarks.Log.FrameEnd(mark, bytes > 0 ? 1 : 0);
        }
        return samples.ToRow(name);
    }
}
