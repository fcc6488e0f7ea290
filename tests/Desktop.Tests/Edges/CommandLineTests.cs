/*
 * Runs the game as a separate process and judges it by exit code, output and files left behind.
 * The theory feeds it one bad option at a time and expects a refusal before any work; the fact
 * feeds it accepted values and expects a full headless run. The bad rows share one fixture folder,
 * while the good run gets a temporary folder of its own.
 */
namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>Mistakes on the command line: each is one line naming the option and a usage exit, before anything starts.</summary>
public sealed class CommandLineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    // a folder with a file in it, so paths can name a file where a folder is wanted and the reverse
    private static readonly string Fixture = MakeFixture();

    [Theory]
    [InlineData("--level", "-5")]
    [InlineData("--level", "0")]
    [InlineData("--level", "two")]
    [InlineData("--seed", "1.5")]
    [InlineData("--exit-after-frames", "-1")]
    [InlineData("--ads-fill-rate", "7")]
    [InlineData("--ads-fill-rate", "-0.1")]
    [InlineData("--ads-fill-rate", "NaN")]
    [InlineData("--ad-duration", "-1")]
    [InlineData("--ad-duration", "0")]
    [InlineData("--ad-duration", "Infinity")]
    [InlineData("--scene", "bogus")]
    [InlineData("--data-dir", "")]
    [InlineData("--replay", "{dir}/missing.txt")]
    [InlineData("--replay", "{dir}")]
    [InlineData("--record", "{dir}/file/x.txt")]
    [InlineData("--dump-state", "{dir}")]
    [InlineData("--dump-state", "/proc/state.json")]
    [InlineData("--screenshot", "{dir}/shot.png", "--headless")]
    [InlineData("--bogus")]
    [InlineData("--level")]
    public void ABadOptionIsOneLineNamingIt_AndAUsageExit(string option, string? value = null, string? more = null)
    {
        // The rows share this data path, and the last assertion needs it absent, so a row that
        // wrongly starts the game can fail later rows too. The --data-dir row passes that option
        // twice.
        var args = new List<string> { "--data-dir", Path.Combine(Fixture, "data"), option };
        if (value is not null)
        {
            // Attribute arguments must be constants, so the temporary path goes in here:
            // "{dir}/file/x.txt" becomes a path whose parent is a file.
            args.Add(value.Replace("{dir}", Fixture, StringComparison.Ordinal));
        }
        if (more is not null)
        {
            args.Add(more);
        }

        var (code, output, errors) = GameProcess.Run(Timeout, [.. args]);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option, line, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", line, StringComparison.Ordinal);
        Assert.Equal("", output);
        // nothing started: the data folder was not even made
        Assert.False(Directory.Exists(Path.Combine(Fixture, "data")));
    }

    [Fact]
    public void GoodValuesAtTheEdgesOfTheirRangesRun()
    {
        var dir = GameProcess.TempDir();
        // Frames 0, level 1 and fill rate 0 sit right beside the rejected -1, 0 and -0.1. The
        // folder "new" does not exist yet, so the state dump succeeds only if the run makes it.
        var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--exit-after-frames", "0", "--level", "1", "--ads-fill-rate", "0",
            "--ad-duration", "0.5", "--scene", "practice", "--data-dir", Path.Combine(dir, "data"), "--dump-state", Path.Combine(dir, "new", "s.json"));
        Assert.True(code == 0, errors);
        Assert.True(File.Exists(Path.Combine(dir, "new", "s.json")));
    }

    private static string MakeFixture()
    {
        var dir = GameProcess.TempDir();
        File.WriteAllText(Path.Combine(dir, "file"), "not a folder");
        return dir;
    }
}
