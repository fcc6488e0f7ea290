using System.Diagnostics;

namespace TinyTrials.Desktop.Tests;

/// <summary>Runs a shell script on a private X server (xvfb-run) where <c>$GAME</c> starts the built program.</summary>
internal static class XvfbRun
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The first tool the window tests need that is not on PATH, or null.</summary>
    public static string? Missing() => new[] { "xvfb-run", "xdotool" }.FirstOrDefault(tool => Which(tool) is null);

    public static (int ExitCode, string Output, string Errors) Script(string script)
    {
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", "bash", "-c", script })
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
