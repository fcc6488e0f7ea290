/*
 * Turns one line of replay text into a value, or throws a FormatException that names the source
 * and line. Parse picks between two routes: an answer goes to ParseAnswer with its text uncut,
 * while any other line loses its comment first and goes to ParseWords, which chooses by verb. Both
 * routes share the small checking helpers at the end and keep no state between lines, so frame
 * order is checked by ReplayReader, which calls Parse for each line it reads.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Input;

/// <summary>
/// One line of a replay file: an <see cref="InputEvent"/>, a time step, a screen size or an
/// outside answer. An answer's text is a JSON string, so it keeps any character on one line.
/// </summary>
public readonly record struct ReplayLine(int Frame, ReplayLineKind Kind, InputEvent Input, float Step, int Width, int Height, int Number, string AnswerKind, OutsideAnswer Answer)
{
    private const string AnswerVerb = "answer";
    private const string AnswerForm = "expected 'FRAME answer N KIND ok|fail \"TEXT\"'";
    private static readonly char[] Blanks = [' ', '\t'];

    /// <summary>Parses a line; null for a blank or comment line; a malformed line throws a <see cref="FormatException"/> naming it.</summary>
    public static ReplayLine? Parse(string line, string source, int lineNumber)
    {
        string trimmed = line.Trim();
        // At most three pieces, so everything after the verb stays in one string with its inner
        // blanks: "7 answer 1 k ok "a  # b"" gives "7", "answer" and the rest uncut. The '#' test
        // on the first word keeps a commented-out answer from being parsed.
        var words = trimmed.Split(Blanks, 3, StringSplitOptions.RemoveEmptyEntries);
        // an answer's text may hold a '#': it is read before comments are cut
        if (words.Length == 3 && words[1] == AnswerVerb && !words[0].StartsWith('#'))
        {
            return ParseAnswer(FrameOf(words[0], source, lineNumber), words[2], source, lineNumber);
        }
        int comment = trimmed.IndexOf('#', StringComparison.Ordinal);
        string content = (comment < 0 ? trimmed : trimmed[..comment]).Trim();
        // Null tells ReplayReader to skip the line. Past this check the content has at least one
        // word, which ParseWords relies on when it reads the frame.
        return content.Length == 0 ? null : ParseWords(content.Split(Blanks, StringSplitOptions.RemoveEmptyEntries), source, lineNumber);
    }

    private static ReplayLine ParseWords(string[] words, string source, int line)
    {
        int frame = FrameOf(words[0], source, line);
        if (words.Length < 2)
        {
            throw Error(source, line, "missing event after the frame (down, move, up, key, step, screen or answer)");
        }
        switch (words[1])
        {
            case "key":
                return Of(ParseKey(frame, words, source, line));
            case "down" or "move" or "up":
                return Of(ParsePointer(frame, words, source, line));
            case "step":
                Expect(words, 3, "expected 'FRAME step SECONDS'", source, line);
                float step = (float)NumberOf(words[2], source, line);
                return step >= 0f ? new ReplayLine(frame, ReplayLineKind.Step, default, step, 0, 0, 0, "", default) : throw Error(source, line, "a time step is never negative");
            case "screen":
                Expect(words, 4, "expected 'FRAME screen WIDTH HEIGHT'", source, line);
                return new ReplayLine(frame, ReplayLineKind.Screen, default, 0f, Size(words[2], source, line), Size(words[3], source, line), 0, "", default);
            // Only an answer with nothing after its verb gets here, since Parse sends the others
            // to ParseAnswer.
            case AnswerVerb:
                throw Error(source, line, AnswerForm);
            default:
                throw Error(source, line, $"unknown event '{words[1]}' (expected down, move, up, key, step, screen or answer)");
        }
    }

    /// <summary>
    /// Takes the frame from the event, so the line's Frame, by which ReplayReader schedules it,
    /// agrees with the event's own.
    /// </summary>
    private static ReplayLine Of(InputEvent e) => new(e.Frame, ReplayLineKind.Input, e, 0f, 0, 0, 0, "", default);

    private static InputEvent ParseKey(int frame, string[] words, string source, int line)
    {
        Expect(words, 3, "expected 'FRAME key NAME'", source, line);
        // The key name matches in any letter case, unlike the verbs, and "None" is refused as
        // unknown.
        return KeyNames.TryParse(words[2], out var key) ? InputEvent.KeyPress(frame, key) : throw Error(source, line, $"unknown key '{words[2]}'");
    }

    private static InputEvent ParsePointer(int frame, string[] words, string source, int line)
    {
        // The default arm means "up" only because ParseWords lets no other verb through; a new
        // pointer verb needs an arm here too.
        var kind = words[1] switch
        {
            "down" => InputEventKind.Down,
            "move" => InputEventKind.Move,
            _ => InputEventKind.Up,
        };
        Expect(words, 4, $"expected 'FRAME {words[1]} X Y'", source, line);
        return InputEvent.Pointer(frame, kind, NumberOf(words[2], source, line), NumberOf(words[3], source, line));
    }

    /// <summary><c>N KIND ok|fail "TEXT"</c> after the verb, then at most a comment.</summary>
    private static ReplayLine ParseAnswer(int frame, string rest, string source, int line)
    {
        // Four pieces at most, so the quoted text is not split at its own blanks.
        var words = rest.Split(Blanks, 4, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 4 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1
            || !words[3].TrimStart().StartsWith('"'))
        {
            throw Error(source, line, AnswerForm);
        }
        bool ok = words[2] switch
        {
            "ok" => true,
            "fail" => false,
            _ => throw Error(source, line, "an answer is 'ok' or 'fail'"),
        };
        return new ReplayLine(frame, ReplayLineKind.Answer, default, 0f, 0, 0, number, words[1], new OutsideAnswer(ok, Text(words[3].TrimStart(), source, line)));
    }

    /// <summary>The JSON string at the start of <paramref name="quoted"/>; only a comment may follow it.</summary>
    private static string Text(string quoted, string source, int line)
    {
        int end = 1;
        // Finds the closing quote. A backslash skips the character after it, so an escaped quote
        // does not end the text: in "a\"b" the index goes 1, 2, 4 and stops at 5. A backslash at
        // the very end can carry it past the length, hence the >= test below.
        while (end < quoted.Length && quoted[end] != '"')
        {
            end += quoted[end] == '\\' ? 2 : 1;
        }
        string after = end < quoted.Length ? quoted[(end + 1)..].Trim() : "";
        if (end >= quoted.Length || (after.Length > 0 && after[0] != '#'))
        {
            throw Error(source, line, "an answer's text is one JSON string in double quotes");
        }
        try
        {
            // The scan only finds where the string ends; the JSON reader decodes the escapes and
            // rejects malformed ones, and its JsonException is turned into the error that names
            // the line.
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(quoted[..(end + 1)]));
            return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() ?? "" : throw new JsonException();
        }
        catch (JsonException)
        {
            throw Error(source, line, "an answer's text is one JSON string in double quotes");
        }
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign, a decimal point or a value beyond
    /// int.MaxValue is an error.
    /// </summary>
    private static int FrameOf(string word, string source, int line) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
            ? frame
            : throw Error(source, line, $"'{word}' is not a frame number (a whole number from 0)");

    private static int Size(string word, string source, int line) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int size) && size > 0
            ? size
            : throw Error(source, line, $"'{word}' is not a size in pixels");

    /// <summary>
    /// The count must match exactly. Comments are already cut, so a surplus word is an error and is
    /// not ignored.
    /// </summary>
    private static void Expect(string[] words, int count, string form, string source, int line)
    {
        if (words.Length != count)
        {
            throw Error(source, line, form);
        }
    }

    /// <summary>
    /// The Float style allows a sign and an exponent, which the shortest round-trip form of a small
    /// number can contain, such as 1E-05. NaN and infinities can parse, so the finite check turns
    /// them away.
    /// </summary>
    private static double NumberOf(string word, string source, int line) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : throw Error(source, line, $"'{word}' is not a number");

    internal static FormatException Error(string source, int line, string message) => new($"{source}, line {line}: {message}");
}
