using System.Diagnostics;

namespace TinyTrials.Bench;

/// <summary>
/// Every level of the build list, headless, inside the whole game: the cost and the allocations
/// of a frame of steady play (logic, routines, physics, interface events) and the time of its loads.
/// </summary>
public static class LevelsBench
{
    private static readonly TourSettings Settings = new("headless", WarmupFrames: 300, Frames: 3000, Loads: 5);

    public static void Run(BenchReport report)
    {
        var finger = new RecipeFinger();
        var host = GameBoot.Start(finger);
        var tour = new LevelTour(host.Runtime, finger, Settings);
        while (!tour.Done)
        {
            int counted = tour.CountedFrames;
            FrameMarks.Log.FrameBegin();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            tour.AfterFrame(ms, bytes);
            FrameMarks.Log.FrameEnd(tour.CountedFrames != counted ? tour.Level : 0, bytes > 0 ? 1 : 0);
        }
        host.Runtime.Dispose();
        foreach (var row in tour.Rows)
        {
            report.Add(row);
        }
    }
}
