using System.Diagnostics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>Times another layer's drawing each frame, after a warm-up, with the bytes it allocates.</summary>
internal sealed class TimedLayer(IWindowLayer inner, int warmup, int frames) : IWindowLayer, IDisposable
{
    private readonly FrameSamples samples = new(frames);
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
        if (seen++ >= warmup)
        {
            samples.Add(ms, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
    }

    public BenchRow Result(string name) => samples.ToRow(name);

    public void Dispose() => (inner as IDisposable)?.Dispose();
}
