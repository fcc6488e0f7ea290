/*
 * Checks that the log file stays bounded and that file trouble never reaches the caller. The sink
 * is driven only through its constructor, Write and Dispose, and the results are read from disk,
 * in a temporary folder that each test gets anew because xUnit builds a fresh instance per test.
 */
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Tests.Platform;

namespace TinyTrials.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// Small enough that 200 short lines pass it more than once, so an old file has to be replaced
    /// too.
    /// </summary>
    private const int RollOver = 2000;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PastTheSizeTheFileRollsOverKeepingOneOldFileAndNoLineIsLostAtTheSeam()
    {
        string path = folder.File("game.log");
        // an earlier run's log, already past the size: the first line rolls it over
        File.WriteAllText(path, new string('x', RollOver) + "\n");

        // The inner scope closes the sink before the files are read.
        using (var sink = new FileLogSink(path, RollOver))
        {
            for (int i = 0; i < 200; i++)
            {
                sink.Write(LogLevel.Info, $"line {i}");
            }
        }

        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        var old = File.ReadAllLines(path + ".1");
        var current = File.ReadAllLines(path);
        // A file may exceed the limit by the line that crosses it, hence the allowance of 100.
        Assert.All([path, path + ".1"], f => Assert.InRange(new FileInfo(f).Length, 1, RollOver + 100));
        // the two files hold the last lines written, in order, with none missing between them
        var numbers = old.Concat(current).Select(l => int.Parse(l[(l.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // With 70 lines left, for example, they must be 130 to 199. The filler from the earlier
        // run must be gone as well, since parsing it as a number would throw.
        Assert.Equal(Enumerable.Range(200 - numbers.Count, numbers.Count), numbers);
        Assert.EndsWith("[info] line 199", current[^1], StringComparison.Ordinal);
    }

    [Theory]
    // writing fails: the device is full
    [InlineData("/dev/full")]
    // opening fails: a file stands where the folder should be
    [InlineData("blocked")]
    public void AFileThatCannotBeWrittenDropsItsLinesAndNeverThrows(string where)
    {
        string path = where;
        if (where == "blocked")
        {
            File.WriteAllText(folder.File("data"), "");
            path = Path.Combine(folder.Path, "data", "game.log");
        }

        // There is nothing to assert: an exception from the constructor, Write or Dispose fails
        // the test, and so does one from writing after Dispose.
        var sink = new FileLogSink(path);
        for (int i = 0; i < 3; i++)
        {
            sink.Write(LogLevel.Error, new string('x', 10_000));
        }
        sink.Dispose();
        sink.Write(LogLevel.Info, "after the end");
    }

    [Fact]
    public void AFolderThatComesBackIsWrittenAgain()
    {
        string blocker = folder.File("data");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "game.log");
        using var sink = new FileLogSink(path);
        sink.Write(LogLevel.Info, "lost");

        // With the blocking file gone, the sink must create the folder and open the log during the
        // next write, so one failure cannot make it give up.
        File.Delete(blocker);
        sink.Write(LogLevel.Info, "kept");

        // A single line shows that the failed one was dropped, not kept back and written later.
        Assert.EndsWith("[info] kept", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
    }
}
