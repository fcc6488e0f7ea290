using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Rewards;

namespace TinyTrials.Desktop;

/// <summary>The services of the reward layer: the simulated ad network, web requests and the time service.</summary>
internal static class RewardServices
{
    /// <summary>A time answer is some twenty bytes; anything near this is not one.</summary>
    private const int MaxBodyBytes = 4096;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Registers the services; the returned handle stops the in-process time service, if one was started.</summary>
    public static IDisposable Register(Runtime runtime, DesktopOptions options)
    {
        var services = runtime.Services;
        SimulatedAdNetwork.Install(runtime, new SimulatedAdSettings
        {
            FillRate = Math.Clamp(options.AdsFillRate, 0.0, 1.0),
            AdDuration = (float)Math.Max(0.5, options.AdDuration),
            Seed = options.Seed,
        });
        services.Set(new AdsOptions());
        services.Set<IWebRequests>(new HttpWebRequests(OutsideAnswers.Install(runtime), RequestTimeout, MaxBodyBytes));
        var timeService = options.TimeServiceUrl is { } url ? InProcessTimeService.None(url) : InProcessTimeService.Start();
        services.Set(new TimeServiceOptions(timeService.Url));
        return timeService;
    }
}
