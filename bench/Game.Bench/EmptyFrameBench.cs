using TinyTrials.Engine.Hosting;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>The cost of a headless frame of the main scene: the floor under every level's figure.</summary>
public static class EmptyFrameBench
{
    public static void Run(BenchReport report)
    {
        var host = new FrameHost(new TinyTrials.Engine.Core.Runtime(GameBuildList.Create(), 1));
        report.Add(Sampler.Measure("main scene frame (headless)", 300, 3000, () => host.Step()));
    }
}
