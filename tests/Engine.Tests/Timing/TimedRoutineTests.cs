/*
 * Compares TimedRoutine with a hand-written loop, frame by frame. Both run on one host and record
 * the frame number and elapsed time at each step, so a match covers timing as well as values. A
 * second test reruns one TimedRoutine object after a stop.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Tests.Timing;

public sealed class TimedRoutineTests
{
    [Theory]
    [InlineData(0.1f, 1f, false, 6)]
    [InlineData(0.05f, 0.5f, false, 6)]
    [InlineData(0f, 1f, false, 0)]
    [InlineData(0.1f, 0f, true, 6)]
    public void StepsFrameByFrameAsTheLoopItStandsFor(float seconds, float timeScale, bool unscaled, int steps)
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        rt.Time.TimeScale = timeScale;
        // The loop takes its first step inside StartCoroutine, so a frame runs beforehand to
        // provide a delta time to add.
        rt.Frames(1);
        var expected = new List<(int, float)>();
        var actual = new List<(int, float)>();
        var loop = host.StartCoroutine(Loop(seconds, unscaled, t => expected.Add((Time.FrameCount, t))));
        var timed = host.StartCoroutine(new TimedRoutine(t => actual.Add((Time.FrameCount, t)), unscaled).Run(seconds));

        rt.Frames(12);

        Assert.True(loop.IsDone);
        Assert.True(timed.IsDone);
        Assert.Equal(expected, actual);
        // At 1/60 s a frame, 0.1 s takes 6 steps; 0.05 s at half speed also takes 6, and 0 s takes
        // none.
        Assert.Equal(steps, actual.Count);
    }

    [Fact]
    public void RunAgainAfterStoppingStartsFromNothing()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        var seen = new List<float>();
        var timed = new TimedRoutine(seen.Add);
        rt.Frames(1);
        var first = host.StartCoroutine(timed.Run(1f));
        rt.Frames(3);
        host.StopCoroutine(first);
        seen.Clear();

        // The first run got past 2/60 s before it was stopped, so time carried over would show as
        // missing or larger values.
        var second = host.StartCoroutine(timed.Run(2f / 60f));
        rt.Frames(3);

        Assert.True(second.IsDone);
        Assert.Equal([1f / 60f, 2f / 60f], seen);
    }

    private static IEnumerator Loop(float d, bool unscaled, Action<float> step)
    {
        float t = 0f;
        while (t < d)
        {
            t += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            step(t);
            yield return null;
        }
    }

    private sealed class Host : Component
    {
    }
}
