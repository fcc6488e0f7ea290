using System.Diagnostics;

namespace TinyTrials.Bench;

/// <summary>This benchmark program started again as a child process, for figures that need a fresh process of their own.</summary>
internal static class BenchChild
{
    public const string Flag = "--child";

    /// <summary>
    /// Runs the child with <paramref name="args"/> and hands each line it prints, with the time
    /// since it was started, to <paramref name="onLine"/>; when that says stop, or time is up, the
    /// child is killed. Its error output goes straight to ours. Returns the exit code of a child
    /// that ended by itself, null for one that was ended.
    /// </summary>
    public static int? Run(IEnumerable<string> args, TimeSpan timeout, Func<string, TimeSpan, bool> onLine) =>
        Run(StartInfo(args), timeout, onLine);

    /// <summary>As <see cref="Run(IEnumerable{string}, TimeSpan, Func{string, TimeSpan, bool})"/>, started as <paramref name="start"/> says (from <see cref="StartInfo"/>).</summary>
    public static int? Run(ProcessStartInfo start, TimeSpan timeout, Func<string, TimeSpan, bool> onLine)
    {
        using var child = new Process { StartInfo = start };
        long t0 = Stopwatch.GetTimestamp();
        child.Start();
        try
        {
            var limit = Task.Delay(timeout);
            while (true)
            {
                var read = child.StandardOutput.ReadLineAsync();
                if (Task.WhenAny(read, limit).Result == limit)
                {
                    Console.Error.WriteLine($"child {string.Join(' ', start.ArgumentList)}: no answer within {timeout}");
                    return null;
                }
                if (read.Result is not { } line)
                {
                    child.WaitForExit();
                    return child.ExitCode;
                }
                if (!onLine(line, Stopwatch.GetElapsedTime(t0)))
                {
                    return null;
                }
            }
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
            }
            child.WaitForExit();
        }
    }

    /// <summary>How to start the child with <paramref name="args"/>, its output read by the caller; this very build unless <paramref name="program"/> names another.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, string? program = null)
    {
        string host = program ?? Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // under the dotnet host the program is its first argument; an apphost is the program itself
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }
        start.ArgumentList.Add(Flag);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        return start;
    }
}
