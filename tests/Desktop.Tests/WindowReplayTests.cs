using System.Text.Json.Nodes;

namespace TinyTrials.Desktop.Tests;

/// <summary>A play in the real window, with real mouse clicks, recorded and played again headless.</summary>
public sealed class WindowReplayTests
{
    private const int Frames = 600;
    private const int FirstClickFrame = 120;

    // the practice level's balloons in the 540 × 960 window, left to right as a player pops them
    private static readonly (int X, int Y)[] Clicks = [(120, 244), (300, 179), (440, 312), (200, 385), (385, 490)];

    [XvfbFact]
    public void AWindowPlayRecorded_ReplaysHeadlessAndInAWindowToTheWindowRunsOwnDigest()
    {
        var dir = GameProcess.TempDir();
        string recording = Path.Combine(dir, "play.txt");
        string windowDump = Path.Combine(dir, "window.json");
        string clicks = string.Join("\n", Clicks.Select((c, i) => XvfbRun.ClickAt(recording, c.X, c.Y, FirstClickFrame + (12 * i), i + 1)));
        var script = $"""
            $GAME --scene practice --seed 5 --data-dir {dir}/window --record {recording} --dump-state {windowDump} --exit-after-frames {Frames} &
            game=$!
            window=$(xdotool search --sync --onlyvisible --name "Tiny Trials" | head -1)
            {clicks}
            wait $game
            """;
        var (code, output, errors) = XvfbRun.Script(script);
        Assert.True(code == 0, output + errors);

        string headlessDump = Path.Combine(dir, "headless.json");
        var (replayCode, _, replayErrors) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--scene", "practice", "--seed", "5",
            "--data-dir", Path.Combine(dir, "headless"), "--replay", recording, "--exit-after-frames", $"{Frames}", "--dump-state", headlessDump);
        Assert.True(replayCode == 0, replayErrors);

        // and in a window again, whose own frame times the recorded ones replace
        string windowReplayDump = Path.Combine(dir, "window-replay.json");
        (code, output, errors) = XvfbRun.Script($"$GAME --scene practice --seed 5 --data-dir {dir}/window-replay --replay {recording} --exit-after-frames {Frames} --dump-state {windowReplayDump}");
        Assert.True(code == 0, output + errors);

        var lines = File.ReadAllLines(recording);
        // the real clicks reached the game, and the time service's answer is in the file
        Assert.Equal(Clicks.Length, lines.Count(l => l.Contains(" down ", StringComparison.Ordinal)));
        Assert.Contains(lines, l => l.Contains(" answer 1 web ok ", StringComparison.Ordinal));
        var window = JsonNode.Parse(File.ReadAllText(windowDump))!;
        var headless = JsonNode.Parse(File.ReadAllText(headlessDump))!;
        Assert.Equal(Frames, (int)window["frame"]!);
        Assert.Equal(window["digest"]!.ToJsonString(), headless["digest"]!.ToJsonString());
        Assert.Equal(window.ToJsonString(), headless.ToJsonString());
        Assert.Equal(window.ToJsonString(), JsonNode.Parse(File.ReadAllText(windowReplayDump))!.ToJsonString());
    }
}
