using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Raylib;
using TinyTrials.Engine.Raylib.Audio;
using TinyTrials.Engine.Raylib.UI;

namespace TinyTrials.Desktop;

/// <summary>Runs the game in the window: its mouse and keyboard are the input unless a replay drives it.</summary>
internal static class WindowMode
{
    public static int Run(FrameHost host, DesktopOptions options, ReplayWriter? recorder, CancellationToken quit)
    {
        var window = new WindowApp(host, new WindowOptions
        {
            Fullscreen = options.Fullscreen,
            Antialiasing = options.Antialiasing,
            ExitAfterFrames = options.ExitAfterFrames,
            ScreenshotFile = options.ScreenshotFile,
        });
        window.AddLayer(_ => new CanvasRenderer());
        var runtime = host.Runtime;
        // before the first scene loads: its sources take the backend they find then
        using var audio = new RaylibAudioBackend();
        runtime.Services.Set<IAudioBackend>(audio);
        window.FirstFrameShown += audio.OpenDevice;
        if (runtime.InputSource is null)
        {
            runtime.InputSource = recorder is null ? window.Input : new RecordingInputSource(window.Input, recorder);
        }
        return window.Run(quit);
    }
}
