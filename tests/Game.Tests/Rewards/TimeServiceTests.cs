/*
 * Runs the daily rewards over real HTTP on loopback, against the project's own time server and
 * against servers that misbehave. BootAgainst gives the game a real web client and the server's
 * address before the level loads, and PlayFor then steps frames while real time passes, since
 * answers arrive in real time but retries wait in game time. The tests look at the reward's state,
 * the log and the number of requests.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.TestServers;
using TinyTrials.TimeService;

namespace TinyTrials.Game.Tests.Rewards;

/// <summary>The daily rewards over real HTTP: the time service on loopback, and servers that refuse, hang, babble or flood.</summary>
public sealed class TimeServiceTests
{
    /// <summary>
    /// Real time, not game time, and short so that a server that hangs is given up on while the
    /// test is still playing frames.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(500);

    private static GameHarness BootAgainst(string url, bool allowErrors = false)
    {
        var h = GameHarness.Launch(new HarnessOptions { BuildList = PracticePlay.BuildList(2), AllowErrors = allowErrors });
        h.Runtime.Services.Set<IWebRequests>(new HttpWebRequests(OutsideAnswers.Install(h.Runtime), ShortTimeout, 4096));
        h.Runtime.Services.Set(new TimeServiceOptions(url));
        h.WaitForLevelLoad();
        return h;
    }

    /// <summary>Plays frames of game time while real time passes for the network, a little each frame.</summary>
    private static void PlayFor(GameHarness h, float gameSeconds)
    {
        // At 60 frames a second 20 s makes 1200 steps, and the sleeps add at least 1.2 s of real
        // time. Rounding in the division can add a step, hence the tolerance of one frame in the
        // test that counts them.
        for (int i = 0; i < gameSeconds / GameHarness.FrameTime; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public async Task TheServiceAnswersTheTimeOfDayInUtcOnItsPageOnly()
    {
        // 08:05:09 at two hours ahead of UTC must come out as 06:05:09.
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 10, 8, 5, 9, TimeSpan.FromHours(2)));
        var (app, url) = await TimeServer.StartOnLoopbackAsync(clock);
        await using var _ = app;
        using var client = new HttpClient();

        Assert.Equal("2025-03-10 06:05:09", await client.GetStringAsync(url));
        var other = await client.GetAsync(url.Replace("time.php", "other.php", StringComparison.Ordinal));
        Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
        var post = await client.PostAsync(url, new StringContent(""));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
    }

    [Fact]
    public async Task AFirstStartAgainstTheRealServiceIsReadyAndStoresItsAnswerOnClaim()
    {
        var (app, url) = await TimeServer.StartOnLoopbackAsync();
        await using var _ = app;
        // Declared after the server, so the game is disposed first and the server outlives its
        // requests.
        using var h = BootAgainst(url);

        // Stops at the first ready reward and gives up after about 50 s of game time. The
        // comparison with true also covers the time before a manager exists.
        for (int i = 0; i < 500 && DailyRewardsManagerScript.Current?.rewardReady != true; i++)
        {
            PlayFor(h, 0.1f);
        }
        var daily = DailyRewardsManagerScript.Current!;
        Assert.True(daily.rewardReady);
        daily.ClaimRewardButton();

        var stored = h.Store.GetString("LastTime");
        Assert.True(DateTime.TryParseExact(stored, TimeServer.Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when));
        // The answer is in UTC, so it is compared with UtcNow; the five minutes either way allow
        // for the time the test takes.
        Assert.InRange(when, DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(5));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(TimeAnswerServer.Answer.Slow)]
    [InlineData(TimeAnswerServer.Answer.Malformed)]
    [InlineData(TimeAnswerServer.Answer.Huge)]
    public void ABadServerNeitherStopsTheGameNorGetsAskedInALoop(TimeAnswerServer.Answer? answer)
    {
        // A null row starts no server and uses a port that refuses the connection.
        using var server = answer is { } a ? new TimeAnswerServer(a) : null;
        string url = server?.Url ?? RefusingUrl();
        using var h = BootAgainst(url, allowErrors: true);
        int frames = h.Frame;

        PlayFor(h, 20f);

        Assert.InRange(h.Frame - frames, 1199, 1201);
        Assert.False(DailyRewardsManagerScript.Current!.rewardReady);
        int failures = h.Logs.Messages(LogLevel.Error).Count(e => e.StartsWith("null: call backend again", StringComparison.Ordinal));
        // With waits of at least 0.5, 1, 2, 4 and 8 s, five retries fit into 20 s and a sixth
        // would not, so six failures is the ceiling.
        Assert.InRange(failures, 1, 6);
        if (server is not null)
        {
            Assert.InRange(server.Requests, 1, 6);
        }
        Assert.True(h.Level!.isPlaying || h.Hud.startPanel.ActiveSelf);
    }

    /// <summary>A loopback port with nothing listening on it.</summary>
    private static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Read before Stop, because a stopped listener reports the port 0 it was asked for instead
        // of the one the system chose.
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/MobileGames/time.php";
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// GetUtcNow has to return a time with offset zero, so the given offset is converted here.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
