/*
 * Keeps integer and string values in memory and mirrors them to one JSON file on disk. The
 * constructor clears a leftover temporary file and loads the saved one; loading parses and checks
 * the whole file into a separate dictionary first, so a single bad entry rejects the file and no
 * value from it reaches the store. Saving runs the other way, from the base class's keys and raw
 * values through a JSON writer into the temporary file, which then replaces the saved one. File
 * system failures are logged in both directions rather than thrown, and each save reports its
 * outcome through ReportSave.
 */
using System.Globalization;
using System.Text.Json;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// The store as a JSON file, <c>{"ints": {"key": 3}, "strings": {"key": "text"}}</c>, keys in ordinal
/// order. Values are kept in memory and written by <see cref="Save"/>: to a temporary file beside it,
/// flushed to disk and renamed over the old one, so a crash leaves the old or the new file, never a
/// torn one. A file is read as UTF-8 with or without a byte order mark (some editors add one);
/// a file that cannot be read is moved aside to <c>NAME.corrupt-TIMESTAMP</c> with a
/// warning, and the store starts from defaults.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    /// <summary>Far above any real save; a bigger file is not ours.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private const string IntsSection = "ints";
    private const string StringsSection = "strings";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly string path;
    private readonly string tempPath;

    public FileKeyValueStore(string path)
    {
        // Made absolute once, so a later change of the working directory cannot redirect a save.
        this.path = Path.GetFullPath(path);
        tempPath = this.path + ".tmp";
        // a temporary file left by a crash was never committed
        TryDelete(tempPath);
        Load();
    }

    public override void Save()
    {
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // The writer must be disposed before the flush below, since disposal pushes its
                // buffered JSON into the stream. The stream in turn must be closed before the
                // move, as it holds the file with FileShare.None.
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(json);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Error($"Saving '{path}' failed, the saved file is kept as it was and the values stay in memory: {e.Message}");
            TryDelete(tempPath);
            ReportSave(saved: false);
            return;
        }
        ReportSave(saved: true);
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }
        // Filled apart from the store because reading can stop halfway with entries already added;
        // on a problem this dictionary is simply dropped.
        var loaded = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        string? problem = Read(loaded);
        if (problem is not null)
        {
            MoveAside(problem);
            return;
        }
        foreach (var (key, value) in loaded)
        {
            // An empty string still matches here, and ReadValue refuses a JSON null, so a null
            // Text marks an integer.
            if (value.Text is { } text)
            {
                SetString(key, text);
            }
            else
            {
                SetInt(key, value.Int);
            }
        }
    }

    // what is wrong with the file, or null when it was read into values
    private string? Read(Dictionary<string, StoreValue> values)
    {
        byte[] bytes;
        try
        {
            // Checked before reading, so an oversized file is never pulled into memory; exactly
            // MaxFileBytes is still accepted.
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                return $"larger than {MaxFileBytes} bytes";
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return e.Message;
        }
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            return ReadRoot(document.RootElement, values);
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
    }

    /// <summary>
    /// JsonDocument rejects a leading byte order mark as invalid JSON, so it is sliced off without
    /// copying the rest.
    /// </summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? bytes.AsMemory(Utf8ByteOrderMark.Length) : bytes;

    private static string? ReadRoot(JsonElement root, Dictionary<string, StoreValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "not a JSON object";
        }
        foreach (var section in root.EnumerateObject())
        {
            bool ints = section.NameEquals(IntsSection);
            if (!ints && !section.NameEquals(StringsSection))
            {
                return $"unexpected member '{section.Name}'";
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                return $"'{section.Name}' is not an object";
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (ReadValue(entry.Value, ints) is not { } value)
                {
                    return $"'{entry.Name}' in '{section.Name}' is not {(ints ? "a 32-bit integer" : "a string")}";
                }
                // Both sections fill the same dictionary, so a key found in "ints" and again in
                // "strings" is refused just like a repeat within one section.
                if (!values.TryAdd(entry.Name, value))
                {
                    return $"key '{entry.Name}' appears twice";
                }
            }
        }
        return null;
    }

    private static StoreValue? ReadValue(JsonElement element, bool asInt)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 3.5 or 2147483648, which makes the entry, and with it the file, unreadable.
        if (asInt)
        {
            return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i) ? new StoreValue(i, null) : null;
        }
        return element.ValueKind == JsonValueKind.String ? new StoreValue(0, element.GetString()) : null;
    }

    /// <summary>
    /// Goes over the sorted keys twice because the writer only moves forward and each section must
    /// be complete before the next. The value's runtime type picks its section: b = 3 and a = "x"
    /// give b under "ints" and a under "strings". An empty store still writes both sections, empty.
    /// </summary>
    private void Write(Utf8JsonWriter json)
    {
        var keys = new List<string>(Keys);
        keys.Sort(StringComparer.Ordinal);
        json.WriteStartObject();
        json.WriteStartObject(IntsSection);
        foreach (var key in keys)
        {
            if (GetRaw(key) is int value)
            {
                json.WriteNumber(key, value);
            }
        }
        json.WriteEndObject();
        json.WriteStartObject(StringsSection);
        foreach (var key in keys)
        {
            if (GetRaw(key) is string value)
            {
                json.WriteString(key, value);
            }
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private void MoveAside(string problem)
    {
        // The invariant culture keeps the Gregorian year and plain digits whatever the machine's
        // locale.
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        // The stamp only resolves seconds, so a second file set aside within the same second ends
        // in -2, the next in -3.
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }
        try
        {
            File.Move(path, aside);
            Log.Warning($"Saved data '{path}' could not be read ({problem}); kept as '{aside}', starting from defaults.");
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Warning($"Saved data '{path}' could not be read ({problem}) nor moved aside ({e.Message}); starting from defaults.");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Warning($"Could not remove '{file}': {e.Message}");
        }
    }

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so it is listed separately.
    /// Exceptions outside this list pass through the callers' filters and propagate.
    /// </summary>
    private static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
