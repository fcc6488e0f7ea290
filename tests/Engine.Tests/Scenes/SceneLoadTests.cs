/*
 * Checks loading and unloading of scenes by build index, what survives a single load, and which
 * scene new objects belong to. SceneManager calls only queue the work; the next runtime frame
 * carries it out, so the tests call Frame between a request and its result. Scenes are LambdaScene
 * builders whose position in TestRuntime.Create is their build index.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Indices 0, 1 and 2 in this order, so 3 is the first one outside the list.
    /// </summary>
    private static Runtime Create() => TestRuntime.Create(
        new LambdaScene("Main", _ => new GameObject("manager")),
        new LambdaScene("Level1", _ => new GameObject("level1 object")),
        new LambdaScene("Level2", _ => new GameObject("level2 object")));

    [Fact]
    public void AdditiveLoadAndUnloadFinishOnALaterFrame()
    {
        var rt = Create();
        SceneManager.LoadSceneAsync(0);
        rt.Frame(TestRuntime.Dt);
        var main = SceneManager.GetActiveScene()!;
        Assert.Equal("Main", main.Name);

        var load = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive)!;
        // The request has only been queued: the handle isn't done and the count still shows Main
        // alone.
        Assert.False(load.IsDone);
        Assert.Equal(1, SceneManager.SceneCount);
        rt.Frame(TestRuntime.Dt);
        Assert.True(load.IsDone);
        Assert.Equal(2, SceneManager.SceneCount);
        // An additive load leaves the active scene as it was; switching takes the explicit call
        // below.
        Assert.Same(main, SceneManager.GetActiveScene());
        Assert.True(SceneManager.SetActiveScene(load.Scene!));
        Assert.Equal("Level1", SceneManager.GetActiveScene()!.Name);
        Assert.NotNull(GameObject.Find("level1 object"));

        var unload = SceneManager.UnloadSceneAsync(load.Scene)!;
        // Unloading waits for the frame too, so the object can still be found here.
        Assert.NotNull(GameObject.Find("level1 object"));
        rt.Frame(TestRuntime.Dt);
        Assert.True(unload.IsDone);
        Assert.Null(GameObject.Find("level1 object"));
        // The active scene itself was unloaded, so the role falls back to Main.
        Assert.Same(main, SceneManager.GetActiveScene());
    }

    [Fact]
    public void SingleLoadKeepsOnlySurvivors()
    {
        var rt = Create();
        SceneManager.LoadSceneAsync(1);
        rt.Frame(TestRuntime.Dt);
        var keeper = new GameObject("keeper");
        // Both objects are made in Level1; this call alone separates the one that outlives it.
        GameObject.DontDestroyOnLoad(keeper);
        var loser = new GameObject("loser");
        SceneManager.LoadSceneAsync(2);
        rt.Frame(TestRuntime.Dt);
        Assert.True(keeper.IsAlive);
        Assert.False(loser.IsAlive);
        Assert.Equal("Level2", SceneManager.GetActiveScene()!.Name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void IndexOutsideTheBuildListIsRefused(int index)
    {
        var rt = Create();
        using var log = new CaptureLogSink();
        // A bad index is refused at once with null instead of a handle or an exception.
        Assert.Null(SceneManager.LoadSceneAsync(index, LoadSceneMode.Additive));
        rt.Frame(TestRuntime.Dt);
        // Checked after a frame to show that nothing was queued and the error was logged only
        // once.
        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(0, SceneManager.SceneCount);
    }

    [Fact]
    public void ObjectsMadeWhileBuildingLandInTheLoadingSceneAndWakeThen()
    {
        var rt = TestRuntime.Create(
            new LambdaScene("Main"),
            new LambdaScene("Level", _ => new GameObject("probe").AddComponent<AwakeProbe>()));
        SceneManager.LoadSceneAsync(0);
        rt.Frame(TestRuntime.Dt);
        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        rt.Frame(TestRuntime.Dt);
        var probe = GameObject.Find("probe")!;
        Assert.Equal("Level", probe.Scene!.Name);
        // Main is still the active scene during this additive load, so the name proves that the
        // object already belonged to Level when Awake ran.
        Assert.Equal("Level", probe.GetComponent<AwakeProbe>()!.SceneAtAwake);
    }

    /// <summary>
    /// Records the scene seen by Awake. The value stays null if Awake hasn't run, which fails the
    /// comparison as well.
    /// </summary>
    private sealed class AwakeProbe : Component
    {
        public string? SceneAtAwake { get; private set; }

        protected internal override void Awake() => SceneAtAwake = GameObject.Scene?.Name;
    }
}
