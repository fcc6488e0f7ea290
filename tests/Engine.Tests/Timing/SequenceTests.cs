/*
 * Checks that a Sequence behaves, frame for frame, like the hand-written iterator it replaces, and
 * that it can be run again after being stopped. Script holds one routine in both forms; two
 * instances run side by side on one host, and their logs of frame number, event and time value
 * must match. A change to one form therefore needs the same change in the other, at the same place
 * in the order.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Tests.Timing;

public sealed class SequenceTests
{
    /// <summary>
    /// The rows cover plain repeats, slowed time, tweens of zero length, an unscaled tween under
    /// slowed time, and the early stop taken when there are no rounds.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, false, 2)]
    [InlineData(0.05f, 0.5f, false, 3)]
    [InlineData(0f, 1f, false, 1)]
    [InlineData(0.1f, 0.5f, true, 2)]
    [InlineData(0.1f, 1f, false, 0)]
    public void RunsFrameByFrameAsTheIteratorItStandsFor(float seconds, float timeScale, bool unscaled, int rounds)
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        rt.Time.TimeScale = timeScale;
        rt.Frames(1);
        var expected = new Script(seconds, unscaled, rounds);
        var actual = new Script(seconds, unscaled, rounds);

        var iterator = host.StartCoroutine(expected.Iterator());
        var sequence = host.StartCoroutine(actual.Sequence().Restart());
        rt.Frames(90);

        Assert.True(iterator.IsDone);
        Assert.True(sequence.IsDone);
        Assert.Equal(expected.Log, actual.Log);
        // Matching logs alone could both be cut short, so the log must also hold the closing entry
        // of the path taken.
        Assert.Contains(expected.Log, e => e.What == (rounds == 0 ? "stopped" : "end"));
    }

    [Fact]
    public void ARestartAfterAStopBeginsAtTheFirstStepWithAFreshClock()
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        var seen = new List<float>();
        int begun = 0;
        // The trailing frames keep the routine unfinished after four frames, so the stop really
        // interrupts it.
        var sequence = new Sequence().Call(() => begun++).Tween(2f / 60f, seen.Add).Frame().Frame().Frame();
        rt.Frames(1);
        var first = host.StartCoroutine(sequence.Restart());
        rt.Frames(4);
        Assert.False(first.IsDone);
        host.StopCoroutine(first);
        seen.Clear();

        var second = host.StartCoroutine(sequence.Restart());
        rt.Frames(3);

        Assert.Equal(2, begun);
        // A tween clock left over from the stopped run would start beyond 1/60 here.
        Assert.Equal([1f / 60f, 2f / 60f], seen);
        rt.Frames(4);
        Assert.True(second.IsDone);
    }

    /// <summary>One routine written both ways, logging what it does in which frame.</summary>
    private sealed class Script(float seconds, bool unscaled, int rounds)
    {
        private readonly WaitForSeconds pause = new(seconds);
        private int frames;
        private int left;

        public List<(int Frame, string What, float T)> Log { get; } = [];

        public IEnumerator Iterator()
        {
            left = rounds;
            Note("begin");
            yield return null;
            frames = 0;
            while (!Ticked(3))
            {
                yield return null;
            }
            if (rounds == 0)
            {
                Note("stopped");
                yield break;
            }
            do
            {
                // Time is added before logging, so with 0.1 s and a delta of 0.04 this logs 0.04,
                // 0.08, 0.12. Zero seconds skips the loop.
                for (float t = 0f; t < seconds;)
                {
                    t += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
                    Note("tween", t);
                    yield return null;
                }
                // Time is added after the yield, so the same numbers log 0, 0.04, 0.08, and the
                // end value is not reached. This loop uses scaled time even when unscaled is set.
                for (float t = 0f; t < seconds; t += Time.DeltaTime)
                {
                    Note("from zero", t);
                    yield return null;
                }
                yield return pause;
                left--;
            }
            while (left > 0);
            // The last Ticked(3) left the counter at 4, which would end the next loop at once.
            frames = 0;
            while (!Ticked(2))
            {
                Note("while");
                yield return null;
            }
            Note("end");
        }

        public Sequence Sequence() => new Sequence()
            .Call(() => left = rounds)
            .Call(() => Note("begin"))
            .Frame()
            .Call(() => frames = 0)
            .Until(() => Ticked(3))
            .StopIf(() => rounds == 0, () => Note("stopped"))
            .Mark()
            .Tween(seconds, t => Note("tween", t), unscaled)
            .TweenFromZero(seconds, t => Note("from zero", t))
            .Wait(pause)
            .Call(() => left--)
            .Again(() => left > 0)
            .Call(() => frames = 0)
            .While(() => !Ticked(2), () => Note("while"))
            .Call(() => Note("end"));

        /// <summary>
        /// Asking changes the counter: Ticked(3) is false three times, then true. One extra
        /// evaluation of a condition would shift the log.
        /// </summary>
        private bool Ticked(int count) => frames++ >= count;

        private void Note(string what, float t = 0f) => Log.Add((Time.FrameCount, what, t));
    }

    private sealed class Host : Component
    {
    }
}
