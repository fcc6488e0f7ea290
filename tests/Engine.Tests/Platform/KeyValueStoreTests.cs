/*
 * Checks that the in-memory and the file-backed key-value stores keep typed values alike, and that
 * the file store copes with reopening, damaged files and failed writes. File tests use a path in a
 * temporary folder, and some open a second store on the same path to see what really reached the
 * disk. The captured log is checked along with the values: ordinary use must log nothing, a
 * rejected file one warning and a failed save one error.
 */
using System.Text;
using System.Text.Json;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Tests.Platform;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each starts with an empty folder
    /// and an empty log.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly CaptureLogSink log = new();

    /// <summary>
    /// Both stores run through the same test, so a difference in behaviour between them fails one
    /// of the cases.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Values_AreTypedAndReadBackWithDefaults(string kind)
    {
        var store = Open(kind);
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal("", store.GetString("day"));
        Assert.False(store.HasKey("coins"));
        Assert.Null(store.GetRaw("coins"));

        store.SetInt("coins", 40);
        store.SetString("day", "2024-05-01 10:00:00");
        // the other type reads as missing
        Assert.Equal("none", store.GetString("coins", "none"));
        Assert.Equal(-1, store.GetInt("day", -1));
        Assert.Equal(40, store.GetRaw("coins"));
        Assert.Equal("2024-05-01 10:00:00", store.GetRaw("day"));

        // setting the other type replaces the value
        store.SetString("coins", "forty");
        Assert.Equal(5, store.GetInt("coins", 5));
        Assert.Equal("forty", store.GetString("coins"));

        store.DeleteKey("coins");
        Assert.False(store.HasKey("coins"));
        // A key holds one value of one type: deleting coins after it was set as an int and then as
        // a string must not bring the int back.
        Assert.Equal(["day"], store.Keys);
        store.DeleteAll();
        Assert.Empty(store.Keys);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void SavedValues_SurviveReopening()
    {
        string path = folder.File("prefs.json");
        var store = new FileKeyValueStore(path);
        // Opening a store must not create the file; here it first appears on Save.
        Assert.False(File.Exists(path));
        store.SetInt("levelIndex", 12);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("empty", "");
        store.SetString("quoted \"name\" ✓", "line\nbreak, \"quotes\", é, 🎯");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = new FileKeyValueStore(path);

        // Sorted on both sides, so the test does not depend on the order in which either store
        // lists its keys.
        Assert.Equal(store.Keys.Order(), reopened.Keys.Order());
        foreach (string key in store.Keys)
        {
            Assert.Equal(store.GetRaw(key), reopened.GetRaw(key));
        }
        // The file's layout is pinned as well as the round trip: a changed layout could still
        // reload its own files yet reject those already saved.
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(12, json.RootElement.GetProperty("ints").GetProperty("levelIndex").GetInt32());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Covers text that is not JSON, JSON of the wrong shape and values of the wrong type.
    /// 3000000000 is a whole number but above int.MaxValue, 2147483647. In the file cut off after
    /// coins, the 40 must be dropped too, as one bad part rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("", "not valid JSON")]
    [InlineData("\0\0\0\0\0\0", "not valid JSON")]
    [InlineData("{\"ints\": {\"coins\": 40, \"lev", "not valid JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"ints\": []}", "'ints' is not an object")]
    [InlineData("{\"levels\": {}}", "unexpected member 'levels'")]
    [InlineData("{\"ints\": {\"coins\": 1.5}}", "'coins' in 'ints' is not a 32-bit integer")]
    [InlineData("{\"ints\": {\"coins\": 3000000000}}", "'coins' in 'ints' is not a 32-bit integer")]
    [InlineData("{\"ints\": {\"coins\": \"40\"}}", "'coins' in 'ints' is not a 32-bit integer")]
    [InlineData("{\"strings\": {\"day\": null}}", "'day' in 'strings' is not a string")]
    [InlineData("{\"ints\": {\"a\": 1}, \"strings\": {\"a\": \"x\"}}", "key 'a' appears twice")]
    public void UnreadableFile_IsMovedAsideAndTheStoreStartsFromDefaults(string content, string problem)
    {
        string path = folder.File("prefs.json");
        File.WriteAllText(path, content);

        var store = new FileKeyValueStore(path);

        AssertStartedFromDefaults(store, path, File.ReadAllText, content, problem);
    }

    [Theory]
    [InlineData("utf-8", true)]
    [InlineData("utf-8 with a byte order mark", true)]
    [InlineData("utf-16 with a byte order mark", false)]
    [InlineData("a byte order mark twice", false)]
    public void FileInAnotherEncoding_LoadsOnlyAsUtf8WithOrWithoutAMark(string encoding, bool loads)
    {
        string path = folder.File("prefs.json");
        const string Json = "{\"ints\": {\"levelIndex\": 7}, \"strings\": {\"name\": \"Zoë\"}}";
        // One leading UTF-8 mark is accepted; with two, the second is left in front of the JSON
        // and makes it invalid.
        byte[] bytes = encoding switch
        {
            "utf-8" => Encoding.UTF8.GetBytes(Json),
            "utf-8 with a byte order mark" => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Json)],
            "utf-16 with a byte order mark" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(Json)],
            _ => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Json)],
        };
        File.WriteAllBytes(path, bytes);

        var store = new FileKeyValueStore(path);

        if (loads)
        {
            Assert.Equal((7, "Zoë"), (store.GetInt("levelIndex"), store.GetString("name")));
            Assert.Empty(log.Lines);
            return;
        }
        AssertStartedFromDefaults(store, path, File.ReadAllBytes, bytes, "not valid JSON");
    }

    [Fact]
    public void HugeFile_IsMovedAsideUnread()
    {
        string path = folder.File("prefs.json");
        using (var file = File.Create(path))
        {
            // Sets the length without writing content, one byte over the limit; the check below
            // compares lengths, so the test need not read the file either.
            file.SetLength(FileKeyValueStore.MaxFileBytes + 1);
        }

        var store = new FileKeyValueStore(path);

        AssertStartedFromDefaults(store, path, p => new FileInfo(p).Length, FileKeyValueStore.MaxFileBytes + 1, "larger than");
    }

    [Fact]
    public void LeftoverTemporaryFile_IsIgnoredAndRemoved()
    {
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "{\"ints\": {\"coins\": 40}}");
        // Half a file, as an interrupted save could leave behind; the complete prefs.json beside
        // it must win, with nothing logged.
        File.WriteAllText(path + ".tmp", "{\"ints\": {\"coi");

        var store = new FileKeyValueStore(path);

        Assert.Equal(40, store.GetInt("coins"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FailedSave_IsLoggedAndKeepsTheValues()
    {
        // a file where the store's folder should be
        string blocker = folder.File("data");
        File.WriteAllText(blocker, "");
        // The folder cannot be created because a file has its name. Opening the store must stay
        // silent, since the single log line expected below is the save's error.
        var store = new FileKeyValueStore(Path.Combine(blocker, "prefs.json"));
        store.SetInt("coins", 40);

        store.Save();

        Assert.Equal(40, store.GetInt("coins"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("prefs.json", line.Message);
    }

    /// <summary>
    /// T lets the caller choose what to compare between the original and the moved file: text,
    /// bytes or just the length. Call it before anything else is logged, since it expects exactly
    /// one line; it ends by saving a new file at path.
    /// </summary>
    private void AssertStartedFromDefaults<T>(FileKeyValueStore store, string path, Func<string, T> read, T original, string problem)
    {
        Assert.Empty(store.Keys);
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.False(File.Exists(path));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(original, read(aside));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(problem, warning.Message);
        Assert.Contains(aside, warning.Message);

        // and the store works again from there
        store.SetInt("coins", 3);
        store.Save();
        Assert.Equal(3, new FileKeyValueStore(path).GetInt("coins"));
    }

    private IKeyValueStore Open(string kind) =>
        kind == "memory" ? new MemoryKeyValueStore() : new FileKeyValueStore(folder.File("prefs.json"));
}
