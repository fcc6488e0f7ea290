using System.Diagnostics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>A window layer that draws nothing and times the gaps between the frames it is called in.</summary>
internal sealed class FrameProbe(int warmup, int frames) : IWindowLayer
{
    private readonly double[] samples = new double[frames];
    private long last;
    private long allocatedAtStart;
    private long allocatedAtEnd;
    private int seen;

    public void Draw(Runtime runtime, GameViewport viewport)
    {
        long now = Stopwatch.GetTimestamp();
        int index = seen - warmup - 1;
        if (index == -1)
        {
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (index >= 0 && index < samples.Length)
        {
            samples[index] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        }
        last = now;
        seen++;
    }

    public BenchRow Result(string name)
    {
        int n = Math.Clamp(seen - warmup - 1, 1, samples.Length);
        var sorted = samples[..n];
        Array.Sort(sorted);
        return new BenchRow(name, sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.99))], (double)(allocatedAtEnd - allocatedAtStart) / n, "ms");
    }
}
