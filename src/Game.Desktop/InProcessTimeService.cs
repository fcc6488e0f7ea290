using Microsoft.AspNetCore.Builder;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.TimeService;

namespace TinyTrials.Desktop;

/// <summary>
/// The time service the game runs itself when no address is given. Its loopback socket listens
/// before the server is built on a worker thread, so the address is known at once and a request
/// made early waits for the answer instead of being refused. The game starts and stops it; it
/// never owns the process's signals.
/// </summary>
internal sealed class InProcessTimeService : IDisposable
{
    private readonly Task<WebApplication>? starting;

    private InProcessTimeService(string url, Task<WebApplication>? starting)
    {
        Url = url;
        this.starting = starting;
    }

    public string Url { get; }

    /// <summary>A service run elsewhere: nothing to start or stop.</summary>
    public static InProcessTimeService None(string url) => new(url, null);

    public static InProcessTimeService Start()
    {
        var socket = TimeServer.ListenOnLoopback();
        string url = TimeServer.UrlOf(socket);
        Log.Info("No --time-service-url given: started the time service in-process at " + url);
        return new InProcessTimeService(url, Task.Run(() => StartAsync(socket)));
    }

    public void Dispose()
    {
        if (starting is null)
        {
            return;
        }
        try
        {
            var app = starting.GetAwaiter().GetResult();
            app.StopAsync().GetAwaiter().GetResult();
            ((IDisposable)app).Dispose();
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Log.Warning("The in-process time service did not run: " + ex.Message);
        }
    }

    private static async Task<WebApplication> StartAsync(System.Net.Sockets.Socket socket)
    {
        var app = TimeServer.BuildEmbedded(socket);
        await app.StartAsync().ConfigureAwait(false);
        return app;
    }
}
