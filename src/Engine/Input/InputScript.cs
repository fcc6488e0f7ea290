/*
 * Turns script text into a checked list of events in frame order. Load reads the file and hands
 * its text to Parse, which strips comments, splits each line into words and passes them to
 * ParseLine. The first malformed line ends the parse with an exception built by Error, so no
 * partly read script is returned.
 */
using System.Globalization;

namespace TinyTrials.Engine.Input;

/// <summary>
/// A recorded or hand-written input file: one <see cref="InputEvent"/> a line, in frame order;
/// blank lines and everything after a <c>#</c> are ignored.
/// </summary>
public sealed class InputScript
{
    private static readonly char[] Blanks = [' ', '\t'];

    private InputScript(InputEvent[] events) => Events = events;

    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>Reads a script file; a malformed line throws a <see cref="FormatException"/> naming the file and line.</summary>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Parses script text; a malformed line throws a <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text, string sourceName = "input script")
    {
        var events = new List<InputEvent>();
        using var reader = new StringReader(text);
        int lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            // Counted before blank lines are skipped, so errors give the line's position in the
            // text, from 1.
            lineNumber++;
            int comment = line.IndexOf('#', StringComparison.Ordinal);
            string content = (comment < 0 ? line : line[..comment]).Trim();
            if (content.Length == 0)
            {
                continue;
            }
            // Content is not empty here, so ParseLine can read words[0] unchecked. "12 down 0.5
            // 0.25 # tap" arrives as 12, down, 0.5 and 0.25.
            var e = ParseLine(content.Split(Blanks, StringSplitOptions.RemoveEmptyEntries), sourceName, lineNumber);
            // Equal frames are allowed: 5, 5, 7 passes, while 5, 4 throws.
            if (events.Count > 0 && e.Frame < events[^1].Frame)
            {
                throw Error(sourceName, lineNumber, $"frame {e.Frame} comes after frame {events[^1].Frame}; lines must be in frame order");
            }
            events.Add(e);
        }
        return new InputScript([.. events]);
    }

    private static InputEvent ParseLine(string[] words, string source, int line)
    {
        // NumberStyles.None takes digits only, so "-1" and "+1" fail, as does a number too large
        // for an int.
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
        {
            throw Error(source, line, $"'{words[0]}' is not a frame number (a whole number from 0)");
        }
        if (words.Length < 2)
        {
            throw Error(source, line, "missing event after the frame (down, move, up or key)");
        }
        // Verbs are case-sensitive, unlike the key names KeyNames looks up.
        if (words[1] == "key")
        {
            if (words.Length != 3)
            {
                throw Error(source, line, "expected 'FRAME key NAME'");
            }
            if (!KeyNames.TryParse(words[2], out var key))
            {
                throw Error(source, line, $"unknown key '{words[2]}'");
            }
            return InputEvent.KeyPress(frame, key);
        }
        var kind = words[1] switch
        {
            "down" => InputEventKind.Down,
            "move" => InputEventKind.Move,
            "up" => InputEventKind.Up,
            _ => throw Error(source, line, $"unknown event '{words[1]}' (expected down, move, up or key)"),
        };
        if (words.Length != 4)
        {
            throw Error(source, line, $"expected 'FRAME {words[1]} X Y'");
        }
        return InputEvent.Pointer(frame, kind, Coordinate(words[2], source, line), Coordinate(words[3], source, line));
    }

    private static double Coordinate(string word, string source, int line)
    {
        // TryParse accepts "NaN" and "Infinity", so finiteness is checked separately. Signs and
        // exponents pass, and the range is not limited to 0..1.
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
        {
            throw Error(source, line, $"'{word}' is not a number");
        }
        return value;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so a switch arm can use it in a throw
    /// expression.
    /// </summary>
    private static FormatException Error(string source, int line, string message) => new($"{source}, line {line}: {message}");
}
