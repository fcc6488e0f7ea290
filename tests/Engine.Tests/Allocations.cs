using System.Runtime;

namespace TinyTrials.Engine.Tests;

/// <summary>
/// Counts the bytes an action allocates on this thread, with no collection while it runs: a
/// collection on a busy machine lets the runtime trim its own pools behind the test's back
/// (shared array pools drop what a gen 2 collection finds idle), and the next use would be charged
/// for refilling them. Finalizers of earlier collections are let through first for the same reason.
/// </summary>
internal static class Allocations
{
    private const long Room = 32L * 1024 * 1024;

    public static long During(Action action)
    {
        bool region = GC.TryStartNoGCRegion(Room);
        try
        {
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (region && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
        }
    }
}
