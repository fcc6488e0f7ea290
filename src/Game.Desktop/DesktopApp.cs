/*
 * Takes one run from parsed options to an exit code through nested layers. Run checks for a
 * display and holds the data folder, RunLogged attaches the log sinks, and RunGame builds the
 * runtime and its services, then steps frames headless or hands over to the window. Each layer
 * relies on what the one outside it set up, and releases its own part on the way out. Expected
 * failures become an error line and an exit code; other exceptions pass through.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Raylib;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Desktop;

/// <summary>Wires the real services to the game and runs it headless or in the window.</summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options, CancellationToken quit)
    {
        // Comes before the folder is opened, so a start without a display neither makes nor locks
        // it.
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }
        try
        {
            // Kept only for its lifetime: it holds the lock until RunLogged returns, past the
            // final save, and the log file opened there needs the folder to exist.
            using var folder = DataFolder.Open(options.DataDir);
            return RunLogged(options, quit);
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return failure.ExitCode;
        }
    }

    private static int RunLogged(DesktopOptions options, CancellationToken quit)
    {
        var console = new ConsoleLogSink();
        using var file = new FileLogSink(Path.Combine(options.DataDir, "game.log"));
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            return RunGame(options, quit);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return ExitCodes.Usage;
        }
        finally
        {
            // The sinks come off before the using closes the file, so the log no longer holds a
            // closed one.
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }

    private static int RunGame(DesktopOptions options, CancellationToken quit)
    {
        var runtime = new Runtime(BuildList(options), options.Seed);
        var store = new FileKeyValueStore(Path.Combine(options.DataDir, "prefs.json"));
        runtime.Services.Set<IKeyValueStore>(store);
        GameServices.Register(runtime, options);
        // Using declarations are disposed in reverse order, so the recording is closed first and
        // the time service stopped last, after the save and the dump.
        using var rewards = RewardServices.Register(runtime, options);
        using var replay = options.ReplayFile is { } file ? ReplayReader.Open(file) : null;
        using var recordFile = options.RecordFile is null ? null : new StreamWriter(options.RecordFile);
        var recorder = recordFile is null ? null : new ReplayWriter(recordFile);
        runtime.InputSource = BuildInput(replay, recorder);
        var host = StartHost(runtime, options, replay, recorder);
        int code = options.Headless ? RunHeadless(host, options, quit) : WindowMode.Run(host, options, recorder, quit);
        // Saved before the dump, so a failed dump costs no progress; it only replaces the run's
        // exit code with OutputFailed.
        store.Save();
        return options.DumpStateFile is { } dump && !WriteDump(runtime, dump) ? ExitCodes.OutputFailed : code;
    }

    private static bool WriteDump(Runtime runtime, string path)
    {
        try
        {
            StateDump.Write(runtime, path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--dump-state: could not write {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The game's scenes; the sample set alone with <c>--scene sample</c>, the practice level with <c>--scene practice</c>.</summary>
    private static IReadOnlyList<SceneBuilder> BuildList(DesktopOptions options) => options.Scene switch
    {
        SampleSceneBuilder.SceneName => [new SampleSceneBuilder()],
        GameBuildList.PracticeOption => GameBuildList.Practice(),
        DemoSceneBuilder.SceneName => DemoSceneBuilder.BuildList(),
        _ => GameBuildList.Create(),
    };

    /// <summary>
    /// The recording wrapper is used only when both are given; with --record alone this returns
    /// null, and the recorder is reached through the host instead.
    /// </summary>
    private static IInputSource? BuildInput(ReplayReader? replay, ReplayWriter? recorder) =>
        recorder is null || replay is null ? replay : new RecordingInputSource(replay, recorder);

    /// <summary>Headless, the host holds frames for due answers and takes a replay's screen size; the window does neither.</summary>
    private static FrameHost StartHost(Runtime runtime, DesktopOptions options, ReplayReader? replay, ReplayWriter? recorder)
    {
        var host = new FrameHost(runtime) { HoldsForAnswers = options.Headless, UsesRecordedScreen = options.Headless };
        if (replay is not null)
        {
            host.PlayFrom(replay);
        }
        if (recorder is not null)
        {
            host.RecordTo(recorder);
        }
        return host;
    }

    /// <summary>Frames until the limit, a quit from the game or a signal.</summary>
    private static int RunHeadless(FrameHost host, DesktopOptions options, CancellationToken quit)
    {
        int limit = options.ExitAfterFrames ?? int.MaxValue;
        // The conditions are read between frames, so a signal lets the current frame finish, and a
        // limit of 0 steps none.
        while (host.Frames < limit && !quit.IsCancellationRequested && !host.Runtime.QuitRequested)
        {
            host.Step();
        }
        return ExitCodes.Ok;
    }
}
