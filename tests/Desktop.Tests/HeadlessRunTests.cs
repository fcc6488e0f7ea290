/*
 * Runs the built program without a window and judges it by its exit code, error output and state
 * dump. One test checks a plain run, one that seed and replay fix the outcome, and one that a bad
 * replay file stops the program with a useful message.
 */
using System.Text.Json.Nodes;

namespace TinyTrials.Desktop.Tests;

public sealed class HeadlessRunTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void HeadlessRunExitsCleanlyAndDumpsItsState()
    {
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "s.json");
        var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--exit-after-frames", "120", "--dump-state", dump, "--data-dir", Path.Combine(dir, "data"));
        // The program's error output is used as the assertion message, so a failed run explains
        // itself.
        Assert.True(code == 0, errors);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(120, state["frame"]!.GetValue<int>());
        // the main scene has loaded the first level and made it the active scene
        Assert.Equal(1, state["activeScene"]!["index"]!.GetValue<int>());
        Assert.Equal(0, state["errors"]!.GetValue<int>());
    }

    [Fact]
    public void SameSeedAndReplayGiveTheSameStateTwice()
    {
        var dir = GameProcess.TempDir();
        var replay = Path.Combine(dir, "taps.txt");
        // A replay line is a frame number, an action and its arguments; positions are fractions of
        // the view, and a line starting with # is a comment. The frames are listed in rising
        // order.
        File.WriteAllLines(replay,
        [
            "# a few taps and a drag across the view",
            "30 down 0.5 0.5", "32 up 0.5 0.5",
            "90 down 0.2 0.8", "91 move 0.3 0.7", "92 move 0.4 0.6", "95 up 0.4 0.6",
            "150 key Space",
            "200 down 0.5 0.3", "230 up 0.5 0.3",
        ]);
        // Each run gets a data folder of its own, named after the run. With a shared one the
        // second run would start from the first one's save and could differ for that reason alone.
        string RunOnce(string name)
        {
            var dump = Path.Combine(dir, name + ".json");
            var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--seed", "7", "--replay", replay,
                "--exit-after-frames", "600", "--dump-state", dump, "--data-dir", Path.Combine(dir, name));
            Assert.True(code == 0, errors);
            return File.ReadAllText(dump);
        }
        // The dumps are compared as raw text, so any value in them that changes from run to run,
        // such as a clock time or the folder's path, would break this test.
        Assert.Equal(RunOnce("a"), RunOnce("b"));
    }

    [Fact]
    public void MalformedReplayIsReportedWithItsLine()
    {
        var dir = GameProcess.TempDir();
        var replay = Path.Combine(dir, "bad.txt");
        File.WriteAllLines(replay, ["10 down 0.5 0.5", "11 jump 0.5 0.5"]);
        var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--replay", replay, "--exit-after-frames", "10", "--data-dir", dir);
        Assert.NotEqual(0, code);
        Assert.Contains("2", errors);
        Assert.Contains("jump", errors);
    }
}
