/*
 * Checks that instance slots and log counts belong to the runtime that is current when they are
 * used, not to the process. Creating a runtime makes it current, MakeCurrent switches back to an
 * earlier one, and disposing the current one leaves none. The tests cover two runtimes at once on
 * separate threads, two in turn on one thread, and none at all.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Hosting;

namespace TinyTrials.Engine.Tests.Core;

/// <summary>Two runtimes side by side keep their own class-wide references and their own log counts.</summary>
public sealed class RuntimeIsolationTests
{
    /// <summary>
    /// Serves only as a slot's type key; being private, no other test class can fill the same slot.
    /// </summary>
    private sealed class Manager;

    [Fact]
    public async Task RuntimesOnTwoThreadsSeeOnlyTheirOwnInstanceAndLogCounts()
    {
        using var bothWrote = new Barrier(2);
        // LongRunning asks for a thread outside the pool, as each run blocks at the barrier until
        // the other arrives. The unequal error counts, 1 and 3, would show up if lines leaked
        // across.
        var first = Task.Factory.StartNew(() => RunOne(errors: 1, bothWrote), TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() => RunOne(errors: 3, bothWrote), TaskCreationOptions.LongRunning);

        Assert.Equal((true, 1, 1), await first);
        Assert.Equal((true, 3, 3), await second);
    }

    [Fact]
    public void MakingARuntimeCurrentAgainBringsBackItsOwnInstance()
    {
        using var a = new Runtime([]);
        var mine = new Manager();
        InstanceSlots.Write(mine);
        using var b = new Runtime([]);
        // The new runtime became current on creation and has no instance yet.
        Assert.Null(InstanceSlots.Read<Manager>());

        a.MakeCurrent();
        Assert.Same(mine, InstanceSlots.Read<Manager>());
        Assert.Null(b.Instances.Get<Manager>());
    }

    [Fact]
    public void ALineLoggedWithNoRuntimeCurrentCountsForNone()
    {
        var rt = new Runtime([]);
        rt.Dispose();
        using var log = new CaptureLogSink();
        Log.Error("outside any run");
        // With no runtime current the write is dropped without an exception, as the null read
        // below shows.
        InstanceSlots.Write(new Manager());

        Assert.Equal(0, rt.LogCounts.Errors);
        Assert.Null(InstanceSlots.Read<Manager>());
        Assert.True(log.Contains("outside any run"));
    }

    // writes its instance and logs its lines, waits until the other thread has done the same, then reads
    private static (bool OwnInstance, int Errors, int DumpErrors) RunOne(int errors, Barrier bothWrote)
    {
        using var rt = new Runtime([]);
        using var log = new CaptureLogSink();
        var mine = new Manager();
        InstanceSlots.Write(mine);
        for (int i = 0; i < errors; i++)
        {
            Log.Error("expected here");
        }
        Log.Warning("one warning");
        // Nothing is read before both sides have written, or a leak could go unseen. The time
        // limit keeps one run from hanging if the other fails early.
        bothWrote.SignalAndWait(TimeSpan.FromMinutes(1));
        rt.Frame(0.02f);
        return (ReferenceEquals(mine, InstanceSlots.Read<Manager>()) && rt.LogCounts.Warnings == 1,
            rt.LogCounts.Errors, StateDump.Capture(rt)["errors"]!.GetValue<int>());
    }
}
