/*
 * Formats each event as a JSON object on its own line and appends it to the file, opening and
 * closing the file per event so nothing is left to flush at exit.
 */
using System.Text;
using System.Text.Json;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop;

/// <summary>Appends each progression event as one JSON line to a file in the data folder.</summary>
internal sealed class JsonLinesAnalytics(string path, Func<DateTimeOffset> clock) : IAnalytics
{
    /// <summary>
    /// A byte order mark at the start of a new file would precede the first JSON object and trip
    /// line-by-line readers.
    /// </summary>
    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Silences repeat warnings only; later events are still tried.
    /// </summary>
    private bool failed;

    public void Initialize() => Log.Info($"Analytics events go to {path}");

    public void SendProgression(ProgressionStatus status, string eventName)
    {
        try
        {
            File.AppendAllText(path, Line(status, eventName, clock()), NoMark);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // one warning, not one a level: the game goes on without analytics
            if (!failed)
            {
                Log.Warning($"Analytics event could not be written to {path}: {ex.Message}");
                failed = true;
            }
        }
    }

    internal static string Line(ProgressionStatus status, string eventName, DateTimeOffset at)
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read, because disposing the writer flushes its
        // pending bytes.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // Converted to UTC: 14:00 at +02:00 is written as 12:00 with a Z suffix.
            json.WriteString("time", at.UtcDateTime);
            json.WriteString("status", status.ToString().ToLowerInvariant());
            json.WriteString("event", eventName);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
