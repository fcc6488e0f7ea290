/*
 * Checks that coroutine slots and pooled sequences are reused without old handles, other owners or
 * allocations getting in the way. Host components own the routines, and frames are stepped by
 * hand, so the number of steps each routine takes is exact. A routine steps once on starting,
 * skips the first frame after that, and then steps in each frame. The allocation tests do a
 * warming run before they measure.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Tests.Timing;

[Collection(AllocationCollection.Name)]
public sealed class RoutinePoolTests
{
    [Fact]
    public void AStaleHandleStaysDoneAndCannotStopTheRoutineThatTookItsSlot()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        var first = host.StartCoroutine(OneFrame());
        // OneFrame needs both frames: the first does not step it, the second takes it past its
        // yield to the end and frees the slot.
        rt.Frames(2);
        int ticks = 0;
        // the only slot in the pool: the second routine runs in the first one's
        var second = host.StartCoroutine(Count(() => ticks++));

        // The handle is out of date, so this must do nothing, even though its slot is in use
        // again.
        host.StopCoroutine(first);
        rt.Frames(3);

        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        Assert.NotEqual(first, second);
        // stepped on starting, then in frames 2 and 3: it counts as started in frame 1
        Assert.Equal(3, ticks);
        host.StopCoroutine(second);
        rt.Frames(1);
        Assert.True(second.IsDone);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void StoppingAllOfAnOwnersRoutinesLeavesOtherOwnersRunning()
    {
        var rt = TestRuntime.Create();
        var a = new GameObject("a").AddComponent<Host>();
        var b = new GameObject("b").AddComponent<Host>();
        int ticksA = 0, ticksB = 0;
        var a1 = a.StartCoroutine(Count(() => ticksA++));
        var b1 = b.StartCoroutine(Count(() => ticksB++));
        // Started after b's, so a's routines lie on both sides of the one that must survive.
        var a2 = a.StartCoroutine(Count(() => ticksA++));
        rt.Frames(1);

        a.StopAllCoroutines();
        rt.Frames(2);
        // slots freed by the stop are handed out again while b's routine goes on
        var a3 = a.StartCoroutine(OneFrame());
        rt.Frames(2);

        // a's two ran only on starting; b's ran on starting and in each frame after the first
        Assert.Equal((2, 5), (ticksA, ticksB));
        Assert.True(a1.IsDone && a2.IsDone && a3.IsDone);
        Assert.False(b1.IsDone);
    }

    [Fact]
    public void StartingAndFinishingReusableRoutinesAllocatesNothingOnceWarmed()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        int steps = 0;
        var fade = new Sequence().Tween(0.05f, _ => steps++);
        // a nested timed run, then a cached wait: the routine shapes the game's effects use
        var glow = new Sequence().Tween(0.05f, _ => steps++, unscaled: true);
        // This takes at least 0.1 s, twice as long as fade, so fade has ended too when a round's
        // waiting is over.
        var blink = new Sequence().Run(glow.Restart).Wait(new WaitForSeconds(0.05f));
        Coroutine? running = null;

        void Round()
        {
            // Null in the first round and a finished routine later; both must be accepted.
            host.StopCoroutine(running);
            running = host.StartCoroutine(fade.Restart());
            var other = host.StartCoroutine(blink.Restart());
            while (!other.IsDone)
            {
                rt.Frames(1);
            }
        }

        void Rounds()
        {
            for (int i = 0; i < 50; i++)
            {
                Round();
            }
        }

        rt.Frames(1);
        Rounds();
        int warmed = steps;
        long allocated = Allocations.During(Rounds);

        // The measured rounds took exactly as many steps as the warming ones, so the zero below
        // covers the same work.
        Assert.Equal(warmed * 2, steps);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void APoolMadeReadyForOverlappingRunsStartsThemWithoutAllocatingAndGrowsPastThem()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        int made = 0, ended = 0;
        // Counts the sequences built and those run to their end. The wait of 0.5 s far outlasts
        // the few frames between starts, so the runs overlap.
        RoutinePool<Sequence> Pool() => new(host, () =>
        {
            made++;
            return new Sequence().Wait(static () => 0.5f).Call(() => ended++);
        }, ready: 3);

        void Overlapping(RoutinePool<Sequence> pool, int runs)
        {
            for (int i = 0; i < runs; i++)
            {
                pool.Start();
                rt.Frames(1);
            }
        }

        // a first pool's runs warm the scheduler
        Overlapping(Pool(), 3);
        // One second lets the first pool's runs end before the shared counters are reset; a late
        // one would be counted in ended.
        rt.Frames(60);
        var pool = Pool();
        made = ended = 0;
        long allocated = Allocations.During(() => Overlapping(pool, 3));
        Assert.Equal(0, allocated);
        // The three ready sequences were built before the reset, so three starts build none.
        Assert.Equal(0, made);

        // The earlier three are still waiting, so this fourth run needs a new sequence: one made,
        // and four ended after a further second.
        Overlapping(pool, 1);
        rt.Frames(60);
        Assert.Equal((1, 4), (made, ended));
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    /// <summary>
    /// Never ends by itself, so only a stop can finish it, and the ticks equal the steps taken.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Host : Component
    {
    }
}
