using System.Diagnostics;

namespace TinyTrials.Desktop.Tests;

/// <summary>The real program in a real window on a private X server, driven with real mouse events.</summary>
public sealed class WindowRunTests
{
    private const string Sample = "--scene sample";

    [XvfbFact]
    public void DrawsALitScene_AndExitsCleanly()
    {
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        // $GAME is left for bash to expand from the environment that XvfbRun sets; unquoted, it
        // splits into dotnet and the path of the dll.
        var (code, output, errors) = XvfbRun.Script($"$GAME {Sample} --data-dir {dir} --exit-after-frames 30 --screenshot {shot}");
        Assert.True(code == 0, output + errors);
        var picture = new Picture(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // shading, fog and text give thousands of colours; a blank or flat frame has a handful
        Assert.True(picture.DistinctColours() > 1000, $"only {picture.DistinctColours()} colours");
        Assert.Equal(0, picture.BlackColumnsFromLeft());
    }

    [XvfbFact]
    public void FullScreen_KeepsNineBySixteen_WithBarsAtTheSides()
    {
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "full.png");
        var (code, output, errors) = XvfbRun.Script($"$GAME {Sample} --fullscreen --data-dir {dir} --exit-after-frames 30 --screenshot {shot}");
        Assert.True(code == 0, output + errors);
        var picture = new Picture(shot);
        Assert.Equal((XvfbRun.ScreenWidth, XvfbRun.ScreenHeight), (picture.Width, picture.Height));
        int bar = picture.BlackColumnsFromLeft();
        // The right bar is taken to be as wide as the left. A 9:16 view 1024 high is 576 wide,
        // leaving bars of 352; the range allows one pixel more or less per bar.
        int view = XvfbRun.ScreenWidth - (2 * bar);
        Assert.InRange(view, 574, 578);
        Assert.True(picture.DistinctColours() > 1000);
    }

    [XvfbFact]
    public void AClickOnAShape_ReachesTheGameThroughTheCamera()
    {
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "before.png");
        var (code, output, errors) = XvfbRun.Script($"$GAME {Sample} --data-dir {dir} --exit-after-frames 10 --screenshot {shot}");
        Assert.True(code == 0, output + errors);
        // find the blue sphere where it was drawn, and click there: what is drawn is what is hit
        var (sphere, pixels) = new Picture(shot).Find(c => c.B > 150 && c.R < 90 && c.G < 150);
        Assert.True(pixels > 1000, $"the blue sphere covers only {pixels} pixels");

        string recording = Path.Combine(dir, "click.txt");
        var script = $"""
            $GAME {Sample} --data-dir {dir} --record {recording} --exit-after-frames 600 &
            game=$!
            window=$(xdotool search --sync --onlyvisible --name "Tiny Trials" | head -1)
            {XvfbRun.ClickAt(recording, (int)sphere.X, (int)sphere.Y, 30, 1)}
            wait $game
            """;
        (code, output, errors) = XvfbRun.Script(script);
        Assert.True(code == 0, output + errors);
        Assert.Contains("Sample: clicked Blue Sphere", output);
    }

    [XvfbFact]
    public void OneFrameAskedFor_IsOneStep_DrawnWithItsPicturesAndLabels()
    {
        // the first step is taken while the window opens; its frame still counts once and draws complete
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "first.png");
        var dump = Path.Combine(dir, "first.json");
        var (code, output, errors) = XvfbRun.Script($"$GAME --data-dir {dir}/data --exit-after-frames 1 --screenshot {shot} --dump-state {dump}");
        Assert.True(code == 0, output + errors);
        Assert.Equal(1, (int)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(dump))!["frame"]!);
        var picture = new Picture(shot);
        // the title's yellow letters come from a font atlas; the rays behind them are a painted picture
        var (_, title) = picture.Find(c => c.R > 200 && c.G > 150 && c.B < 90);
        Assert.True(title > 2000, $"the title covers only {title} pixels");
        Assert.True(picture.DistinctColours() > 200, $"only {picture.DistinctColours()} colours");
        // an atlas holds the letters' coverage alone; read as grey instead of alpha, every letter's cell is a black box
        var (_, black) = picture.Find(c => c is { R: 0, G: 0, B: 0 });
        Assert.True(black < 100, $"{black} black pixels: the labels' letters are drawn in boxes");
    }

    [XvfbFact]
    public void FirstLevelsFrame_IsTakenBeforeTheFirstPicture_AndTheFramesAskedForStillCount()
    {
        // the main scene's frame and the first level's load are both taken while the window opens
        var dir = GameProcess.TempDir();
        var script = string.Join("\n", new[] { 2, 3 }.Select(n =>
            $"$GAME --data-dir {dir}/data{n} --exit-after-frames {n} --dump-state {dir}/f{n}.json || exit $?"));
        var (code, output, errors) = XvfbRun.Script(script);
        Assert.True(code == 0, output + errors);
        foreach (int n in new[] { 2, 3 })
        {
            var state = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(dir, $"f{n}.json")))!;
            Assert.Equal(n, (int)state["frame"]!);
            Assert.True((int)state["activeScene"]!["index"]! >= 1, $"frame {n}: still in the main scene");
            Assert.NotNull((string?)state["levelController"]);
        }
    }

    [Fact]
    public void WithoutADisplay_SaysSoInOneLine_AndExitsNonZero()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(GameProcess.Dll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(GameProcess.TempDir());
        // Only the child's environment changes, so the test also works from a desktop session.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(info)!;
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));
        Assert.Equal(3, process.ExitCode);
        // XvfbRun looks for the start of this message to decide on a retry, so the two texts must
        // change together.
        Assert.Equal("No display found: run with --headless, or under xvfb-run.", errors.Trim());
    }
}
