using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Engine.Hosting;

/// <summary>
/// Starts a runtime on the main scene and steps it. The headless run uses fixed 60 Hz frames;
/// the window passes its measured frame times. A replay that brings its own time steps and
/// screen size overrides both; a recording writes them down.
/// </summary>
public sealed class FrameHost
{
    public const float HeadlessDelta = 1f / 60f;

    private readonly OutsideAnswers answers;
    private ReplayReader? replay;
    private ReplayWriter? recorder;

    public FrameHost(Runtime runtime)
    {
        Runtime = runtime;
        runtime.MakeCurrent();
        answers = OutsideAnswers.Install(runtime);
        runtime.Scenes.LoadAsync(0, LoadSceneMode.Single);
    }

    public Runtime Runtime { get; }

    public int Frames => Runtime.Time.FrameCount;

    /// <summary>
    /// The next frame waits for every outside answer due by then (headless: no player to keep
    /// waiting, and the same run gets each answer at the same frame). Off in the window, where the
    /// game never waits and an answer comes at the first frame it is in.
    /// </summary>
    public bool HoldsForAnswers { get; set; } = true;

    /// <summary>A replay's screen lines set the view's size (headless; a window keeps its own).</summary>
    public bool UsesRecordedScreen { get; set; } = true;

    /// <summary>Plays a replay file: its input (also set as the input source, unless a recorder wraps it), steps, sizes and answers.</summary>
    public void PlayFrom(ReplayReader reader)
    {
        replay = reader;
        reader.Answers = answers;
        answers.FromReplay = reader.BringsOwnAnswers;
    }

    /// <summary>Writes the run to a replay: its steps and sizes here, its answers as they are delivered; the input source writes the input.</summary>
    public void RecordTo(ReplayWriter writer)
    {
        recorder = writer;
        answers.Recorder = writer;
    }

    public void Step(float delta = HeadlessDelta)
    {
        int frame = Frames;
        if (replay is { } r)
        {
            r.Advance(frame);
            delta = r.Step ?? delta;
            if (UsesRecordedScreen && r.Screen is { } screen)
            {
                (Runtime.ScreenWidth, Runtime.ScreenHeight) = screen;
            }
        }
        if (HoldsForAnswers)
        {
            answers.HoldUntilDue(frame);
        }
        recorder?.BeginFrame(frame, delta, Runtime.ScreenWidth, Runtime.ScreenHeight);
        Runtime.Frame(delta);
        recorder?.EndFrame();
    }

    public void Run(int frames, float delta = HeadlessDelta)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(delta);
        }
    }
}
