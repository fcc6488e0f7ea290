using System.Diagnostics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>
/// Drawn last in the window: hands the tour the time from the previous frame to this one (game
/// step, scene, interface and the buffer swap), what the frame allocated and what the scene drew,
/// the processor time of the whole process, then, when the tour is over, reports and ends the process.
/// </summary>
internal sealed class TourLayer(LevelTour tour, SceneRenderer scene, Action<LevelTour> report) : IWindowLayer
{
    private long last;
    private long allocatedAtLast;
    private TimeSpan processorAtLast;

    public void Draw(Runtime runtime, GameViewport viewport)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var processor = Environment.CpuUsage.TotalTime;
        if (last != 0)
        {
            int counted = tour.CountedFrames;
            var drawn = scene.LastFrame;
            tour.AfterFrame(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, bytes - allocatedAtLast, (drawn.DrawCalls, drawn.Triangles, (processor - processorAtLast).TotalMilliseconds));
            FrameMarks.Log.FrameEnd(tour.CountedFrames != counted ? tour.Level : 0, bytes != allocatedAtLast ? 1 : 0);
        }
        FrameMarks.Log.FrameBegin();
        last = now;
        allocatedAtLast = bytes;
        processorAtLast = processor;
        if (tour.Done)
        {
            report(tour);
            // the window has nothing left to show; the figures are out
            Environment.Exit(0);
        }
    }
}
