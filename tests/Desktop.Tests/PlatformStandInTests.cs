/*
 * Checks the desktop versions of two platform services, the analytics writer and the link opener.
 * The analytics tests write through a fixed clock, first to a real file and then to a path that
 * cannot be written. The link test needs only the opener's return value.
 */
using System.Text.Json.Nodes;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop.Tests;

public sealed class PlatformStandInTests
{
    [Fact]
    public void AnalyticsEventsAreAppendedAsOneJsonObjectALine()
    {
        var path = Path.Combine(GameProcess.TempDir(), "analytics.jsonl");
        // A fixed clock makes the written time predictable, so it can be compared exactly.
        var at = new DateTimeOffset(2026, 3, 1, 12, 30, 0, TimeSpan.Zero);
        var analytics = new JsonLinesAnalytics(path, () => at);

        analytics.SendProgression(ProgressionStatus.Start, "Game Launched");
        // The name holds quotes and a line break on purpose: unescaped, the break would split the
        // record and give three lines instead of two.
        analytics.SendProgression(ProgressionStatus.Fail, "Level Loss : 3 : A \"quoted\"\nname");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        var second = JsonNode.Parse(lines[1])!;
        Assert.Equal(("fail", "Level Loss : 3 : A \"quoted\"\nname"), (second["status"]!.GetValue<string>(), second["event"]!.GetValue<string>()));
        Assert.Equal(at.UtcDateTime, second["time"]!.GetValue<DateTime>());
        // The first byte must be the opening brace, which rules out a byte order mark that could
        // trip a reader taking the file line by line.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
    }

    [Fact]
    public void AnAnalyticsFileThatCannotBeWrittenCostsOneWarningAndNoException()
    {
        using var log = new CaptureLogSink();
        // a folder where the file should be: every append fails
        var analytics = new JsonLinesAnalytics(GameProcess.TempDir(), () => DateTimeOffset.UnixEpoch);

        analytics.SendProgression(ProgressionStatus.Complete, "Level Completed: 1 : Practice");
        analytics.SendProgression(ProgressionStatus.Complete, "Level Completed: 2 : Practice");

        // Two sends fail but only one warning is expected, so a bad path does not flood the log
        // with every event.
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.org/a;rm -rf ~")]
    [InlineData("-a Calculator")]
    public void TheDesktopOpenerRefusesWhatIsNotAWebLinkWithoutRunningAnything(string link) =>
        Assert.False(new DesktopLinkOpener().Open(link));
}
