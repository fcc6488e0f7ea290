using Raylib_cs;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Raylib.UI;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>One open window's frames: fit the game view, step the game unless paused, draw, and save the last frame when asked.</summary>
internal sealed class WindowLoop(FrameHost host, WindowOptions options, RaylibInputSource input, Action? firstFrameShown)
{
    // the main scene's frame and the first level's; a start that loads on and on is not waited for
    private const int MaxFramesAhead = 3;

    private readonly FrameClock clock = new();
    private bool paused;
    private bool steppedAhead;
    private SceneRenderer? scene;
    private List<IWindowLayer> layers = [];
    private int targetFps;
    private bool captured;
    private Action? firstFrameShown = firstFrameShown;

    /// <summary>Whether the last frame was saved as the screenshot asked for.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>
    /// Frames until the window is closed, the frame limit is reached, the game asks to quit or
    /// <paramref name="quit"/> is cancelled, drawn by the scene and then the layers; the last frame
    /// is saved when a screenshot is asked for.
    /// </summary>
    public void Run(SceneRenderer sceneRenderer, List<IWindowLayer> windowLayers, CancellationToken quit)
    {
        scene = sceneRenderer;
        layers = windowLayers;
        while (!WindowShouldClose() && !quit.IsCancellationRequested)
        {
            bool last = options.ExitAfterFrames is { } limit && host.Frames + (paused || steppedAhead ? 0 : 1) >= limit;
            Frame(last);
            if (last || host.Runtime.QuitRequested)
            {
                break;
            }
        }
        if (!captured && options.ScreenshotFile is not null)
        {
            Draw(Fit(), capture: true);
        }
    }

    private void Frame(bool last)
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            ToggleBorderlessWindowed();
        }
        var viewport = Fit();
        UpdatePause();
        if (steppedAhead)
        {
            steppedAhead = false;
            // the time the window took to open was never shown: the next step is a nominal frame
            clock.Restart();
        }
        else if (!paused)
        {
            Step(viewport);
        }
        Draw(viewport, capture: last);
        ApplyTargetFrameRate();
    }

    /// <summary>
    /// The game's first frames and what the first picture needs made (<see cref="FirstFrameWork"/>),
    /// on a worker while the window opens: neither touches GPU state, and the window's own start is
    /// mostly the display's. The frames taken are those that only finish the loads the start asked
    /// for (the main scene's, then the first level's), so the first picture shows the first level
    /// in play and is the only one drawn before it. The game view is taken as the size asked for;
    /// the first drawn frame fits the real one.
    /// </summary>
    public Task StepAhead()
    {
        steppedAhead = true;
        return Task.Run(() =>
        {
            try
            {
                var viewport = GameViewport.Fit(options.Width, options.Height, 1f);
                do
                {
                    Step(viewport);
                }
                while (StillLoadingAhead());
                FirstFrameWork.Run(host.Runtime);
            }
            finally
            {
                // what else this pool thread runs later must not log into the game's counts
                host.Runtime.LeaveCurrent();
            }
        });
    }

    /// <summary>Whether the start still has a load to finish at the next frame, and that frame may be taken before the window shows.</summary>
    private bool StillLoadingAhead() =>
        host.Runtime.Scenes.IsLoading && host.Frames < MaxFramesAhead && !host.Runtime.QuitRequested
        && (options.ExitAfterFrames is not { } limit || host.Frames < limit);

    private void Step(GameViewport viewport)
    {
        var runtime = host.Runtime;
        runtime.ScreenWidth = viewport.PixelWidth;
        runtime.ScreenHeight = viewport.PixelHeight;
        input.Viewport = viewport;
        host.Step(clock.Next(runtime.Time.TargetFrameRate));
    }

    private static GameViewport Fit()
    {
        int width = Math.Max(GetScreenWidth(), 1);
        return GameViewport.Fit(width, GetScreenHeight(), GetRenderWidth() / (float)width);
    }

    private void UpdatePause()
    {
        bool now = IsWindowMinimized() || !IsWindowFocused();
        if (now && !paused)
        {
            input.CancelTouches();
        }
        else if (!now && paused)
        {
            clock.Restart();
        }
        paused = now;
    }

    private void Draw(GameViewport viewport, bool capture)
    {
        BeginDrawing();
        foreach (var layer in layers)
        {
            layer.Prepare(host.Runtime);
        }
        // the scene clears the window, once
        scene!.Draw(host.Runtime, viewport);
        foreach (var layer in layers)
        {
            layer.Draw(host.Runtime, viewport);
        }
        if (capture && options.ScreenshotFile is { } file)
        {
            captured = true;
            ScreenshotSaved = Save(file);
        }
        EndDrawing();
        firstFrameShown?.Invoke();
        firstFrameShown = null;
    }

    private static bool Save(string file)
    {
        // what is drawn so far is still in raylib's batch until flushed
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var full = Path.GetFullPath(file);
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (ok)
        {
            Log.Info($"Screenshot saved to {full}");
        }
        else
        {
            Log.Error($"Could not save the screenshot to {full}.");
        }
        return ok;
    }

    private void ApplyTargetFrameRate()
    {
        int wanted = options.UnlimitedFrameRate ? 0 : host.Runtime.Time.TargetFrameRate;
        if (wanted != targetFps)
        {
            targetFps = wanted;
            SetTargetFPS(wanted);
        }
    }
}
