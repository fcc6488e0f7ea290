using TinyTrials.Engine.Core;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Raylib;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>
/// Whole frames of the sample scene in the window, uncapped: game step, scene drawing and the
/// buffer swap. Needs a display (run under xvfb-run where there is none, which draws in software).
/// </summary>
public static class WindowFrameBench
{
    private const int Warmup = 120;
    private const int Frames = 1200;

    public static void Run(BenchReport report)
    {
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("window: skipped, " + DisplayProbe.NoDisplayMessage);
            return;
        }
        var host = new FrameHost(new Runtime([new SampleSceneBuilder()], 1));
        var window = new WindowApp(host, new WindowOptions { ExitAfterFrames = Warmup + Frames + 1, UnlimitedFrameRate = true });
        host.Runtime.InputSource = window.Input;
        var probe = new FrameProbe(Warmup, Frames);
        window.AddLayer(_ => probe);
        window.Run();
        report.Add(probe.Result("sample scene frame (window)"));
    }
}
