using TinyTrials.Engine.Core;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>
/// The whole game headless, with stand-ins for the platform services: an in-memory store, a time
/// service that always answers, the simulated ad network. The player is new but has claimed
/// today's daily coins, so the daily window does not open over the levels.
/// </summary>
public static class GameBoot
{
    private const string ServerTime = "2025-06-01 12:00:00";

    public static FrameHost Start(IInputSource input, int? startLevel = null, IReadOnlyList<SceneBuilder>? buildList = null)
    {
        var runtime = new Runtime(buildList ?? GameBuildList.Create(), 1) { InputSource = input };
        var services = runtime.Services;
        services.Set<IKeyValueStore>(ClaimedToday());
        services.Set<IAnalytics>(new RecordingAnalytics());
        // the recording stand-in keeps every request, which long play would pay for
        services.Set<IVibrator>(new CueVibrator());
        services.Set<ILinkOpener>(new RecordingLinkOpener());
        services.Set<IVideoPlayer>(new RecordingVideoPlayer());
        services.Set<IWebRequests>(new ScriptedWebRequests { Responder = _ => ServerTime });
        SimulatedAdNetwork.Install(runtime, new SimulatedAdSettings());
        services.Set(new FlowOptions { StartLevel = startLevel });
        return new FrameHost(runtime);
    }

    private static MemoryKeyValueStore ClaimedToday()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("FirstTime", "1");
        store.SetString("LastTime", ServerTime);
        store.SetInt("Day", 2);
        return store;
    }
}
