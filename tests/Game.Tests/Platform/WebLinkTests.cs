/*
 * Feeds link strings to the recording opener and to the parser. Absolute http and https addresses
 * are opened in normalised form, while other schemes, blanks, inner whitespace and overlong text
 * are refused.
 */
using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Tests.Platform;

public sealed class WebLinkTests
{
    [Theory]
    [InlineData("https://play.example.org/store/apps/jelly-jump", "https://play.example.org/store/apps/jelly-jump")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.org/a b", null)]
    [InlineData("https://example.org/x\ny", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("--help", null)]
    [InlineData("example.org", null)]
    [InlineData("https://", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    public void OnlyAbsoluteWebAddressesAreOpenedInTheirNormalForm(string link, string? opened)
    {
        var opener = new RecordingLinkOpener();

        bool ok = opener.Open(link);

        Assert.Equal(opened is not null, ok);
        Assert.Equal(opened is null ? [] : [opened], opener.Opened);
    }

    /// <summary>
    /// The address is 3020 characters long, so the accepted length must end somewhere below that.
    /// </summary>
    [Fact]
    public void AnAbsurdlyLongLinkIsRefused() =>
        Assert.False(WebLink.TryParse("https://example.org/" + new string('a', 3000), out _));
}
