/*
 * Public calls only append to the pending list; ProcessPending later works through it in order,
 * running Load or Unload for each entry and then completing its AsyncOperation. Load marks its
 * scene as the one being built, so PlaceNew, which gives new objects their scene, puts them there
 * and not in the active scene. Survivors stays out of the loaded list, which is why a Single load
 * passes it over, and FindObject searches it separately.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Scenes;

/// <summary>
/// The build list and the loaded scenes of one runtime. Loads and unloads are queued and done at
/// the start of the next frame, so a caller always sees them finish later than it asked.
/// </summary>
public sealed class SceneSystem
{
    private readonly IReadOnlyList<SceneBuilder> buildList;
    private readonly List<Scene> loaded = [];
    /// <summary>
    /// Unload alone tells the two kinds of entry apart: null means load Index with Mode, otherwise
    /// that scene is unloaded and the other two values are ignored.
    /// </summary>
    private readonly List<(AsyncOperation Op, int Index, LoadSceneMode Mode, Scene? Unload)> pending = [];
    private readonly Lifecycle lifecycle;
    private Scene? building;
    private Scene? untitled;

    internal SceneSystem(IReadOnlyList<SceneBuilder> buildList, Lifecycle lifecycle)
    {
        this.buildList = buildList;
        this.lifecycle = lifecycle;
    }

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Holds the objects that survive loads; never unloaded.</summary>
    public Scene Survivors { get; } = new(-1, "DontDestroyOnLoad") { IsLoaded = true };

    public Scene? ActiveScene { get; private set; }

    /// <summary>Whether a load or unload asked for is still to be done at the next frame's start.</summary>
    internal bool IsLoading => pending.Count > 0;

    public int BuildCount => buildList.Count;

    public int LoadedCount => loaded.Count;

    public Scene GetLoaded(int i) => loaded[i];

    /// <summary>
    /// An additive load can bring in the same index twice; the copy loaded first is returned. Index
    /// -1 can match the untitled scene but not Survivors.
    /// </summary>
    public Scene? GetByBuildIndex(int buildIndex)
    {
        foreach (var scene in loaded)
        {
            if (scene.BuildIndex == buildIndex)
            {
                return scene;
            }
        }
        return null;
    }

    public string BuilderName(int buildIndex) => buildList[buildIndex].Name;

    /// <summary>Queues a load; an index outside the build list is refused with an error line and null.</summary>
    public AsyncOperation? LoadAsync(int buildIndex, LoadSceneMode mode)
    {
        // With 3 builders, 0 to 2 pass and 3 is refused here, before anything is queued.
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list ({buildList.Count} scenes).");
            return null;
        }
        var op = new AsyncOperation();
        pending.Add((op, buildIndex, mode, null));
        return op;
    }

    public AsyncOperation? UnloadAsync(Scene? scene)
    {
        if (scene is not { IsLoaded: true } || scene == Survivors)
        {
            Log.Warning($"Unload of a scene that is not loaded ({scene?.ToString() ?? "none"}) was ignored.");
            return null;
        }
        var op = new AsyncOperation { Scene = scene };
        pending.Add((op, scene.BuildIndex, LoadSceneMode.Additive, scene));
        return op;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == Survivors)
        {
            return false;
        }
        ActiveScene = scene;
        return true;
    }

    internal void ProcessPending()
    {
        // The count is taken first, so requests queued by builders or event handlers during this
        // pass stay in the list for the next one.
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var (op, index, mode, unload) = pending[i];
            if (unload is not null)
            {
                Unload(unload);
            }
            else
            {
                op.Scene = Load(index, mode);
            }
            op.Complete();
        }
        pending.RemoveRange(0, count);
    }

    internal void PlaceNew(GameObject go)
    {
        // A scene under construction wins over the active one; with neither, an untitled scene is
        // made, which joins the loaded list and becomes active.
        var target = building ?? ActiveScene ?? (untitled ??= MakeUntitled());
        go.Scene = target;
        target.AddRoot(go);
    }

    internal void MarkSurvivor(GameObject root)
    {
        if (root.Scene == Survivors)
        {
            return;
        }
        // The root leaves its old scene before the move, while root.Scene still names it.
        root.Scene?.RemoveRoot(root);
        root.MoveToScene(Survivors);
        Survivors.AddRoot(root);
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var scene in loaded)
        {
            if (Find(scene.RootObjects, name) is { } hit)
            {
                return hit;
            }
        }
        return Find(Survivors.RootObjects, name);
    }

    private Scene Load(int index, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because Unload takes the scene out of this list.
            for (int i = loaded.Count - 1; i >= 0; i--)
            {
                Unload(loaded[i]);
            }
        }
        var scene = new Scene(index, buildList[index].Name);
        loaded.Add(scene);
        building = scene;
        // The scope closes before building is cleared, so objects created while it closes still
        // land in this scene.
        using (lifecycle.BeginBuild())
        {
            Guard.Run("scene builder " + scene.Name, () => buildList[index].Build(scene));
        }
        building = null;
        scene.IsLoaded = true;
        // An additive load leaves the current active scene alone. After a Single load has emptied
        // the list, ActiveScene is null and the new scene takes its place.
        ActiveScene ??= scene;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        for (int i = scene.RootCount - 1; i >= 0; i--)
        {
            lifecycle.DestroyNow(scene.RootObjects[i]);
        }
        loaded.Remove(scene);
        scene.IsLoaded = false;
        // The scene is already off the list, so the earliest loaded of the rest takes over: with
        // A, B loaded and A active, unloading A makes B active.
        if (ActiveScene == scene)
        {
            ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        }
        SceneUnloaded?.Invoke(scene);
    }

    private Scene MakeUntitled()
    {
        var scene = new Scene(-1, "Untitled") { IsLoaded = true };
        loaded.Add(scene);
        ActiveScene = scene;
        return scene;
    }

    private static GameObject? Find(IReadOnlyList<GameObject> roots, string name)
    {
        foreach (var go in roots)
        {
            if (FindActive(go, name) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Depth first through the active objects only; the walk down already passed active parents.</summary>
    private static GameObject? FindActive(GameObject go, string name)
    {
        // An inactive object hides its whole subtree from the search, even children that are
        // themselves switched on.
        if (!go.ActiveSelf)
        {
            return null;
        }
        if (go.Name == name)
        {
            return go;
        }
        var transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (FindActive(transform.GetChild(i).GameObject, name) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }
}
