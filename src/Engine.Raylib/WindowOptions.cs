namespace TinyTrials.Engine.Raylib;

/// <summary>How the window opens and when it closes by itself.</summary>
public sealed record WindowOptions
{
    public const string Title = "Tiny Trials";

    /// <summary>Window size in window units; portrait 9:16.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Fullscreen { get; init; }

    /// <summary>4× multisampling, asked for as the window opens.</summary>
    public bool Antialiasing { get; init; } = DefaultAntialiasing;

    /// <summary>Off: drawn in software (no graphics card, as under a virtual display) it costs a third of a frame.</summary>
    public const bool DefaultAntialiasing = false;

    /// <summary>Close after this many game frames.</summary>
    public int? ExitAfterFrames { get; init; }

    /// <summary>No vertical sync and no frame cap, so frame times show the cost of a frame: for benchmarks.</summary>
    public bool UnlimitedFrameRate { get; init; }

    /// <summary>Save the last frame drawn as a PNG here.</summary>
    public string? ScreenshotFile { get; init; }
}
