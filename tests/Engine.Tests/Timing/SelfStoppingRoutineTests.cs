/*
 * Checks that a routine can deactivate its own object as its last act without upsetting the frame
 * loop. The object goes off while that routine, or one nested in it, is still being resumed, and a
 * counter on a second object shows that frames keep running.
 */
using System.Collections;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Tests.Timing;

public sealed class SelfStoppingRoutineTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineThatSwitchesItsObjectOffAtTheEndStopsCleanly(bool nested)
    {
        var rt = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<Host>();
        int others = 0;
        host.StartCoroutine(nested ? Outer(host) : HideAfterOneFrame(host));
        new GameObject("other").AddComponent<Host>().StartCoroutine(Count(() => others++));

        rt.Frames(3);

        Assert.False(host.GameObject.ActiveSelf);
        // the frames went on: the other routine resumed in frames 1 and 2
        Assert.Equal(2, others);
    }

    private static IEnumerator Outer(Host host)
    {
        // Yields the bare enumerator instead of starting it, so the object goes off while this
        // outer routine is still waiting.
        yield return HideAfterOneFrame(host);
    }

    private static IEnumerator HideAfterOneFrame(Host host)
    {
        yield return null;
        host.GameObject.SetActive(false);
    }

    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }

    private sealed class Host : Component
    {
    }
}
