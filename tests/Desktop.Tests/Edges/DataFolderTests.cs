/*
 * Starts the game headless with different data folders and checks what it reports and where it
 * writes. Unusable folders must end in one error line and exit code 4, apart from the 2 of a usage
 * mistake; a usable one must receive the saved files while the home folder stays empty.
 */
namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>The data folder: made where asked and nowhere else, or one line and its own exit when it cannot be.</summary>
public sealed class DataFolderTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    private static readonly string Fixture = MakeFixture();

    /// <summary>
    /// The rows are a path that is itself a file, a path beneath a file, and a folder that exists
    /// but takes no new files.
    /// </summary>
    [Theory]
    [InlineData("{dir}/file")]
    [InlineData("{dir}/file/below")]
    [InlineData("/proc")]
    public void ADataFolderThatCannotBeMadeOrWritten_IsOneLineAndItsOwnExit(string dataDir)
    {
        string path = dataDir.Replace("{dir}", Fixture, StringComparison.Ordinal);

        var (code, output, errors) = GameProcess.Run(Timeout, "--headless", "--exit-after-frames", "10", "--data-dir", path);

        Assert.Equal(4, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot use the data folder {path}: ", line, StringComparison.Ordinal);
        Assert.Equal("", output);
    }

    [Fact]
    public void ARunWithItsOwnDataFolder_WritesNothingInTheUsersHome()
    {
        var dir = GameProcess.TempDir();
        // Created empty, so any entry found in it afterwards came from the run.
        var home = Directory.CreateDirectory(Path.Combine(dir, "home")).FullName;
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

        var (code, _, errors) = GameProcess.Run(Timeout, environment, "--headless", "--exit-after-frames", "120", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
        // Shows that the run did save, without which an empty home would prove nothing.
        Assert.True(File.Exists(Path.Combine(dir, "data", "prefs.json")));
    }

    private static string MakeFixture()
    {
        var dir = GameProcess.TempDir();
        File.WriteAllText(Path.Combine(dir, "file"), "not a folder");
        return dir;
    }
}
