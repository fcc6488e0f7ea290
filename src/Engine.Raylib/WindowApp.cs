using Raylib_cs;
using TinyTrials.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The game in a native window: portrait, resizable, the game view kept at 9:16 with bars, F11 for
/// full screen. Runs the frame host with measured frame times and stops the game's clock while the
/// window is minimised or out of focus. Draws the scene, then the layers (the interface) over it.
/// </summary>
public sealed class WindowApp(FrameHost host, WindowOptions options)
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code when the screenshot asked for could not be saved.</summary>
    public const int ScreenshotFailedExitCode = 1;

    private readonly List<Func<WindowResources, IWindowLayer>> layerFactories = [];

    /// <summary>The window's mouse and keyboard; the caller makes it (or a wrapper of it) the runtime's input source.</summary>
    public RaylibInputSource Input { get; } = new();

    /// <summary>Called once, when the window shows its first picture: what is heard comes after what is seen.</summary>
    public event Action? FirstFrameShown;

    /// <summary>Adds a layer, made once the window is open, drawn after the scene in the order added.</summary>
    public void AddLayer(Func<WindowResources, IWindowLayer> create) => layerFactories.Add(create);

    /// <summary>
    /// Opens the window and runs until it is closed, the frame limit is reached, the game asks to
    /// quit or <paramref name="quit"/> is cancelled; returns the exit code.
    /// </summary>
    public int Run(CancellationToken quit = default)
    {
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        NativeHeap.ReturnLargeBlocks();
        SetTraceLogLevel(TraceLogLevel.Warning);
        var vsync = options.UnlimitedFrameRate ? 0 : ConfigFlags.VSyncHint;
        var msaa = options.Antialiasing ? ConfigFlags.Msaa4xHint : 0;
        SetConfigFlags(ConfigFlags.ResizableWindow | msaa | ConfigFlags.HighDpiWindow | vsync);
        var loop = new WindowLoop(host, options, Input, FirstFrameShown);
        var stepped = loop.StepAhead();
        try
        {
            WindowOpening.Open(options.Width, options.Height, WindowOptions.Title);
        }
        finally
        {
            // nothing else touches the game while its first step may still be running; a fault in it is raised below
            Task.WaitAny(stepped);
        }
        if (!IsWindowReady())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        try
        {
            stepped.GetAwaiter().GetResult();
            SetWindowMinSize(options.Width / 2, options.Height / 2);
            SetExitKey(KeyboardKey.Null);
            if (options.Fullscreen)
            {
                ToggleBorderlessWindowed();
            }
            return RunOpen(loop, quit) ? 0 : ScreenshotFailedExitCode;
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Runs the frames; false if a screenshot was asked for and not saved.</summary>
    private bool RunOpen(WindowLoop loop, CancellationToken quit)
    {
        using var textures = new SpriteTextures();
        using var fonts = new FontLibrary();
        using var scene = new SceneRenderer(textures, fonts);
        var resources = new WindowResources(textures, fonts, scene);
        var layers = new List<IWindowLayer>(layerFactories.Count);
        foreach (var create in layerFactories)
        {
            layers.Add(create(resources));
        }
        try
        {
            loop.Run(scene, layers, quit);
        }
        finally
        {
            foreach (var layer in layers)
            {
                (layer as IDisposable)?.Dispose();
            }
        }
        return options.ScreenshotFile is null || loop.ScreenshotSaved;
    }
}
