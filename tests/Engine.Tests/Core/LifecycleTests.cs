/*
 * Checks when the engine calls a component's callbacks, by running real frames and comparing what
 * the components left behind. Each test makes its own runtime first, since objects are then
 * created without naming one. Where order matters, a Recorder appends entries such as "r.Update@1"
 * to a shared journal, the number being the frame counter at the call. The counter starts at 0 and
 * moves on after a frame, so whatever happens between the first and second frame is already
 * stamped 1.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void OneFrameRunsCallbacksInEngineOrder()
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal, RoutineInStart = true });
        // Outside a build scope both callbacks run inside AddComponent, before any frame, so the
        // journal has to be set in the initializer.
        Assert.Equal(["r.Awake@0", "r.OnEnable@0"], journal);

        rt.Frame(TestRuntime.Dt);
        // the routine runs up to its first wait at once, inside Start, and does not resume the same frame
        Assert.Equal(["r.Awake@0", "r.OnEnable@0", "r.Start@0", "r.routine 0@0", "r.Update@0", "r.LateUpdate@0"], journal);

        // Emptied so that the next comparison holds the second frame alone.
        journal.Clear();
        GameObject.Destroy(go);
        // Destroy only marks the object here: it still gets a whole frame of callbacks, and
        // OnDisable and OnDestroy come after LateUpdate.
        Assert.True(go.IsAlive);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(["r.Update@1", "r.routine 1@1", "r.LateUpdate@1", "r.OnDisable@1", "r.OnDestroy@1"], journal);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void BuildScopeWakesAfterTheTreeIsWired()
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        Recorder r;
        // While the scope is open AddComponent holds back Awake and OnEnable, and disposing it
        // releases them. That is why the journal and the id can be set after the component is
        // attached, and why the entries below carry the new id.
        using (rt.BeginBuild())
        {
            var go = new GameObject("a");
            r = go.AddComponent<Recorder>();
            Assert.Empty(journal);
            r.Journal = journal;
            r.Id = "wired";
        }
        Assert.Equal(["wired.Awake@0", "wired.OnEnable@0"], journal);
    }

    /// <summary>
    /// Starting inactive, the child has no Awake until its parent is switched on, after frames 0
    /// and 1, so it is stamped 2. Starting active, it woke at 0 and must not wake again at 2.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void InactiveObjectsSleepUntilActivated(bool startActive, bool expectAwakeLater)
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(startActive);
        var child = new GameObject("child");
        // The child itself is never switched off; it sleeps only through its parent, so the link
        // must exist before the component is added.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Recorder { Journal = journal });
        rt.Frames(2);
        Assert.Equal(startActive, journal.Contains("r.Awake@0"));

        parent.SetActive(true);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(expectAwakeLater, journal.Contains("r.Awake@2"));
        Assert.Contains("r.Update@2", journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchedOffBeforeItsFirstFrameStartsOnceWhenSwitchedBackOn(bool byObject)
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Journal = journal });
        Switch(false);
        rt.Frames(3);
        // Awake and OnEnable have already run by now, so only Start is checked for absence over
        // frames 0 to 2.
        Assert.DoesNotContain(journal, e => e.StartsWith("r.Start", StringComparison.Ordinal));

        Switch(true);
        rt.Frames(2);
        // Comparing the whole filtered list, over two frames, also proves that Start is not
        // repeated in frame 4.
        Assert.Equal(["r.Start@3"], journal.Where(e => e.StartsWith("r.Start", StringComparison.Ordinal)));
        Assert.Contains("r.Update@4", journal);

        // Both ways of switching off must hold Start back alike: through the whole object or
        // through the one component.
        void Switch(bool on)
        {
            if (byObject)
            {
                go.SetActive(on);
            }
            else
            {
                r.Enabled = on;
            }
        }
    }

    [Fact]
    public void DisablingStopsUpdatesAndReenablingResumesWithoutSecondStart()
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        var r = new GameObject("a").AddComponent(new Recorder { Journal = journal });
        rt.Frame(TestRuntime.Dt);
        r.Enabled = false;
        rt.Frame(TestRuntime.Dt);
        r.Enabled = true;
        rt.Frame(TestRuntime.Dt);
        // Frame 1 leaves only OnDisable, and coming back in frame 2 brings OnEnable and Update but
        // no second Awake or Start.
        Assert.Equal(
            ["r.Awake@0", "r.OnEnable@0", "r.Start@0", "r.Update@0", "r.LateUpdate@0", "r.OnDisable@1", "r.OnEnable@2", "r.Update@2", "r.LateUpdate@2"],
            journal);
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        var rt = TestRuntime.Create();
        using var log = new CaptureLogSink();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Thrower>();
        go.AddComponent(new Recorder { Journal = journal });
        rt.Frames(2);
        // Two errors for two frames: a component that throws is not switched off but called again
        // in the next frame, and the Recorder beside it still updates.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("Thrower.Update") && m.Contains("boom")));
        Assert.Contains("r.Update@1", journal);
    }

    [Fact]
    public void DestroyedObjectTakesItsChildrenAndComparesAsGone()
    {
        var rt = TestRuntime.Create();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var component = child.AddComponent<Thrower>();
        // Only the parent is named; the child and its component must go because of the Transform
        // link.
        GameObject.Destroy(parent);
        rt.Frame(TestRuntime.Dt);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(component.IsAlive);
        Assert.Null(rt.Scenes.ActiveScene!.RootObjects.FirstOrDefault(o => o == parent));
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        var rt = TestRuntime.Create();
        var go = new GameObject("a");
        GameObject.Destroy(go, 0.5f);
        // The bounds leave frame 30 open, where rounding could tip the sum either way. With steps
        // of 1/60 s, 29 frames make about 0.483 s and 31 about 0.517 s, on either side of the 0.5
        // s delay.
        rt.Frames(29);
        Assert.True(go.IsAlive);
        rt.Frames(2);
        Assert.False(go.IsAlive);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
