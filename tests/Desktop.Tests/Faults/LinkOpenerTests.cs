/*
 * Feeds the desktop link opener strings that are not usable web addresses and checks that each is
 * refused with one warning. The links cover other schemes, a missing scheme or host, stray
 * whitespace, an option-like string, empty text and excessive length.
 */
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Desktop.Tests.Faults;

public sealed class LinkOpenerTests
{
    public static TheoryData<string> NotWebLinks =>
    [
        "file:///etc/passwd",
        "javascript:alert(1)",
        "data:text/html,<b>hi</b>",
        "ftp://example.com/game.zip",
        "mailto:player@example.com",
        "xdg-open:/bin/sh",
        "www.example.com/game",
        "--help",
        "http://",
        "https://exa mple.com/",
        "https://example.com/\nrm -rf ~",
        "",
        "https://example.com/" + new string('a', 4096),
    ];

    [Theory]
    [MemberData(nameof(NotWebLinks))]
    public void ALinkThatIsNotAWebAddressIsRefusedWithAWarningAndNothingIsStarted(string link)
    {
        // The sink is opened before the call so that it catches the warning; Assert.Single then
        // also fails if anything else is logged.
        using var log = new CaptureLogSink();

        bool opened = new DesktopLinkOpener().Open(link);

        Assert.False(opened);
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Link refused", warning.Message, StringComparison.Ordinal);
        // the link comes from content: in the log it stays on one short line
        Assert.DoesNotContain(warning.Message, char.IsControl);
        // The longest link has over 4096 characters, so the message passes only if the link is cut
        // short in it.
        Assert.InRange(warning.Message.Length, 1, 300);
    }
}
