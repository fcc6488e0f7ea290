/*
 * Runs the game headless against time services that are unreachable, silent or wrong, and checks
 * its log and its state dump. One test plays a fixed number of frames and counts the failed
 * requests; the other two go through RunUntil, which waits for a log line, interrupts the run and
 * returns the dump. Each test uses a fresh temporary folder, with the dump beside the data folder,
 * so no save or log carries over between cases. A failed request has to show as an error line,
 * with its reason in an info line, while play goes on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using TinyTrials.TestServers;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>The real program given a time service address that answers nothing useful.</summary>
public sealed class BadTimeServiceTests
{
    // up to 100 s of play: the retries wait 0.5-1 s, then twice as long each time
    private const int MostAttempts = 8;

    /// <summary>
    /// Wall-clock limit for a whole run. The hanging case needs the most real time per frame: two
    /// waits at the client's 10 s limit are about 20 s, well inside it.
    /// </summary>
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
    [InlineData(Service.NotAnAddress, 2, 6000, "not http: ")]
    [InlineData(Service.NotWeb, 2, 6000, "not http: ")]
    [InlineData(Service.Refusing, 2, 6000, "connection failed: Connection refused")]
    [InlineData(Service.Hanging, 2, 120, "timeout: ")]
    public void TheGamePlaysOnAndAsksAgainNowAndThen(Service service, int leastAttempts, int frames, string reason)
    {
        // Started for every case, though only the hanging one uses its address. Nothing calls
        // accept: the system completes the connection from the listen backlog, so the client
        // connects and then waits for an answer.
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
        // The full frame count shows that the run reached its planned end: 6000 frames are 100 s
        // of play at 60 a second, 120 are two seconds.
        Assert.Equal(frames, (int)state["frame"]!);
        Assert.Equal(1, (int)state["activeScene"]!["index"]!);
        Assert.NotNull(state["levelController"]);
        var failures = CarelessPlay.LogLines(data, "error");
        Assert.All(failures, l => Assert.Contains("[error] null: call backend again", l, StringComparison.Ordinal));
        // With the shortest waits, 0.5 + 1 + 2 + 4 + 8 + 16 + 32 s, the eighth request comes at
        // 63.5 s and a ninth would come at 127.5 s, past the end of play. More than eight failures
        // would mean the waits no longer double.
        Assert.InRange(failures.Count, leastAttempts, MostAttempts);
        // The dump's own error count must match, so no other kind of error was counted during the
        // run.
        Assert.Equal(failures.Count, (int)state["errors"]!);
        // each failure says why beside it
        var reasons = CarelessPlay.LogLines(data, "info").Where(l => l.Contains("Time service answer not used: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(failures.Count, reasons.Count);
        Assert.All(reasons, l => Assert.Contains(reason, l, StringComparison.Ordinal));
        // An address that fails must not make the game fall back to a service of its own.
        Assert.DoesNotContain(CarelessPlay.LogLines(data, "info"), l => l.Contains("started the time service in-process", StringComparison.Ordinal));
    }

    /// <summary>
    /// The text beside each answer is the log line the run is held open for, so a different verdict
    /// or reason leaves the test waiting for a line that does not come.
    /// </summary>
    [Theory]
    [InlineData(TimeAnswerServer.Answer.Good, "Time service answer taken: ")]
    [InlineData(TimeAnswerServer.Answer.Year9999, "not used: out of range: the year 9999 is outside 2000-2100")]
    [InlineData(TimeAnswerServer.Answer.Year0001, "not used: out of range: the year 1 is outside 2000-2100")]
    [InlineData(TimeAnswerServer.Answer.Malformed, "not used: no parse: ")]
    [InlineData(TimeAnswerServer.Answer.Empty, "not used: no parse: ")]
    [InlineData(TimeAnswerServer.Answer.Huge, "not used: too large: the body is longer than 4096 bytes")]
    [InlineData(TimeAnswerServer.Answer.Slow, "not used: timeout: no answer within 10 s")]
    [InlineData(TimeAnswerServer.Answer.HttpError, "not used: HTTP status 503")]
    [InlineData(TimeAnswerServer.Answer.Redirect, "not used: redirect refused: HTTP status 302")]
    public void EachAnswerIsTakenOrRefusedWithItsReasonAndTheDailyWindowSaysWhich(TimeAnswerServer.Answer answer, string line)
    {
        using var server = new TimeAnswerServer(answer);
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        var dump = Path.Combine(dir, "state.json");

        var state = RunUntil(server.Url, data, dump, line);

        bool taken = answer == TimeAnswerServer.Answer.Good;
        var daily = state["dailyReward"]!;
        Assert.Equal(taken, (bool)daily["ready"]!);
        Assert.Equal(taken ? "Next reward in" : "Can't reach the time server, trying again", (string)daily["caption"]!);
        var errors = CarelessPlay.LogLines(data, "error");
        // Works both ways: a good answer must leave no error line, and a refused one at least one.
        // The check below passes on an empty list, so this line is what demands an error.
        Assert.Equal(taken, errors.Count == 0);
        Assert.All(errors, l => Assert.Contains("[error] null: call backend again", l, StringComparison.Ordinal));
    }

    [Fact]
    public void AClaimStoredFarInTheFutureInASaveWithAByteOrderMarkStartsTheWalkOver()
    {
        using var server = new TimeAnswerServer(TimeAnswerServer.Answer.Good);
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Day 4 with a last claim in the year 9999 is what has to be reset. Level 7 and 350 coins
        // are there to show that the reset touches only the daily walk.
        const string Save = "{\"ints\": {\"Day\": 4, \"levelIndex\": 7, \"coinCollected\": 350}, \"strings\": {\"FirstTime\": \"1\", \"LastTime\": \"9999-12-31 23:59:59\"}}";
        File.WriteAllText(Path.Combine(data, "prefs.json"), Save, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var state = RunUntil(server.Url, data, Path.Combine(dir, "state.json"), "the walk starts over at day 1");

        Assert.Equal((7, 350), ((int)state["levelIndex"]!, (int)state["coins"]!));
        Assert.True((bool)state["dailyReward"]!["ready"]!);
        Assert.Equal(1, (int)state["store"]!["Day"]!);
        // A save that could not be parsed would be set aside under this name, so an empty result
        // shows that the byte order mark was read past.
        Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
    }

    /// <summary>Runs the program against the service until its log shows the line, then ends it as Ctrl+C does.</summary>
    private static JsonNode RunUntil(string url, string data, string dump, string line)
    {
        // The dump is written as the run ends, so it can be read only after the interrupt.
        using var run = new LoggedRun(data, "--time-service-url", url, "--dump-state", dump);
        run.WaitForLine(line);
        run.Interrupt();
        return JsonNode.Parse(File.ReadAllText(dump))!;
    }

    private static string ClosedPortUrl()
    {
        // Port 0 lets the system pick a free port. Once the probe stops, nothing listens there,
        // and a connection is refused at once instead of timing out.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/MobileGames/time.php";
    }
}
