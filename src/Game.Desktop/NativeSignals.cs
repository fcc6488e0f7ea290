using System.Runtime.InteropServices;

namespace TinyTrials.Desktop;

/// <summary>The C library's signal call, for what the runtime's signal API cannot do.</summary>
internal static partial class NativeSignals
{
    [LibraryImport("libc.so.6", EntryPoint = "signal")]
    internal static partial nint Signal(int signal, nint handler);
}
