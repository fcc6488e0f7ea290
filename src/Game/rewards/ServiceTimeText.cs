using System.Globalization;
using System.Text;

namespace TinyTrials.Game.Rewards;

/// <summary>The time service's answers: read with the invariant culture, and made safe to write into the log.</summary>
internal static class ServiceTimeText
{
    private const int LoggedLength = 120;

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time);

    /// <summary>A server's words on one line and short: control characters escaped, the rest cut.</summary>
    public static string ForLog(string text)
    {
        var line = new StringBuilder(Math.Min(text.Length, LoggedLength));
        foreach (char c in text.AsSpan(0, Math.Min(text.Length, LoggedLength)))
        {
            line.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        }
        if (text.Length > LoggedLength)
        {
            line.Append('…');
        }
        return line.ToString();
    }
}
