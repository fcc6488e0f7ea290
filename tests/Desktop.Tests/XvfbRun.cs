using System.Diagnostics;
using System.Globalization;

namespace TinyTrials.Desktop.Tests;

/// <summary>Runs a shell script on a private X server (xvfb-run) where <c>$GAME</c> starts the built program.</summary>
internal static class XvfbRun
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    // xvfb-run -a hands out the lowest free display number without holding it, so servers started
    // at once (here or elsewhere on the machine) can meet on the same one: take a random free
    // number, one server at a time here, and try again when a server elsewhere took it first
    private static readonly Lock Gate = new();
    private const int Attempts = 3;

    /// <summary>
    /// A shell line that waits until a game run with <c>--record FILE</c> has reached frame
    /// <paramref name="frame"/>: a window's frames leave a line there whenever their time step changes, which is almost every frame.
    /// </summary>
    public static string WaitForFrame(string recording, int frame) =>
        $"until [ \"$(tail -n 1 {recording} 2>/dev/null | cut -d ' ' -f 1 | grep -x '[0-9]*')\" -ge {frame} ] 2>/dev/null; do sleep 0.05; done";

    /// <summary>
    /// Shell lines that press at a point of <c>$window</c> from frame <paramref name="frame"/> and let go
    /// once the recording shows the press (click number <paramref name="nth"/>, from 1), then wait for
    /// the release to show too: however slow the frames, the game sees both where they happened.
    /// </summary>
    public static string ClickAt(string recording, int x, int y, int frame, int nth) => string.Join("\n",
        $"xdotool mousemove --window $window {x} {y}",
        WaitForFrame(recording, frame),
        "xdotool mousedown 1",
        WaitForLines(recording, "down", nth),
        "xdotool mouseup 1",
        WaitForLines(recording, "up", nth));

    private static string WaitForLines(string recording, string verb, int count) =>
        $"until [ \"$(grep -c ' {verb} ' {recording})\" -ge {count} ]; do sleep 0.02; done";

    /// <summary>The first tool the window tests need that is not on PATH, or null.</summary>
    public static string? Missing() => new[] { "xvfb-run", "xdotool" }.FirstOrDefault(tool => Which(tool) is null);

    public static (int ExitCode, string Output, string Errors) Script(string script)
    {
        lock (Gate)
        {
            var result = Run(script);
            // the window library reports a display it cannot open on standard output, the server on errors
            for (int attempt = 1; attempt < Attempts && LostTheDisplay(result.Output + result.Errors); attempt++)
            {
                result = Run(script);
            }
            return result;
        }
    }

    private static bool LostTheDisplay(string text) =>
        text.Contains("No display found", StringComparison.Ordinal)
        || text.Contains("Failed to open display", StringComparison.Ordinal)
        || text.Contains("Xvfb failed to start", StringComparison.Ordinal);

    public static int FreeDisplayNumber()
    {
        while (true)
        {
            int n = Random.Shared.Next(200, 30000);
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return n;
            }
        }
    }

    private static (int ExitCode, string Output, string Errors) Run(string script)
    {
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-n", FreeDisplayNumber().ToString(CultureInfo.InvariantCulture), "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", "bash", "-c", script })
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment["GAME"] = $"dotnet {GameProcess.Dll}";
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The window run did not finish within {Timeout}:\n{script}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);
}
