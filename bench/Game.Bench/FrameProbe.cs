using System.Diagnostics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>A window layer that draws nothing and times the gaps between the frames it is called in.</summary>
internal sealed class FrameProbe(int warmup, int frames) : IWindowLayer
{
    private readonly FrameSamples samples = new(frames);
    private long last;
    private long allocatedAtLast;
    private int seen;

    public void Draw(Runtime runtime, GameViewport viewport)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (seen > warmup)
        {
            samples.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, bytes - allocatedAtLast);
        }
        last = now;
        allocatedAtLast = bytes;
        seen++;
    }

    public BenchRow Result(string name) => samples.ToRow(name);
}
