using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.BareWindow;

/// <summary>
/// The least a raylib program does to show something: opens a window of the game's size with the
/// game's window flags (multisampling with --antialiasing), draws one cleared frame and exits.
/// The bench times its start against the shipped game's.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var msaa = args.Contains("--antialiasing") ? ConfigFlags.Msaa4xHint : 0;
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | msaa);
        InitWindow(540, 960, "bare window");
        if (!IsWindowReady())
        {
            return 3;
        }
        BeginDrawing();
        ClearBackground(Color.SkyBlue);
        EndDrawing();
        CloseWindow();
        return 0;
    }
}
