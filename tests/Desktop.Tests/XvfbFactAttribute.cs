namespace TinyTrials.Desktop.Tests;

/// <summary>A test of the real window: skipped, with the reason, where xvfb-run or xdotool is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbRun.Missing() is { } missing)
        {
            Skip = $"{missing} not found on PATH; install the xvfb and xdotool packages (the CI script does) to run the window tests.";
        }
    }
}
