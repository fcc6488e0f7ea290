using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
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

    /// <summary>Builds the service on the given address ("http://127.0.0.1:0" picks a free port).</summary>
    public static WebApplication Build(string url, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(url);
        var app = builder.Build();
        var time = clock ?? TimeProvider.System;
        app.MapGet(Route, () => Results.Text(Now(time), "text/plain"));
        return app;
    }

    /// <summary>Starts the service on a free loopback port and returns it with the address of its time page.</summary>
    public static async Task<(WebApplication App, string Url)> StartOnLoopbackAsync(TimeProvider? clock = null)
    {
        var app = Build("http://127.0.0.1:0", clock);
        await app.StartAsync().ConfigureAwait(false);
        return (app, app.Urls.First().TrimEnd('/') + Route);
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
}
