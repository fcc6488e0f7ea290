using System.Runtime.InteropServices;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Whether a window can open at all. The window library crashes the process when there is no
/// display, so the program asks first. The probe's connection stays open for the life of the
/// process: an X server whose last client leaves resets itself, and a window library connecting
/// during that reset is refused, although the probe had just passed.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage = "No display found: run with --headless, or under xvfb-run.";

    private static readonly Lock Gate = new();
    private static nint held;

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && CanOpenX11();
    }

    /// <summary>Connects to the X server named by DISPLAY and keeps the connection; true if libX11 is missing, so GLFW gets its own say.</summary>
    private static unsafe bool CanOpenX11()
    {
        lock (Gate)
        {
            if (held != 0)
            {
                return true;
            }
            if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
            {
                return true;
            }
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
            held = open(0);
            if (held == 0)
            {
                NativeLibrary.Free(lib);
                return false;
            }
            // the library stays loaded with the connection it serves
            return true;
        }
    }
}
