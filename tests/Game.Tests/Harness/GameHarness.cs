using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Harness;

/// <summary>
/// The whole game, headless, at 60 frames a second on a 1080 × 1920 view, with scriptable
/// services. Tests play it as a player would: taps and drags at screen points go in through the
/// input script and reach the game through the event system and the levels' own input code.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = FrameHost.HeadlessDelta;

    private readonly ScriptedInputSource input = new();
    private readonly bool allowErrors;

    private GameHarness(HarnessOptions options)
    {
        Logs = new CaptureLogSink();
        allowErrors = options.AllowErrors;
        Store = options.Store ?? new MemoryKeyValueStore();
        Runtime = new Runtime(options.BuildList ?? GameBuildList.Create(), options.Seed) { InputSource = input };
        var services = Runtime.Services;
        services.Set<IKeyValueStore>(Store);
        services.Set<IAnalytics>(Analytics);
        services.Set<IVibrator>(Vibrator);
        services.Set<ILinkOpener>(Links);
        services.Set<IVideoPlayer>(Video);
        services.Set(new FlowOptions { StartLevel = options.StartLevel, Dev = options.Dev });
        services.Set<IStateContributor>(new FlowStateContributor());
        Host = new FrameHost(Runtime);
    }

    public Runtime Runtime { get; }

    public FrameHost Host { get; }

    public MemoryKeyValueStore Store { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingVibrator Vibrator { get; } = new();

    public RecordingLinkOpener Links { get; } = new();

    public RecordingVideoPlayer Video { get; } = new();

    /// <summary>Every line logged during the run.</summary>
    public CaptureLogSink Logs { get; }

    /// <summary>Frames run so far; input added now plays in the next frame.</summary>
    public int Frame => Runtime.Time.FrameCount;

    public GameManager Game => GameManager.Current ?? throw new InvalidOperationException("No game manager is running.");

    public UIManager Hud => UIManager.Current ?? throw new InvalidOperationException("No HUD is running.");

    public LevelManager? Level => LevelManager.Current;

    /// <summary>Boots the main scene and runs until the first level has loaded.</summary>
    public static GameHarness Boot(HarnessOptions? options = null)
    {
        var harness = Launch(options);
        harness.WaitForLevelLoad();
        return harness;
    }

    /// <summary>Sets the game up to run without running a frame, for input that must come before the first level.</summary>
    public static GameHarness Launch(HarnessOptions? options = null) => new(options ?? new HarnessOptions());

    /// <summary>The centre of an interface element in screen pixels (origin bottom left).</summary>
    public static Vector2 ScreenCentre(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Runs whole frames covering at least this many seconds of game time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 1e-3f));

    /// <summary>Steps until the condition holds and returns the frames it took; fails the test after the timeout.</summary>
    public int StepUntil(Func<bool> condition, float timeoutSeconds = 20f, string? what = null)
    {
        int limit = (int)(timeoutSeconds / FrameTime);
        for (int i = 0; i <= limit; i++)
        {
            if (condition())
            {
                return i;
            }
            Step();
        }
        throw new TimeoutException($"Not reached in {timeoutSeconds} s of play: {what ?? "the condition"}.");
    }

    /// <summary>Runs until a level other than the one now playing has loaded, plus the after-load frame.</summary>
    public void WaitForLevelLoad() => WaitForLevelLoad(Level);

    /// <summary>Runs until a level other than <paramref name="before"/> has loaded, plus the after-load frame.</summary>
    public void WaitForLevelLoad(LevelManager? before)
    {
        Step();
        StepUntil(() => GameManager.Current is { isLoadingScene: false } && Level is { } now && now != before, what: "a new level loaded");
        Step();
    }

    /// <summary>Finger down at a screen point in the next frame, up in the frame after.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Step();
        Release(screen);
        Step();
    }

    public void Tap(RectTransform element) => Tap(ScreenCentre(element));

    /// <summary>Taps the centre of an interface object, which must be shown.</summary>
    public void Tap(GameObject element)
    {
        if (!element.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{element.Name}' is not on screen, so it cannot be tapped.");
        }
        Tap((RectTransform)element.Transform);
    }

    /// <summary>Taps the shown interface object of that name.</summary>
    public void Tap(string objectName) =>
        Tap(FindObject(objectName) ?? throw new InvalidOperationException($"There is no object named '{objectName}'."));

    /// <summary>Taps where a point of the level's world appears through its main camera.</summary>
    public void TapWorld(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The level has no camera to tap through.");
        var screen = camera.WorldToScreenPoint(world);
        Tap(new Vector2(screen.X, screen.Y));
    }

    public void Press(Vector2 screen) => Script(InputEventKind.Down, screen);

    public void Move(Vector2 screen) => Script(InputEventKind.Move, screen);

    public void Release(Vector2 screen) => Script(InputEventKind.Up, screen);

    /// <summary>Presses, moves evenly over <paramref name="frames"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Release(to);
        Step();
    }

    public void PressKey(KeyCode key) => input.Key(Frame, key);

    /// <summary>The first object of that name in any loaded scene, shown or not.</summary>
    public GameObject? FindObject(string name)
    {
        var scenes = Runtime.Scenes;
        for (int i = 0; i < scenes.LoadedCount; i++)
        {
            if (FindIn(scenes.GetLoaded(i).RootObjects, name) is { } hit)
            {
                return hit;
            }
        }
        return FindIn(scenes.Survivors.RootObjects, name);
    }

    /// <summary>Every component of the type in the active scene, shown or not.</summary>
    public List<T> FindInLevel<T>() where T : class
    {
        var results = new List<T>();
        foreach (var root in Runtime.Scenes.ActiveScene?.RootObjects ?? [])
        {
            root.GetComponentsInChildren(results, includeInactive: true);
        }
        return results;
    }

    /// <summary>The state dump the program writes at exit, as JSON text.</summary>
    public string DumpState() => StateDump.Capture(Runtime).ToJsonString();

    public void Dispose()
    {
        Logs.Dispose();
        var errors = Logs.Messages(LogLevel.Error).ToList();
        if (!allowErrors && errors.Count > 0)
        {
            throw new InvalidOperationException("The run logged errors:\n" + string.Join("\n", errors));
        }
    }

    private static GameObject? FindIn(IReadOnlyList<GameObject> roots, string name)
    {
        foreach (var root in roots)
        {
            if (Below(root.Transform, name) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private static GameObject? Below(Transform t, string name)
    {
        if (t.GameObject.Name == name)
        {
            return t.GameObject;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (Below(t.GetChild(i), name) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private void Script(InputEventKind kind, Vector2 screen)
    {
        var (x, y) = ScriptCoordinates.FromPixels(screen, Runtime.ScreenWidth, Runtime.ScreenHeight);
        input.Add(InputEvent.Pointer(Frame, kind, x, y));
    }
}
