using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace TinyTrials.TimeService;

/// <summary>
/// Answers GET /MobileGames/time.php with the current UTC time as "yyyy-MM-dd HH:mm:ss": the
/// clock the daily rewards trust instead of the player's own.
/// </summary>
public static class TimeServer
{
    public const string Route = "/MobileGames/time.php";
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The service as a program of its own on the given address: Ctrl+C and SIGTERM stop it.</summary>
    public static WebApplication Build(string url, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(url);
        return Finish(builder, clock);
    }

    /// <summary>
    /// The service as a part of another program, serving a socket that already listens. It reads no
    /// configuration and takes none of the process's signals: the program that made it stops it.
    /// </summary>
    public static WebApplication BuildEmbedded(Socket listening, TimeProvider? clock = null)
    {
        ulong descriptor = (ulong)listening.SafeHandle.DangerousGetHandle();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k => k.ListenHandle(descriptor));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        // the server owns the descriptor from here on; this wrapper must never close it too
        listening.SafeHandle.SetHandleAsInvalid();
        return Finish(builder, clock);
    }

    /// <summary>
    /// A socket on a free loopback port, already listening: connections made before the server runs
    /// wait in the system's queue instead of being refused.
    /// </summary>
    public static Socket ListenOnLoopback()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        return socket;
    }

    /// <summary>The address of the time page served on <paramref name="listening"/>.</summary>
    public static string UrlOf(Socket listening) =>
        string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{((IPEndPoint)listening.LocalEndPoint!).Port}{Route}");

    /// <summary>Starts the service on a free loopback port and returns it with the address of its time page.</summary>
    public static async Task<(WebApplication App, string Url)> StartOnLoopbackAsync(TimeProvider? clock = null)
    {
        var socket = ListenOnLoopback();
        string url = UrlOf(socket);
        var app = BuildEmbedded(socket, clock);
        await app.StartAsync().ConfigureAwait(false);
        return (app, url);
    }

    public static string Now(TimeProvider clock) => clock.GetUtcNow().UtcDateTime.ToString(Format, CultureInfo.InvariantCulture);

    public static int RunStandalone(string[] args)
    {
        string url = args.Length > 0 ? args[0] : "http://127.0.0.1:5080";
        var app = Build(url);
        Console.WriteLine($"Time service on {url}{Route}");
        app.Run();
        return 0;
    }

    private static WebApplication Finish(WebApplicationBuilder builder, TimeProvider? clock)
    {
        var app = builder.Build();
        var time = clock ?? TimeProvider.System;
        app.MapGet(Route, () => Results.Text(Now(time), "text/plain"));
        return app;
    }
}
