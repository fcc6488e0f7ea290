using System.Globalization;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.TimeService;

namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>The time service the game starts itself: its address is known at once and a request made before its server runs is answered.</summary>
public sealed class InProcessTimeServiceTests
{
    [Fact]
    public void ARequestMadeAsTheServiceStarts_IsAnswered()
    {
        // on this thread throughout, so the capture hears the start and the stop
        using var log = new CaptureLogSink();
        using var client = new HttpClient { Timeout = TimeSpan.FromMinutes(1) };
        string answer;
        using (var service = InProcessTimeService.Start())
        {
            // asked at once, while the server may still be building on its worker thread
            using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, service.Url));
            answer = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        }

        Assert.True(DateTime.TryParseExact(answer, TimeServer.Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out _), answer);
        Assert.Contains(log.Messages(LogLevel.Info), m => m.StartsWith("No --time-service-url given", StringComparison.Ordinal));
        Assert.Empty(log.Messages(LogLevel.Warning).Concat(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public async Task ARequestToTheListeningSocketBeforeAnyServer_WaitsForIt()
    {
        var socket = TimeServer.ListenOnLoopback();
        string url = TimeServer.UrlOf(socket);
        using var client = new HttpClient { Timeout = TimeSpan.FromMinutes(1) };
        var early = client.GetStringAsync(new Uri(url));
        Assert.False(early.IsCompleted);

        await using var app = TimeServer.BuildEmbedded(socket);
        await app.StartAsync();

        Assert.True(DateTime.TryParseExact(await early, TimeServer.Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out _));
    }
}
