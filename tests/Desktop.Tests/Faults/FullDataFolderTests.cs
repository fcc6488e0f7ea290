using System.Text;
using System.Text.Json.Nodes;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>The real program on a data folder with no room left: it plays on and says so.</summary>
public sealed class FullDataFolderTests
{
    [FullDataFolderFact]
    public void TheOldSaveIsKeptThePlayerIsToldOnceAndTheProgramExitsNormally()
    {
        var dir = GameProcess.TempDir();
        byte[] save = Encoding.UTF8.GetBytes("{\"ints\": {\"coinCollected\": 240, \"levelIndex\": 4}, \"strings\": {}}");
        string dump = Path.Combine(dir, "state.json");
        // the claim saves at once, so does the exit; no videos, which a stray tap could open over the game
        var replay = DailyClaimKilledTests.WriteClaimingReplay(Path.Combine(dir, "claim.txt"));
        using var folder = FullFolder.Make(Path.Combine(dir, "data"), ("prefs.json", save));

        using (var run = new LoggedRun(folder.Path, "--replay", replay, "--ads-fill-rate", "0", "--dump-state", dump))
        {
            run.WaitForLine("Claim Reward Day 1");
            run.WaitForLine("Told the player: Progress could not be saved");
            run.Interrupt();
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.DoesNotContain("Unhandled exception", run.Output, StringComparison.Ordinal);
            Assert.Contains("Saving '", run.Output, StringComparison.Ordinal);
        }

        Assert.Equal(save, File.ReadAllBytes(Path.Combine(folder.Path, "prefs.json")));
        Assert.False(File.Exists(Path.Combine(folder.Path, "prefs.json.tmp")));
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        // the claim's save and the one at exit failed in one streak
        Assert.Equal(1, (int)state["saveFailedNotices"]!);
        Assert.Equal((4, 340), ((int)state["levelIndex"]!, (int)state["coins"]!));
    }
}
