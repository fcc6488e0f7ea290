using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>The real program given a time service address that answers nothing useful.</summary>
public sealed class BadTimeServiceTests
{
    // up to 100 s of play: the retries wait 0.5-1 s, then twice as long each time
    private const int MostAttempts = 8;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public enum Service
    {
        NotAnAddress,
        NotWeb,
        Refusing,
        Hanging,
    }

    // a hanging service fails each request at the client's time limit, which the headless run
    // waits out (the same frame for every run): two seconds of play take two such waits
    [Theory]
    [InlineData(Service.NotAnAddress, 2, 6000)]
    [InlineData(Service.NotWeb, 2, 6000)]
    [InlineData(Service.Refusing, 2, 6000)]
    [InlineData(Service.Hanging, 2, 120)]
    public void TheGamePlaysOnAndAsksAgainNowAndThen(Service service, int leastAttempts, int frames)
    {
        using var hanging = new TcpListener(IPAddress.Loopback, 0);
        hanging.Start();
        string url = service switch
        {
            Service.NotAnAddress => "the time, please",
            Service.NotWeb => "file:///etc/passwd",
            Service.Refusing => ClosedPortUrl(),
            // it takes the connection and never answers
            _ => $"http://127.0.0.1:{((IPEndPoint)hanging.LocalEndpoint).Port}/MobileGames/time.php",
        };
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        var dump = Path.Combine(dir, "state.json");

        var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--time-service-url", url, "--exit-after-frames", $"{frames}", "--data-dir", data, "--dump-state", dump);

        Assert.True(code == 0, errors);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(frames, (int)state["frame"]!);
        Assert.Equal(1, (int)state["activeScene"]!["index"]!);
        Assert.NotNull(state["levelController"]);
        var failures = CarelessPlay.LogLines(data, "error");
        Assert.All(failures, l => Assert.Contains("[error] null: call backend again", l, StringComparison.Ordinal));
        Assert.InRange(failures.Count, leastAttempts, MostAttempts);
        Assert.Equal(failures.Count, (int)state["errors"]!);
        Assert.DoesNotContain(CarelessPlay.LogLines(data, "info"), l => l.Contains("started the time service in-process", StringComparison.Ordinal));
    }

    private static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/MobileGames/time.php";
    }
}
