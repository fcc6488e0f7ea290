using System.Runtime.InteropServices;

namespace TinyTrials.Desktop;

/// <summary>
/// Ctrl+C, SIGTERM (a logout, a shutdown, <c>kill</c>) and a closed terminal ask the game to end
/// after its frame, so it saves and exits as it does when its frames run out. A second signal while
/// it is still ending is left to the system and ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource requested = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals()
    {
        HearInterruptInTheBackground();
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
        ];
    }

    /// <summary>Cancelled once a signal came.</summary>
    public CancellationToken Token => requested.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        requested.Dispose();
    }

    /// <summary>
    /// A shell without job control starts a background program with Ctrl+C ignored, and the runtime
    /// keeps it so; the game then could not be interrupted at all, even by <c>kill -INT</c>. Since an
    /// interrupt only ends the game as Quit does, it is taken back.
    /// </summary>
    private static void HearInterruptInTheBackground()
    {
        const int Interrupt = 2;
        const ulong InterruptBit = 1UL << (Interrupt - 1);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var ignored = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (ignored is not null && (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & InterruptBit) != 0)
        {
            // back to the default only while ignored, so the runtime installs its handler next
            try
            {
                _ = NativeSignals.Signal(Interrupt, 0);
            }
            catch (DllNotFoundException)
            {
                // a C library of another name: the interrupt stays ignored, as the shell asked
            }
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = !requested.IsCancellationRequested;
        requested.Cancel();
    }
}
