using TinyTrials.Engine.Raylib;

namespace TinyTrials.Desktop;

/// <summary>What the program's exit code says; the README lists them.</summary>
internal static class ExitCodes
{
    /// <summary>The game ended as asked: its frames ran out, Quit, the window closed, Ctrl+C or SIGTERM.</summary>
    public const int Ok = 0;

    /// <summary>The game ran but something it was asked to write (screenshot, state dump) was not written.</summary>
    public const int OutputFailed = WindowApp.ScreenshotFailedExitCode;

    /// <summary>The command line is wrong; one line on standard error says which option and why.</summary>
    public const int Usage = 2;

    public const int NoDisplay = WindowApp.NoDisplayExitCode;

    /// <summary>The data folder cannot be made or written.</summary>
    public const int DataFolderUnusable = 4;

    /// <summary>Another copy of the game runs with the same data folder.</summary>
    public const int AlreadyRunning = 5;
}
