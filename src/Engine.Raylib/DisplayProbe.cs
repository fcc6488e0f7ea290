using System.Runtime.InteropServices;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Whether a window can open at all. The window library crashes the process when there is no
/// display, so the program asks first.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage = "No display found: run with --headless, or under xvfb-run.";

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

    /// <summary>Opens and closes a connection to the X server named by DISPLAY; true if libX11 is missing, so GLFW gets its own say.</summary>
    private static unsafe bool CanOpenX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            return true;
        }
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
            nint display = open(0);
            if (display == 0)
            {
                return false;
            }
            close(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
