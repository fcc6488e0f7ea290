/*
 * Starts the built program under the dotnet host as a child process and returns its exit code and
 * both output streams, or throws when the time runs out. The shorter Run hands an empty set of
 * environment changes to the longer one, which does the work. Dll and TempDir also serve tests
 * that start the process themselves.
 */
using System.Diagnostics;

namespace TinyTrials.Desktop.Tests;

/// <summary>Runs the built program (TinyTrials.dll beside the tests) as a real process.</summary>
internal static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "TinyTrials.dll");

    public static (int ExitCode, string Output, string Errors) Run(TimeSpan timeout, params string[] args) => Run(timeout, new Dictionary<string, string?>(), args);

    /// <summary>Runs with these environment variables changed; a null value removes the variable.</summary>
    public static (int ExitCode, string Output, string Errors) Run(TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        // The child's environment starts as a copy of the test process's own, so names not listed
        // here are inherited.
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        using var p = Process.Start(info)!;
        // Both streams are drained while the program runs: a full pipe left unread would block its
        // writes, and it would never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"TinyTrials {string.Join(' ', args)} did not exit within {timeout}.");
        }
        return (p.ExitCode, output.Result, errors.Result);
    }

    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tinytrials-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
