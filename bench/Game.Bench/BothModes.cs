using TinyTrials.Engine.Raylib;

namespace TinyTrials.Bench;

/// <summary>Figures taken of the real program headless and, where a window can open, in the window.</summary>
internal static class BothModes
{
    public static void Add(BenchReport report, string what, Func<string, BenchRow> measure)
    {
        report.Add(measure("headless"));
        if (DisplayProbe.HasDisplay())
        {
            report.Add(measure("window"));
        }
        else
        {
            Console.Error.WriteLine($"{what} in the window: skipped, " + DisplayProbe.NoDisplayMessage);
        }
    }
}
