using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Rewards;

/// <summary>
/// The game on two practice levels with the reward layer's services: the simulated ad network,
/// scripted web requests (or any given) and a silent audio backend that counts what plays.
/// </summary>
internal static class RewardRig
{
    public const string Noon = "2025-03-10 12:00:00";

    public static GameHarness Boot(
        MemoryKeyValueStore? store = null,
        IWebRequests? web = null,
        SimulatedAdSettings? ads = null,
        bool allowErrors = false)
    {
        var h = GameHarness.Launch(new HarnessOptions { BuildList = PracticePlay.BuildList(2), Store = store, AllowErrors = allowErrors });
        var services = h.Runtime.Services;
        MainThreadDispatcher.Install(h.Runtime);
        SimulatedAdNetwork.Install(h.Runtime, ads ?? new SimulatedAdSettings { LoadLatency = 0.5f, AdDuration = 2f });
        services.Set<IWebRequests>(web ?? new ScriptedWebRequests { Responder = _ => Noon });
        services.Set<IAudioBackend>(new NullAudioBackend());
        services.Set(new TimeServiceOptions("http://127.0.0.1:9/MobileGames/time.php"));
        h.WaitForLevelLoad();
        return h;
    }

    public static AdmobManager Ads => AdmobManager.Current!;

    public static SimulatedAdNetwork Network(this GameHarness h) => (SimulatedAdNetwork)h.Runtime.Services.Get<IRewardedAdNetwork>();

    public static RewardedVideoOverlay Overlay(this GameHarness h) => h.FindObject("Rewarded Video")!.GetComponent<RewardedVideoOverlay>()!;

    public static void WaitForVideo(this GameHarness h) => h.StepUntil(() => Ads.CheckRewardVideoLoadeed(), 5f, "a loaded video");

    /// <summary>Plays the video on screen to its end (or not) and taps its close button.</summary>
    public static void WatchVideo(this GameHarness h, bool toTheEnd)
    {
        h.StepUntil(() => h.Overlay().IsPlaying && Ads.IsShowingVideo, 2f, "the video on screen");
        if (toTheEnd)
        {
            h.Wait(h.Network().Settings.AdDuration + 0.1f);
        }
        h.Tap("Close Video");
        h.Step(2);
    }

    /// <summary>Taps where a point of the chest room appears through the room's camera.</summary>
    public static void TapChest(this GameHarness h, Chest chest)
    {
        var screen = h.Game.chestsManager!.chestCam.WorldToScreenPoint(chest.Transform.Position + new Vector3(0f, 0.3f, 0f));
        h.Tap(new Vector2(screen.X, screen.Y));
    }
}
