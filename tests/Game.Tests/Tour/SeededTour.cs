using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;
using TinyTrials.Game.Tests.Soak;

namespace TinyTrials.Game.Tests.Tour;

/// <summary>
/// The whole game from a seed, on a fresh install: the daily reward claimed, every level of the
/// build list played carelessly for a while and left by the level arrows, the fortune wheel spun
/// and the chest room opened. What it leaves is the state dump with the run's digest.
/// </summary>
internal static class SeededTour
{
    private const int FramesPerLevel = 1800;

    public static string Run(int seed)
    {
        using var h = GameHarness.Launch(new HarnessOptions { Seed = seed, Dev = true });
        var services = h.Runtime.Services;
        SimulatedAdNetwork.Install(h.Runtime, new SimulatedAdSettings { Seed = seed, AdDuration = 2f });
        services.Set<IWebRequests>(new FixedTimeWeb(OutsideAnswers.Install(h.Runtime), RewardRig.Noon));
        services.Set<IAudioBackend>(new NullAudioBackend());
        h.WaitForLevelLoad();
        ClaimDailyReward(h);
        var player = new RandomPlayer(h, seed);
        // careless play wins and skips levels of its own: on until each level scene has been played
        var played = new HashSet<int>();
        while (played.Count < h.Runtime.Scenes.BuildCount - 1)
        {
            int end = h.Frame + FramesPerLevel;
            while (h.Frame < end)
            {
                played.Add(h.Runtime.Scenes.ActiveScene!.BuildIndex);
                player.PlayOne();
            }
            NextLevel(h);
        }
        CloseTheDailyWindow(h);
        SpinTheWheel(h);
        OpenTheChestRoom(h);
        return h.DumpState();
    }

    private static void ClaimDailyReward(GameHarness h)
    {
        h.StepUntil(() => DailyRewardsManagerScript.Current is { rewardReady: true }, 5f, "the daily reward ready");
        h.Tap("Gift");
        h.StepUntil(() => DailyRewardsManagerScript.Current!.claimButton.GameObject.ActiveInHierarchy, 2f, "the claim button");
        h.Tap(DailyRewardsManagerScript.Current!.claimButton.GameObject);
        h.Step(30);
        CloseTheDailyWindow(h);
    }

    /// <summary>By the arrow when a tap reaches it; a careless player may have left a panel, a video or the chest room over it.</summary>
    private static void NextLevel(GameHarness h)
    {
        var before = h.Level;
        if (h.FindObject("Next Level Arrow") is { ActiveInHierarchy: true } arrow)
        {
            h.Tap(arrow);
        }
        if (!h.Game.isLoadingScene && h.Level == before)
        {
            h.Game.LoadNextLevel();
        }
        h.WaitForLevelLoad(before);
    }

    /// <summary>A careless tap on the gift may have left the daily window over everything.</summary>
    private static void CloseTheDailyWindow(GameHarness h)
    {
        if (h.Hud.DailyRewardWindow!.ActiveInHierarchy)
        {
            h.Tap(h.Hud.DailyRewardWindow.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Close").GameObject);
            h.StepUntil(() => !h.Hud.DailyRewardWindow.ActiveInHierarchy, 2f, "the daily window closed");
        }
    }

    private static void SpinTheWheel(GameHarness h)
    {
        h.Game.ShowFortuneWheel();
        h.Step();
        var wheel = h.Game.fortuneWheelHolder!.GetComponentInChildren<FortuneWheel>(true)!;
        h.Tap(wheel.spinButton.GameObject);
        h.StepUntil(() => wheel.rewardWindow.ActiveSelf, 30f, "the wheel's prize");
        h.Step(30);
        h.Tap(wheel.rewardWindow.GetComponent<FortuneWheelRewardWindow>()!.collectButton.GameObject);
        h.StepUntil(() => !h.Game.fortuneWheelHolder.ActiveInHierarchy, 5f, "the wheel closed");
    }

    private static void OpenTheChestRoom(GameHarness h)
    {
        h.Game.ShowChests();
        h.StepUntil(() => h.Game.chestsActive, 6f, "the chest room");
        h.Step();
        foreach (var chest in h.Game.chestsManager!.chests.Take(3))
        {
            h.TapChest(chest);
            h.Step(20);
        }
        h.Step(120);
    }
}
