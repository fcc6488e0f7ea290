using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>The cost of a headless frame of the main scene over the practice level: the floor under every level's figure.</summary>
public static class EmptyFrameBench
{
    public static void Run(BenchReport report)
    {
        var host = GameBoot.Start(new RecipeFinger(), buildList: GameBuildList.Practice());
        report.Add(Sampler.Measure("main scene and the practice level, untouched (headless)", 300, 3000, () => host.Step()));
        host.Runtime.Dispose();
    }
}
