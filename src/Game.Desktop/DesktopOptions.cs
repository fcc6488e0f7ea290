namespace TinyTrials.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool Headless { get; init; }
    public int Seed { get; init; }
    public string DataDir { get; init; } = DefaultDataDir();
    public int? ExitAfterFrames { get; init; }
    public string? ReplayFile { get; init; }
    public string? RecordFile { get; init; }
    public string? DumpStateFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? TimeServiceUrl { get; init; }
    public double AdsFillRate { get; init; } = 1.0;
    public double AdDuration { get; init; } = 5.0;
    public int? Level { get; init; }
    public string? Scene { get; init; }
    public bool Dev { get; init; }
    public bool Fullscreen { get; init; }
    public bool Antialiasing { get; init; } = Engine.Raylib.WindowOptions.DefaultAntialiasing;

    /// <summary>The user's data folder (on Linux $XDG_DATA_HOME or ~/.local/share) with ours in it; nothing is made until the game starts there.</summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "TinyTrials");
}
