using System.Diagnostics;
using System.Globalization;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>The program run headless until its log shows a line, then stopped: by signal or by force.</summary>
internal static class LoggedRun
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(90);

    /// <summary>Starts the program headless with no frame limit worth the name.</summary>
    public static Process Start(string data, params string[] more)
    {
        var info = new ProcessStartInfo(CarelessPlay.Host) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[GameProcess.Dll, "--headless", "--data-dir", data, "--exit-after-frames", "100000000", .. more])
        {
            info.ArgumentList.Add(a);
        }
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Waits, under a generous guard, for a line of the log that contains <paramref name="text"/>.</summary>
    public static void WaitForLine(Process process, string data, string text)
    {
        string log = Path.Combine(data, "game.log");
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal)))
        {
            if (process.HasExited || watch.Elapsed > Guard)
            {
                Stop(process);
                Assert.Fail($"no log line with '{text}' (the program {(process.HasExited ? "exited" : "ran on")}); the log:\n{(File.Exists(log) ? ReadShared(log) : "none")}");
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>Asks the program to end as Ctrl+C does and waits for it.</summary>
    public static void Interrupt(Process process)
    {
        using (var kill = Process.Start("kill", ["-INT", process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        if (!process.WaitForExit(Guard))
        {
            Stop(process);
            Assert.Fail("the program did not end on SIGINT");
        }
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
