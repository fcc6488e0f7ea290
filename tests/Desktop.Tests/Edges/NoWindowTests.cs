namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>A window that cannot be opened: one line and exit 3, never a native crash, wherever on the way to the window the display goes.</summary>
public sealed class NoWindowTests
{
    [XvfbFact]
    public void ADisplayGoneBeforeOrAfterTheProbe_IsOneLineAndExitThree()
    {
        // 0: gone before the probe; 1: gone after the probe passed, as the window library connects
        for (int served = 0; served <= 1; served++)
        {
            using var display = new VanishingDisplay(served);
            Assert.True(display.Running, "the X server did not start");

            var (code, output, errors) = Run(display.Display);

            Assert.True(code == 3, $"served {served}: exit {code}\n{output}{errors}");
            Assert.Equal("No display found: run with --headless, or under xvfb-run.", errors.Trim());
        }
    }

    [XvfbFact]
    public void ADisplayThatStays_OpensTheWindow()
    {
        // the relay itself is sound: a display that serves the probe and the window runs the game
        using var display = new VanishingDisplay(served: 2);
        var (code, output, errors) = Run(display.Display, "--exit-after-frames", "5");
        Assert.True(code == 0, output + errors);
    }

    private static (int Code, string Output, string Errors) Run(string display, params string[] more) =>
        GameProcess.Run(TimeSpan.FromMinutes(2), new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            ["--scene", "sample", "--data-dir", GameProcess.TempDir(), .. more]);
}
