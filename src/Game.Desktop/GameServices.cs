using TinyTrials.Engine.Core;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Flow;

namespace TinyTrials.Desktop;

/// <summary>The desktop's stand-ins for the phone's services, and the flow's run options.</summary>
internal static class GameServices
{
    public static void Register(Runtime runtime, DesktopOptions options)
    {
        var services = runtime.Services;
        services.Set<IAnalytics>(new JsonLinesAnalytics(Path.Combine(options.DataDir, "analytics.jsonl"), () => DateTimeOffset.UtcNow));
        services.Set<IVibrator>(new CueVibrator());
        // a headless run (a replay, a test, a benchmark) keeps the links it would open: no browser pops up
        services.Set<ILinkOpener>(options.Headless ? new RecordingLinkOpener() : new DesktopLinkOpener());
        services.Set<IVideoPlayer>(new ProceduralVideoPlayer());
        services.Set(new FlowOptions { StartLevel = options.Level, Dev = options.Dev });
        services.Set<IStateContributor>(new FlowStateContributor());
    }
}
