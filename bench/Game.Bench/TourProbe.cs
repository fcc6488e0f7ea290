using System.Diagnostics;
using TinyTrials.Engine.Raylib;
using TinyTrials.Engine.Raylib.UI;

namespace TinyTrials.Bench;

/// <summary>
/// The child side of the window figures: a fresh game process that plays every level in the
/// window, uncapped, and prints a row for each level's frames, then the peak memory of the
/// process. Without a display it plays them headless, for the peak memory alone.
/// </summary>
internal static class TourProbe
{
    public const string RowPrefix = "row ";

    private static readonly TourSettings Window = new("window", WarmupFrames: 120, Frames: 600, Loads: 1, CountsDraws: true);
    private static readonly TourSettings Headless = new("headless", WarmupFrames: 300, Frames: 3000, Loads: 0);

    public static int Run(bool window)
    {
        var finger = new RecipeFinger();
        var host = GameBoot.Start(finger);
        var tour = new LevelTour(host.Runtime, finger, window ? Window : Headless);
        // a level's rows go out as it ends, so a tour cut short keeps what it measured
        tour.RowAdded += Print;
        if (!window)
        {
            while (!tour.Done)
            {
                host.Step();
                tour.AfterFrame(0d, 0);
            }
            Print(new BenchRow("peak memory, every level played, headless", PeakMegabytes(), null, null, "MB"));
            return 0;
        }
        var app = new WindowApp(host, new WindowOptions { ExitAfterFrames = 1_000_000, UnlimitedFrameRate = true });
        app.AddLayer(_ => new CanvasRenderer());
        app.AddLayer(resources => new TourLayer(tour, resources.Scene, Report));
        return app.Run();
    }

    private static void Report(LevelTour tour)
    {
        Print(new BenchRow("peak memory, every level played, window", PeakMegabytes(), null, null, "MB"));
    }

    private static void Print(BenchRow row)
    {
        Console.Out.WriteLine(RowPrefix + BenchReport.ToJson(row));
        Console.Out.Flush();
    }

    private static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 / (1024d * 1024d);
}
