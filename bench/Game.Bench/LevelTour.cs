using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Bench;

/// <summary>
/// Plays every level of the build list in one game, as a player goes from level to level: each is
/// loaded (left and loaded again for more samples), then played by its recipe until enough frames
/// of steady play are measured. Whoever runs the frames hands it the cost of each one.
/// </summary>
public sealed class LevelTour
{
    private readonly Runtime runtime;
    private readonly RecipeFinger finger;
    private readonly TourSettings settings;
    private readonly FrameSamples frames;
    private readonly FrameSamples loads;
    private readonly FrameSamples draws;
    private readonly FrameSamples triangles;
    private readonly FrameSamples processor;
    private readonly List<BenchRow> rows = [];
    private SteadyPlay steady;
    private Stage stage = Stage.Boot;
    private int level = 1;
    private int framesInLevel;
    private double loadMs;
    private bool requested;
    private LevelManager? before;

    public LevelTour(Runtime runtime, RecipeFinger finger, TourSettings settings)
    {
        this.runtime = runtime;
        this.finger = finger;
        this.settings = settings;
        steady = new SteadyPlay(settings.WarmupFrames);
        frames = new FrameSamples(settings.Frames);
        loads = new FrameSamples(Math.Max(1, settings.Loads));
        draws = new FrameSamples(settings.Frames);
        triangles = new FrameSamples(settings.Frames);
        processor = new FrameSamples(settings.Frames);
    }

    private enum Stage
    {
        Boot,
        Leave,
        Arrive,
        Play,
        Done,
    }

    /// <summary>Frames of steady play measured so far, over all levels.</summary>
    public int CountedFrames { get; private set; }

    /// <summary>The build index of the level being measured.</summary>
    public int Level => level;

    public bool Done => stage == Stage.Done;

    public IReadOnlyList<BenchRow> Rows => rows;

    private int SceneCount => runtime.Scenes.BuildCount;

    /// <summary>A level's rows, as the tour leaves it.</summary>
    public event Action<BenchRow>? RowAdded;

    /// <summary>Takes in the frame just run: what it cost and allocated, what it drew and the processor time of every thread of the process.</summary>
    public void AfterFrame(double ms, long bytes, (int Draws, int Triangles, double ProcessorMs) drawn = default)
    {
        framesInLevel++;
        CloseAnyVideo();
        switch (stage)
        {
            case Stage.Boot when Loaded():
                // the wheel is a screen of its own, not a level: the replayed wins must not bring it up
                UIManager.Current!.levelToShowWheel = int.MaxValue;
                Enter(settings.Loads > 0 ? Stage.Leave : Stage.Play);
                break;
            case Stage.Leave:
                Travel(forward: false, Stage.Arrive);
                break;
            case Stage.Arrive:
                loadMs += requested ? ms : 0d;
                Travel(forward: true, loads.Count + 1 < settings.Loads ? Stage.Leave : Stage.Play);
                break;
            case Stage.Play:
                Play(ms, bytes, drawn);
                break;
        }
        if (stage is Stage.Arrive or Stage.Leave && framesInLevel > settings.ArrivalLimit)
        {
            Console.Error.WriteLine($"{Label()}: did not arrive within {settings.ArrivalLimit} frames; skipped");
            Add(new BenchRow($"{Label()}: did not arrive, skipped, {settings.Where}", double.NaN, null, null, "ms", 0));
            Skip();
        }
        else if (stage != Stage.Done && framesInLevel > settings.FrameLimit)
        {
            Console.Error.WriteLine($"{Label()}: left after {framesInLevel} frames in stage {stage}");
            NextLevel();
        }
    }

    private void Play(double ms, long bytes, (int Draws, int Triangles, double ProcessorMs) drawn)
    {
        if (steady.Observe(out int handBack))
        {
            frames.Add(ms, bytes);
            draws.Add(drawn.Draws, 0);
            triangles.Add(drawn.Triangles, 0);
            processor.Add(drawn.ProcessorMs, 0);
            CountedFrames++;
        }
        finger.Playing = steady.InPlay;
        frames.DropLast(handBack);
        draws.DropLast(handBack);
        triangles.DropLast(handBack);
        processor.DropLast(handBack);
        if (frames.Full)
        {
            NextLevel();
        }
    }

    /// <summary>Asks for the neighbouring level until the game takes the request, then waits for it to load.</summary>
    private void Travel(bool forward, Stage then)
    {
        var game = GameManager.Current;
        if (!requested)
        {
            before = LevelManager.Current;
            if (forward)
            {
                game?.LoadNextLevel();
            }
            else
            {
                game?.LoadPreviousLevel();
            }
            requested = game is { isLoadingScene: true };
            return;
        }
        if (!Loaded() || LevelManager.Current == before)
        {
            return;
        }
        if (forward && settings.Loads > 0)
        {
            loads.Add(loadMs, 0);
        }
        Enter(then);
    }

    private void Enter(Stage next)
    {
        stage = next;
        requested = false;
        finger.Playing = false;
        loadMs = 0d;
        if (next == Stage.Play)
        {
            finger.Recipe = LevelRecipes.For(SceneName());
            steady.Restart();
            if (runtime.Scenes.ActiveScene?.BuildIndex != level)
            {
                Console.Error.WriteLine($"{Label()}: the game is on scene {runtime.Scenes.ActiveScene?.BuildIndex} instead");
            }
        }
    }

    private void NextLevel()
    {
        Add(frames.ToRow($"{Label()} ({finger.Recipe.Name}): frame in steady play, {settings.Where}"));
        if (settings.Loads > 0)
        {
            Add(loads.TimesOnly($"{Label()}: load ({loads.Count}, the first cold), {settings.Where}"));
        }
        if (settings.CountsDraws)
        {
            Add(draws.TimesOnly($"{Label()}: draw calls a frame, {settings.Where}") with { Unit = DrawUnit });
            Add(triangles.TimesOnly($"{Label()}: triangles a frame, {settings.Where}") with { Unit = "tris" });
            Add(processor.TimesOnly($"{Label()}: processor time a frame, every thread, {settings.Where}") with { Unit = ProcessorUnit });
        }
        Console.Error.WriteLine($"{Label()}: {frames.Count} frames of steady play, {steady.Replays} replays, {settings.Where}");
        Skip();
    }

    /// <summary>The unit of the draw-call rows, which the floor figures look for.</summary>
    public const string DrawUnit = "draws";

    /// <summary>
    /// The unit of the processor-time rows: the work of a frame summed over the drawing threads,
    /// which a busy machine stretches far less than the frame's time.
    /// </summary>
    public const string ProcessorUnit = "cpu ms";

    private void Add(BenchRow row)
    {
        rows.Add(row);
        RowAdded?.Invoke(row);
    }

    private void Skip()
    {
        steady = new SteadyPlay(settings.WarmupFrames);
        frames.Clear();
        loads.Clear();
        draws.Clear();
        triangles.Clear();
        processor.Clear();
        framesInLevel = 0;
        level++;
        Enter(level < SceneCount ? Stage.Arrive : Stage.Done);
    }

    /// <summary>
    /// A recipe's tap can land on a pickup that offers a video; like a player who did not mean it,
    /// the tour closes it, or the frozen level would stop the tour.
    /// </summary>
    private void CloseAnyVideo()
    {
        if (runtime.Services.TryGet<IAdPresenter>() is RewardedVideoOverlay { IsPlaying: true } overlay)
        {
            overlay.OnCloseButton();
        }
    }

    private string Label() => $"L{level} {SceneName()}";

    private string SceneName() => runtime.Scenes.BuilderName(level);

    private static bool Loaded() => GameManager.Current is { isLoadingScene: false } && LevelManager.Current is not null;
}
