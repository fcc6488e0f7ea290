namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>A file the run was asked to write and could not (here a device that is always full) is never reported as a success.</summary>
public sealed class OutputFailureTests
{
    private const string Full = "/dev/full";

    [Fact]
    public void AStateDumpThatCannotBeWritten_IsOneLineAndExitOne()
    {
        var (code, _, errors) = GameProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--exit-after-frames", "5", "--data-dir", GameProcess.TempDir(), "--dump-state", Full);
        Assert.Equal(1, code);
        Assert.StartsWith($"--dump-state: could not write {Full}", errors.Trim(), StringComparison.Ordinal);
    }

    [XvfbFact]
    public void AScreenshotThatCannotBeWritten_IsLoggedAndExitOne()
    {
        var (code, output, errors) = XvfbRun.Script($"$GAME --scene sample --data-dir {GameProcess.TempDir()} --exit-after-frames 5 --screenshot {Full}");
        Assert.True(code == 1, output + errors);
        Assert.Contains($"Could not save the screenshot to {Full}.", output + errors, StringComparison.Ordinal);
    }
}
