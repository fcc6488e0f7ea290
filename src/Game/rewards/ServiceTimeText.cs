using System.Globalization;
using System.Text;

namespace TinyTrials.Game.Rewards;

/// <summary>The time service's answers: read with the invariant culture, and made safe to write into the log.</summary>
internal static class ServiceTimeText
{
    public const int FirstYear = 2000;
    public const int LastYear = 2100;

    private const int LoggedLength = 120;

    /// <summary>Any text the parser reads: what a stored "LastTime" is held to.</summary>
    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time);

    /// <summary>
    /// A fresh answer also needs a year a real clock can show: a service saying 0001 or 9999 would
    /// otherwise be saved with a claim and hold every later reward back.
    /// </summary>
    public static bool TryParseAnswer(string text, out DateTime time, out string refusal)
    {
        if (!TryParse(text, out time))
        {
            refusal = "no parse: the answer does not read as a date and time";
            return false;
        }
        if (time.Year is < FirstYear or > LastYear)
        {
            refusal = string.Create(CultureInfo.InvariantCulture, $"out of range: the year {time.Year} is outside {FirstYear}-{LastYear}");
            return false;
        }
        refusal = "";
        return true;
    }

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
