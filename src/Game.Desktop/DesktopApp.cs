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
    public static int Run(DesktopOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        var console = new ConsoleLogSink();
        using var file = new FileLogSink(Path.Combine(options.DataDir, "game.log"));
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            return RunGame(options);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
        finally
        {
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }

    private static int RunGame(DesktopOptions options)
    {
        var runtime = new Runtime(BuildList(options), options.Seed);
        var store = new FileKeyValueStore(Path.Combine(options.DataDir, "prefs.json"));
        runtime.Services.Set<IKeyValueStore>(store);
        GameServices.Register(runtime, options);
        using var rewards = RewardServices.Register(runtime, options);
        using var replay = options.ReplayFile is { } file ? ReplayReader.Open(file) : null;
        using var recordFile = options.RecordFile is null ? null : new StreamWriter(options.RecordFile);
        var recorder = recordFile is null ? null : new ReplayWriter(recordFile);
        runtime.InputSource = BuildInput(replay, recorder);
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return WindowApp.NoDisplayExitCode;
        }
        var host = StartHost(runtime, options, replay, recorder);
        int code = 0;
        if (options.Headless)
        {
            RunHeadless(host, options);
        }
        else
        {
            code = WindowMode.Run(host, options, recorder);
        }
        store.Save();
        if (options.DumpStateFile is { } dump)
        {
            StateDump.Write(runtime, dump);
        }
        return code;
    }

    /// <summary>The game's scenes; the sample set alone with <c>--scene sample</c>, the practice level with <c>--scene practice</c>.</summary>
    private static IReadOnlyList<SceneBuilder> BuildList(DesktopOptions options) => options.Scene switch
    {
        SampleSceneBuilder.SceneName => [new SampleSceneBuilder()],
        GameBuildList.PracticeOption => GameBuildList.Practice(),
        DemoSceneBuilder.SceneName => DemoSceneBuilder.BuildList(),
        _ => GameBuildList.Create(),
    };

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

    private static void RunHeadless(FrameHost host, DesktopOptions options)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        int limit = options.ExitAfterFrames ?? int.MaxValue;
        while (host.Frames < limit && !stop.IsCancellationRequested)
        {
            host.Step();
        }
    }
}
