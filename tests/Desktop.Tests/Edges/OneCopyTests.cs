using TinyTrials.Desktop.Tests.Faults;

namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>One copy of the game per data folder: a second one is refused and cannot write its state over the first one's.</summary>
public sealed class OneCopyTests
{
    [Fact]
    public void ASecondCopyIsRefused_AndTheFirstOnesSaveStands()
    {
        var dir = GameProcess.TempDir();
        var (data, dump) = (Path.Combine(dir, "data"), Path.Combine(dir, "state.json"));
        var replay = CarelessPlay.WriteReplay(Path.Combine(dir, "careless.txt"), seed: 7, frames: 200_000);
        using var first = CarelessPlay.Start(replay, data, "--exit-after-frames", "100000000", "--dump-state", dump);
        Assert.True(RunEnd.WaitForAWonLevel(data, first), "the first copy won no level");

        // left to run, the second would save its own first level over the first copy's progress
        var (code, output, errors) = GameProcess.Run(RunEnd.ProgressGuard, "--headless", "--exit-after-frames", "60", "--data-dir", data);

        Assert.Equal(5, code);
        Assert.Equal($"Tiny Trials is already running with data folder {data}.", errors.Trim());
        Assert.Equal("", output);
        Assert.False(first.HasExited);
        RunEnd.Send("TERM", first.Id);
        Assert.True(first.WaitForExit(RunEnd.Guard), "SIGTERM did not end the first copy");
        Assert.Equal(0, first.ExitCode);
        RunEnd.AssertSavedAsItEnded(data, dump);
    }
}
