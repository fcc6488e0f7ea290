using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>
/// The program run headless with no frame limit worth the name, watched through the log lines it
/// prints (the log file may sit on a disk that is full), then ended by signal or by force.
/// </summary>
internal sealed class LoggedRun : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly StringBuilder output = new();

    public LoggedRun(string data, params string[] more)
    {
        var info = new ProcessStartInfo(CarelessPlay.Host) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[GameProcess.Dll, "--headless", "--data-dir", data, "--exit-after-frames", "100000000", .. more])
        {
            info.ArgumentList.Add(a);
        }
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int ExitCode => process.ExitCode;

    /// <summary>All it printed so far, standard output and error together.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Waits, under a generous guard, for a printed line that contains <paramref name="text"/>.</summary>
    public void WaitForLine(string text)
    {
        var watch = Stopwatch.StartNew();
        lock (output)
        {
            while (!output.ToString().Contains(text, StringComparison.Ordinal))
            {
                if (process.HasExited || watch.Elapsed > Guard)
                {
                    Assert.Fail($"no line with '{text}' (the program {(process.HasExited ? "exited" : "ran on")}); it printed:\n{output}");
                }
                Monitor.Wait(output, TimeSpan.FromMilliseconds(200));
            }
        }
    }

    /// <summary>Asks the program to end as Ctrl+C does and waits for it.</summary>
    public void Interrupt()
    {
        using (var kill = Process.Start("kill", ["-INT", process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        Assert.True(process.WaitForExit(Guard), "the program did not end on SIGINT");
        process.WaitForExit();
    }

    /// <summary>Ends the program at once, with SIGKILL.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void Heard(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
            Monitor.PulseAll(output);
        }
    }
}
