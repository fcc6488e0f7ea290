/*
 * Declares the command line and turns a parse result into one DesktopOptions record, which goes to
 * the run function the caller supplies. Build only assembles the command; the record is made and
 * the run started when the caller parses and invokes what it returns. An option takes part through
 * three steps kept in line with each other: its declaration, its place in the root command's list,
 * and its mapping to a property.
 */
using System.CommandLine;

namespace TinyTrials.Desktop;

/// <summary>Parses the program's options; unknown or malformed options end the run with usage help.</summary>
internal static class CommandLine
{
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, at fixed 60 Hz frames, as fast as possible." };
        // Without a default factory a missing option reads as 0, so runs that leave it out all
        // share seed 0.
        var seed = new Option<int>("--seed") { Description = "Seed of every random choice; the same seed and input give the same run." };
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saved progress, analytics and logs.", DefaultValueFactory = _ => DesktopOptions.DefaultDataDir() };
        // Nullable, so that a missing option (null, no limit) differs from 0, which lets a
        // headless run step no frame.
        var exitAfter = new Option<int?>("--exit-after-frames") { Description = "Exit after this many frames." };
        var replay = new Option<string?>("--replay") { Description = "Play input from this file." };
        var record = new Option<string?>("--record") { Description = "Record input to this file." };
        var dump = new Option<string?>("--dump-state") { Description = "Write the game state as JSON to this file at exit." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG to this file." };
        var timeUrl = new Option<string?>("--time-service-url") { Description = "Address of the time service; by default one is started in-process." };
        // The defaults of this option and the ad duration also stand in DesktopOptions; change
        // both together.
        var fill = new Option<double>("--ads-fill-rate") { Description = "Share of rewarded video loads that succeed, 0 to 1.", DefaultValueFactory = _ => 1.0 };
        var adDuration = new Option<double>("--ad-duration") { Description = "Length of a rewarded video in seconds.", DefaultValueFactory = _ => 5.0 };
        var level = new Option<int?>("--level") { Description = "Start at this level number, as if it were saved." };
        var scene = new Option<string?>("--scene") { Description = "Open a scene outside the level list: demo, practice (the practice level alone) or sample (the drawing test set)." };
        var dev = new Option<bool>("--dev") { Description = "Show the level arrows." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)." };

        // An option left out of this list is not recognised on the command line.
        var root = new RootCommand("Tiny Trials: short mini-game levels, one finger (the mouse) to play.")
        {
            headless, seed, dataDir, exitAfter, replay, record, dump, screenshot, timeUrl, fill, adDuration, level, scene, dev, fullscreen,
        };
        // Values are looked up by option object, not by name, so an option can be renamed above
        // without touching this mapping. All properties are assigned here, which means the
        // record's own initial values don't apply to a command-line run. The number run returns
        // becomes the result of invoking the command.
        root.SetAction(r => run(new DesktopOptions
        {
            Headless = r.GetValue(headless),
            Seed = r.GetValue(seed),
            DataDir = r.GetValue(dataDir)!,
            ExitAfterFrames = r.GetValue(exitAfter),
            ReplayFile = r.GetValue(replay),
            RecordFile = r.GetValue(record),
            DumpStateFile = r.GetValue(dump),
            ScreenshotFile = r.GetValue(screenshot),
            TimeServiceUrl = r.GetValue(timeUrl),
            AdsFillRate = r.GetValue(fill),
            AdDuration = r.GetValue(adDuration),
            Level = r.GetValue(level),
            Scene = r.GetValue(scene),
            Dev = r.GetValue(dev),
            Fullscreen = r.GetValue(fullscreen),
        }));
        return root;
    }
}
