using TinyTrials.Desktop.Tests.Faults;
using TinyTrials.TimeService;

namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>
/// The ways a player ends the real program: Ctrl+C, SIGTERM, the window's close button and the
/// pause menu's Quit, each as a normal exit: exit 0, the store saved with the run's progress, the
/// state dumped. Runs play the practice level carelessly until they have won a level, so there
/// is progress to keep.
/// </summary>
public sealed class QuitTests
{
    private static readonly string Replay = CarelessPlay.WriteReplay(Path.Combine(GameProcess.TempDir(), "careless.txt"), seed: 7, frames: 200_000);

    [Theory]
    [InlineData("INT", false)]
    [InlineData("TERM", false)]
    [InlineData("INT", true)]
    [InlineData("TERM", true)]
    public async Task ASignalEndsTheHeadlessGame_SavedAndDumped(string signal, bool outsideTimeService)
    {
        var dir = GameProcess.TempDir();
        var (data, dump) = (Path.Combine(dir, "data"), Path.Combine(dir, "state.json"));
        // with a service of its own the game once had its signals taken by the service; without, they killed it unsaved
        var (service, url) = await TimeServer.StartOnLoopbackAsync();
        await using var _ = service;
        string[] time = outsideTimeService ? ["--time-service-url", url] : [];
        using var game = CarelessPlay.Start(Replay, data, ["--exit-after-frames", "100000000", "--dump-state", dump, .. time]);
        Assert.True(RunEnd.WaitForAWonLevel(data, game), "no level was won");

        RunEnd.Send(signal, game.Id);

        Assert.True(game.WaitForExit(RunEnd.Guard), $"SIG{signal} did not end the game");
        Assert.Equal(0, game.ExitCode);
        RunEnd.AssertSavedAsItEnded(data, dump);
    }

    [XvfbFact]
    public void ASignalEndsTheWindowGame_SavedAndDumped()
    {
        foreach (var signal in new[] { "INT", "TERM" })
        {
            var dir = GameProcess.TempDir();
            var (data, dump) = (Path.Combine(dir, "data"), Path.Combine(dir, "state.json"));
            // started in the background of a script, as a launcher or a terminal without job control would
            var script = $$"""
                $GAME --scene practice --seed 3 --replay {{Replay}} --data-dir {{data}} --dump-state {{dump}} &
                game=$!
                for i in $(seq 1 1200); do grep -q levelIndex {{data}}/prefs.json 2>/dev/null && break; kill -0 $game 2>/dev/null || break; sleep 0.1; done
                grep -q levelIndex {{data}}/prefs.json || echo "no level was won"
                kill -{{signal}} $game
                for i in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
                kill -0 $game 2>/dev/null && { echo "still running after the signal"; kill -9 $game; }
                wait $game
                echo "exit=$?"
                """;
            var (_, output, errors) = XvfbRun.Script(script);
            Assert.DoesNotContain("no level was won", output, StringComparison.Ordinal);
            Assert.DoesNotContain("still running", output, StringComparison.Ordinal);
            Assert.True(output.Contains("exit=0", StringComparison.Ordinal), $"SIG{signal}: {output}{errors}");
            RunEnd.AssertSavedAsItEnded(data, dump);
        }
    }

    [XvfbFact]
    public void TheWindowsCloseButtonEndsTheGame_SavedAndDumped()
    {
        var dir = GameProcess.TempDir();
        var (data, dump) = (Path.Combine(dir, "data"), Path.Combine(dir, "state.json"));
        using var display = new VanishingDisplay(served: int.MaxValue);
        using var game = CarelessPlay.StartInWindow(Replay, data, display.Display, "--dump-state", dump);
        Assert.True(RunEnd.WaitForAWonLevel(data, game), "no level was won");

        WindowCloser.Close(display.Display, "Tiny Trials");

        Assert.True(game.WaitForExit(RunEnd.Guard), "closing the window did not end the game");
        Assert.Equal(0, game.ExitCode);
        RunEnd.AssertSavedAsItEnded(data, dump);
    }

    [Fact]
    public void ThePauseMenusQuitEndsTheRunBeforeItsFrames()
    {
        var dir = GameProcess.TempDir();
        var (replay, dump) = (Path.Combine(dir, "quit.txt"), Path.Combine(dir, "state.json"));
        // Escape opens the menu; its Quit button sits low on the card, in the middle
        File.WriteAllLines(replay, ["100 key Escape", "130 down 0.5 0.724", "132 up 0.5 0.724"]);

        var (code, _, errors) = GameProcess.Run(RunEnd.ProgressGuard, "--headless", "--replay", replay, "--exit-after-frames", "100000",
            "--data-dir", Path.Combine(dir, "data"), "--dump-state", dump);

        Assert.True(code == 0, errors);
        var state = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.InRange((int)state["frame"]!, 133, 200);
        Assert.True(File.Exists(Path.Combine(dir, "data", "prefs.json")));
    }
}
