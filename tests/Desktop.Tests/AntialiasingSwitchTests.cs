/*
 * Parses each set of arguments with a callback that captures the options and returns 0 in place of
 * running the game, so the parsed antialiasing value can be checked without a window.
 */
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Desktop.Tests;

public sealed class AntialiasingSwitchTests
{
    [Theory]
    [InlineData(new string[0], WindowOptions.DefaultAntialiasing)]
    [InlineData(new[] { "--antialiasing" }, true)]
    [InlineData(new[] { "--antialiasing", "true" }, true)]
    [InlineData(new[] { "--antialiasing", "false" }, false)]
    public void TheSwitchSetsMultisampling_AndItsAbsenceLeavesTheDefault(string[] args, bool expected)
    {
        // Stays null unless the parse succeeds and the callback runs.
        DesktopOptions? seen = null;
        int code = CommandLine.Build(options =>
        {
            seen = options;
            return 0;
        }).Parse(args).Invoke();

        Assert.Equal(0, code);
        Assert.Equal(expected, seen!.Antialiasing);
    }
}
