using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, clocks, routines, input, randomness and services.
/// The static facades (Time, Input, Rng, SceneManager, Screen) read the runtime made current on
/// the calling thread, so tests can run several side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;
    private readonly List<IEngineSystem> systems = [];
    private float fixedAccumulator;
    private int effectSeeds;

    public Runtime(IReadOnlyList<SceneBuilder> buildList, int seed = 0)
    {
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneSystem(buildList, Lifecycle);
        Routines = new RoutineScheduler(Time);
        Invokes = new InvokeScheduler(Time);
        Random = new RandomSource(seed);
        MakeCurrent();
        Created?.Invoke(this);
    }

    /// <summary>Raised on the making thread as each runtime is made: an outside watcher's way in (the start-up bench).</summary>
    public static event Action<Runtime>? Created;

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is current on this thread.");

    public static Runtime? CurrentOrNull => current;

    public TimeState Time { get; } = new();

    public SceneSystem Scenes { get; }

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public RandomSource Random { get; }

    public InputState Input { get; } = new();

    public IInputSource? InputSource { get; set; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>The game's class-wide <c>instance</c> references, this runtime's own.</summary>
    public InstanceSlots Instances { get; } = new();

    /// <summary>Error and warning lines logged on a thread while this runtime was current there.</summary>
    public LogCounts LogCounts { get; } = new();

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    /// <summary>Most fixed steps one frame may run; a long frame slows the game rather than spiralling.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Set once the game asked to end (a quit button, a closed window); the host stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Asks the host to end the run after the current frame, as a normal exit.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void MakeCurrent() => current = this;

    /// <summary>Leaves the calling thread with no current runtime, if it was this one: a worker that ran a frame hands the game back.</summary>
    public void LeaveCurrent()
    {
        if (current == this)
        {
            current = null;
        }
    }

    public BuildScope BeginBuild() => Lifecycle.BeginBuild();

    /// <summary>A fresh seed for an effect's own random draws, counted per run so a run's effects do not depend on what else the process ran.</summary>
    public int NextEffectSeed() => ++effectSeeds;

    public void AddSystem(IEngineSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Frees what the systems hold outside the managed heap (the physics worlds).</summary>
    public void Dispose()
    {
        foreach (var s in systems)
        {
            (s as IDisposable)?.Dispose();
        }
        systems.Clear();
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        Time.Advance(realDelta);
        Input.ScreenWidth = ScreenWidth;
        Input.ScreenHeight = ScreenHeight;
        Input.BeginFrame();
        InputSource?.Poll(Input, Time.FrameCount);
        Scenes.ProcessPending();
        // by index: a system may install another (physics, on the first scene ray cast) mid-phase
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].EarlyUpdate();
        }
        RunFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Resume();
        Invokes.RunDue();
        Lifecycle.RunLateUpdates();
        Lifecycle.RunDestroys();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].EndFrame();
        }
        Time.EndFrame();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        float dt = Time.FixedDeltaTime;
        int steps = 0;
        Time.InFixedStep = true;
        while (fixedAccumulator >= dt - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= dt;
            steps++;
            Time.FixedTime += dt;
            Lifecycle.RunFixedUpdates();
            for (int i = 0; i < systems.Count; i++)
            {
                systems[i].FixedStep(dt);
            }
        }
        Time.InFixedStep = false;
        if (steps == MaxFixedStepsPerFrame)
        {
            fixedAccumulator = MathF.Min(fixedAccumulator, dt);
        }
    }
}
