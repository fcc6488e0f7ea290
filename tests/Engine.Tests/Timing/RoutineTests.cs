/*
 * Checks how coroutines and calls made by name move along with simulated frames. A test creates
 * the runtime before its host object, starts enumerators on a Host component, then advances time
 * with Frames and reads counters or step lists filled by the routines. A started routine runs up
 * to its first yield at once, and the expected counts include that early step. The numbers fit
 * frames of 1/60 second.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Tests.Timing;

public sealed class RoutineTests
{
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void WaitsFollowTheirClock(bool realtime, float timeScale, bool expectDone)
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        bool done = false;
        host.StartCoroutine(Wait(realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f), () => done = true));
        rt.Time.TimeScale = timeScale;
        // 29 frames are about 0.483 s, just short of the 0.5 s wait, and three more make about
        // 0.533 s. With the time scale at 0, only the realtime wait gets there.
        rt.Frames(29);
        Assert.False(done);
        rt.Frames(3);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void StoppingByHandleEndsOnlyThatRoutine()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        int a = 0, b = 0;
        var first = host.StartCoroutine(Count(() => a++));
        host.StartCoroutine(Count(() => b++));
        rt.Frames(3);
        host.StopCoroutine(first);
        rt.Frames(3);
        // started between frames, as if during frame 0: it next resumes in frame 1
        Assert.Equal(3, a);
        // One count at the start and one in frames 1 to 5 make 6. Both routines share a host, so
        // the handle alone decides which one ends.
        Assert.Equal(6, b);
        Assert.True(first.IsDone);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesButDisablingTheComponentDoesNot()
    {
        var rt = TestRuntime.Create();
        var go = new GameObject("host");
        var host = go.AddComponent<Host>();
        int n = 0;
        host.StartCoroutine(Count(() => n++));
        host.Enabled = false;
        rt.Frames(2);
        // One count at the start and one in frame 1; frame 0 adds none.
        Assert.Equal(2, n);
        go.SetActive(false);
        // Switching the object back on before the next frame shows that its routine has ended and
        // is not merely paused.
        go.SetActive(true);
        rt.Frames(2);
        Assert.Equal(2, n);
    }

    [Fact]
    public void RoutineCanWaitForAnotherAndForACondition()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        bool gate = false;
        var steps = new List<string>();
        host.StartCoroutine(Outer(host, () => gate, steps));
        rt.Frames(5);
        // Inner finishes in frame 2, which lets Outer add its line and then wait at the closed
        // gate for the remaining frames.
        Assert.Equal(["inner", "inner done"], steps);
        gate = true;
        rt.Frames(1);
        Assert.Equal(["inner", "inner done", "gate"], steps);
    }

    [Fact]
    public void InvokeByNameRunsOnceRepeatsAndCancels()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        host.Invoke(nameof(Host.Ping), 0.1f);
        host.InvokeRepeating(nameof(Host.Tick), 0f, 0.25f);
        Assert.True(host.IsInvoking(nameof(Host.Tick)));
        // Five frames are about 0.083 s, before the 0.1 s delay; two more reach about 0.117 s.
        rt.Frames(5);
        Assert.Equal(0, host.Pings);
        rt.Frames(2);
        Assert.Equal(1, host.Pings);
        rt.Frames(54); // 61 frames ≈ 1.017 s: ticks at 0, .25, .5, .75, 1.0
        Assert.Equal(5, host.Ticks);
        host.CancelInvoke(nameof(Host.Tick));
        Assert.False(host.IsInvoking(nameof(Host.Tick)));
        rt.Frames(60);
        Assert.Equal(5, host.Ticks);
        Assert.Equal(1, host.Pings);
    }

    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Ticks before it yields, so the first tick happens inside StartCoroutine. It has no end of
    /// its own and runs until it is stopped.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Outer(Host host, Func<bool> gate, List<string> steps)
    {
        yield return host.StartCoroutine(Inner(steps));
        steps.Add("inner done");
        yield return new WaitUntil(gate);
        steps.Add("gate");
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner");
        yield return null;
        yield return null;
    }

    private sealed class Host : Component
    {
        public int Pings { get; private set; }

        public int Ticks { get; private set; }

        public void Ping() => Pings++;

        public void Tick() => Ticks++;
    }
}
