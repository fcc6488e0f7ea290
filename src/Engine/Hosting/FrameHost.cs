using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Engine.Hosting;

/// <summary>
/// Starts a runtime on the main scene and steps it. The headless run uses fixed 60 Hz frames;
/// the window passes its measured frame times.
/// </summary>
public sealed class FrameHost
{
    public const float HeadlessDelta = 1f / 60f;

    public FrameHost(Runtime runtime)
    {
        Runtime = runtime;
        runtime.MakeCurrent();
        runtime.Scenes.LoadAsync(0, LoadSceneMode.Single);
    }

    public Runtime Runtime { get; }

    public int Frames => Runtime.Time.FrameCount;

    public void Step(float delta = HeadlessDelta) => Runtime.Frame(delta);

    public void Run(int frames, float delta = HeadlessDelta)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(delta);
        }
    }
}
