using System.Runtime.InteropServices;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Has the C library hand large blocks straight back to the system when freed. Left to itself,
/// glibc raises the size it does that for to the largest block freed so far, so after the first
/// atlas or big buffer the software renderer's large blocks stay in the heap once freed, and the
/// process keeps their high mark for the rest of the run.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    // glibc's own starting threshold: the renderer's per-frame blocks are smaller and stay pooled
    private const int LargeBlock = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = SetOption(MmapThresholdOption, LargeBlock);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps its own ways
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
