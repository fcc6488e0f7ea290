using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Opens the native window without the native crash: when the window library cannot start (the
/// display went away after the probe, or refuses a second client), raylib logs the failure and then
/// goes on to set up drawing with no GL loaded, which crashes the process. Its log is watched while
/// the window opens, and such a failure ends the process at once with the one line and its code.
/// </summary>
internal static unsafe class WindowOpening
{
    // raylib's own words for a platform that did not start (this version's; others may differ)
    private static readonly string[] Failures = ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "SYSTEM: Failed to initialize Platform"];

    private static bool opening;

    /// <summary>Opens the window; returns only if the window library started.</summary>
    public static void Open(int width, int height, string title)
    {
        SetTraceLogCallback(&OnLog);
        opening = true;
        try
        {
            InitWindow(width, height, title);
        }
        finally
        {
            opening = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)args);
        Console.WriteLine($"{Name((TraceLogLevel)level)}: {message}");
        if (opening && Array.IndexOf(Failures, message) >= 0)
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            // nothing has run yet to be saved, and raylib must not go on
            Environment.Exit(WindowApp.NoDisplayExitCode);
        }
    }

    private static string Name(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "TRACE",
    };
}
