using System.Diagnostics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>Times another layer's drawing each frame, after a warm-up, with the bytes it allocates.</summary>
internal sealed class TimedLayer(IWindowLayer inner, int warmup, int frames) : IWindowLayer, IDisposable
{
    private readonly double[] samples = new double[frames];
    private long allocated;
    private int seen;

    public void Draw(Runtime runtime, GameViewport viewport)
    {
        // what the scene left in raylib's batch is not this layer's cost
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        inner.Draw(runtime, viewport);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        int index = seen - warmup;
        if (index >= 0 && index < samples.Length)
        {
            samples[index] = ms;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        seen++;
    }

    public BenchRow Result(string name)
    {
        int n = Math.Clamp(seen - warmup, 1, samples.Length);
        var sorted = samples[..n];
        Array.Sort(sorted);
        return new BenchRow(name, sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.99))], (double)allocated / n, "ms");
    }

    public void Dispose() => (inner as IDisposable)?.Dispose();
}
