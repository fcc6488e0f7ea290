using System.Diagnostics.CodeAnalysis;
using System.Text;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// The one rule for links that come from content: only absolute http and https addresses are
/// opened, and only in their normalised form, so a link can never name a file or a program.
/// </summary>
public static class WebLink
{
    private const int LoggedLength = 200;

    public static bool TryParse(string? link, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(link) || link.Length > 2048 || HasControlOrSpace(link))
        {
            return false;
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out var parsed) || !IsWeb(parsed) || parsed.Host.Length == 0)
        {
            return false;
        }
        uri = parsed;
        return true;
    }

    /// <summary>As <see cref="TryParse"/>, with a warning line for a refused link.</summary>
    public static bool TryAccept(string? link, [NotNullWhen(true)] out Uri? uri)
    {
        if (TryParse(link, out uri))
        {
            return true;
        }
        Log.Warning($"Link refused (only http and https links are opened): {ForLog(link)}");
        return false;
    }

    /// <summary>The link on one short line: it comes from content, and must not forge or flood log lines.</summary>
    private static string ForLog(string? link)
    {
        if (link is null)
        {
            return "(none)";
        }
        var text = new StringBuilder(Math.Min(link.Length, LoggedLength) + 1);
        foreach (char c in link.AsSpan(0, Math.Min(link.Length, LoggedLength)))
        {
            text.Append(char.IsControl(c) ? '?' : c);
        }
        return link.Length > LoggedLength ? text.Append('…').ToString() : text.ToString();
    }

    private static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private static bool HasControlOrSpace(string link)
    {
        foreach (char c in link)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return true;
            }
        }
        return false;
    }
}
