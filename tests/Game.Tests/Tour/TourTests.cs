/*
 * Plays a tour from one seed twice in this process and once in a child dotnet process, then
 * requires all three JSON results to match, so state carried between runs or varying by process
 * shows up as a difference.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace TinyTrials.Game.Tests.Tour;

public sealed class TourTests
{
    private const int Seed = 20270102;

    [Fact]
    public void ASeededTourIsTheSameRunTwiceInOneProcessAndOnceInAFreshOne()
    {
        var first = JsonNode.Parse(SeededTour.Run(Seed))!;
        var second = JsonNode.Parse(SeededTour.Run(Seed))!;
        var fresh = JsonNode.Parse(InAFreshProcess(Seed))!;

        // the tour did what it set out to (it plays on until every level scene has been played): a claim, a spin, three chests
        Assert.Equal("2", first["store"]!["Day"]!.ToJsonString());
        // The floor is 250 coins: 100 plus three times 50.
        Assert.True((int)first["coins"]! >= 100 + (3 * 50), $"{first["coins"]} coins");
        // Compared as text, so property order counts as well as values.
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
        Assert.Equal(first.ToJsonString(), fresh.ToJsonString());
    }

    private static string InAFreshProcess(int seed)
    {
        string file = Path.Combine(Path.GetTempPath(), $"tinytrials-tour-{Guid.NewGuid():N}.json");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The assembly path comes first because dotnet runs it; the rest reach the tour as its
        // arguments.
        foreach (var arg in (string[])[typeof(SeededTour).Assembly.Location, "tour", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), file])
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Both pipes are drained before the wait, since a child blocked on a full pipe would never
        // exit.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors.Result);
        try
        {
            return File.ReadAllText(file);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
