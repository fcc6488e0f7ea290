/*
 * Plants a damaged prefs.json in a fresh data folder, runs the real program on it headless for 120
 * frames and checks what it leaves behind. Damaged builds the bytes for each kind of damage, and
 * the theory runs once for each. The state dump shows that play began from defaults, the log shows
 * the warning, and the folder must hold both the untouched bad bytes under another name and a new
 * save that loads.
 */
using System.Text;
using System.Text.Json.Nodes;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>A save file that cannot be read, found at start-up by the real program.</summary>
public sealed class BadSaveFileTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public enum Damage
    {
        Garbage,
        Truncated,
        Empty,
        WrongTypes,
        NotAnObject,
        Huge,
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.WrongTypes)]
    [InlineData(Damage.NotAnObject)]
    [InlineData(Damage.Huge)]
    public void TheGameStartsFromDefaultsWithAWarningAndKeepsTheBadFileAside(Damage damage)
    {
        // Each case has its own folder, so the single set-aside file found later can only come
        // from this run.
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        byte[] bad = Damaged(damage);
        File.WriteAllBytes(prefs, bad);
        var dump = Path.Combine(dir, "state.json");

        var (code, _, errors) = GameProcess.Run(Timeout, "--headless", "--exit-after-frames", "120", "--data-dir", data, "--dump-state", dump);

        Assert.True(code == 0, errors);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        // Level 1 with no coins are the defaults. The intact save would give level 3 and 40 coins,
        // so values salvaged from a half-read file would show up here.
        Assert.Equal((1, 0, 0), ((int)state["levelIndex"]!, (int)state["coins"]!, (int)state["errors"]!));
        Assert.Equal(1, (int)state["activeScene"]!["index"]!);
        Assert.True((int)state["warnings"]! >= 1);
        Assert.Contains(File.ReadLines(Path.Combine(data, "game.log")), l => l.Contains("[warn] Saved data", StringComparison.Ordinal) && l.Contains("could not be read", StringComparison.Ordinal));
        // the bad file is kept as it was, and the exit wrote a good one in its place
        var aside = Assert.Single(Directory.GetFiles(data, "prefs.json.corrupt-*"));
        Assert.Equal(bad, File.ReadAllBytes(aside));
        // The sink must be in place before the store is constructed, because construction reads
        // the file and would log a warning if it were still bad.
        using var log = new CaptureLogSink();
        _ = new FileKeyValueStore(prefs);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The cases start from one good save: half its text for Truncated, the same keys with values
    /// of the wrong type for WrongTypes. Huge has as many letters in one string as the store's
    /// limit has bytes, so the JSON around them takes the file over it.
    /// </summary>
    private static byte[] Damaged(Damage damage)
    {
        const string good = """{"ints": {"coinCollected": 40, "levelIndex": 3}, "strings": {"LastTime": "2025-03-10 12:00:00"}}""";
        return damage switch
        {
            Damage.Garbage => [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0xFF, 0xFE, 0x1A, (byte)'{'],
            Damage.Truncated => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
            Damage.Empty => [],
            Damage.WrongTypes => Encoding.UTF8.GetBytes("""{"ints": {"coinCollected": "forty", "levelIndex": 3.5}, "strings": {"LastTime": 7}}"""),
            Damage.NotAnObject => Encoding.UTF8.GetBytes("[40, 3]"),
            // beyond the store's cap, and valid JSON all the same
            _ => Encoding.UTF8.GetBytes("{\"strings\": {\"x\": \"" + new string('a', (int)FileKeyValueStore.MaxFileBytes) + "\"}}"),
        };
    }
}
