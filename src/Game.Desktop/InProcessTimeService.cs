using Microsoft.AspNetCore.Builder;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.TimeService;

namespace TinyTrials.Desktop;

/// <summary>The time service the game runs itself when no address is given, on a free loopback port.</summary>
internal sealed class InProcessTimeService : IDisposable
{
    private readonly WebApplication? app;

    private InProcessTimeService(string url, WebApplication? app)
    {
        Url = url;
        this.app = app;
    }

    public string Url { get; }

    /// <summary>A service run elsewhere: nothing to start or stop.</summary>
    public static InProcessTimeService None(string url) => new(url, null);

    public static InProcessTimeService Start()
    {
        var (app, url) = TimeServer.StartOnLoopbackAsync().GetAwaiter().GetResult();
        Log.Info("No --time-service-url given: started the time service in-process at " + url);
        return new InProcessTimeService(url, app);
    }

    public void Dispose()
    {
        if (app is not null)
        {
            app.StopAsync().GetAwaiter().GetResult();
            ((IDisposable)app).Dispose();
        }
    }
}
