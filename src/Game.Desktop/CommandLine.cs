/*
 * Turns the command line into a DesktopOptions and hands it to the caller's run function. Build
 * declares the options, gathers them in one root command, adds the one rule that spans two
 * options, and sets an action that copies the parsed values across. The per-option checks already
 * run while parsing and leave their problems as errors on the parse result; the action, and with
 * it the game, starts only when that result is invoked.
 */
using System.CommandLine;
using static TinyTrials.Desktop.OptionRules;

namespace TinyTrials.Desktop;

/// <summary>
/// Parses the program's options. Each option checks its own value (see <see cref="OptionRules"/>),
/// so a mistake is found before the game starts; <see cref="Program"/> prints it as one line.
/// </summary>
internal static class CommandLine
{
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, at fixed 60 Hz frames, as fast as possible." };
        var seed = WholeNumber("--seed", "Seed of every random choice; the same seed and input give the same run.");
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved progress, analytics and logs.", DefaultValueFactory = _ => DesktopOptions.DefaultDataDir() }.Check(PathChecks.NotEmpty);
        // Zero is allowed and makes a headless run end before its first frame; left out, the value
        // stays null and a headless run has no practical limit.
        var exitAfter = WholeNumber("--exit-after-frames", "Exit after this many frames.", min: 0);
        var replay = InputFile("--replay", "Play input from this file.");
        // Checking an output path touches the disk during parsing: a missing folder is made and
        // stays, while a probe file that was not there before is deleted again.
        var record = OutputFile("--record", "Record input to this file.");
        var dump = OutputFile("--dump-state", "Write the game state as JSON to this file at exit.");
        var screenshot = OutputFile("--screenshot", "Save the last frame as a PNG to this file (in the window only).");
        var timeUrl = new Option<string?>("--time-service-url") { Description = "Address of the time service; by default one is started in-process." };
        var fill = Number("--ads-fill-rate", "Share of rewarded video loads that succeed, 0 to 1.", 1.0, 0, 1);
        // With aboveMin the range is open at zero, so 0 is refused but 0.2 passes, and
        // RewardServices then raises it to 0.5.
        var adDuration = Number("--ad-duration", "Length of a rewarded video in seconds.", 5.0, 0, double.MaxValue, aboveMin: true);
        var level = WholeNumber("--level", "Start at this level number, as if it were saved.", min: 1);
        // These names must match the cases in DesktopApp.BuildList, where one that fits no case
        // opens the normal game list.
        var scene = OneOf("--scene", "Open a scene outside the level list: demo, practice (the practice level alone) or sample (the drawing test set).", "demo", "practice", "sample");
        var dev = new Option<bool>("--dev") { Description = "Show the level arrows." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)." };
        var antialiasing = new Option<bool>("--antialiasing")
        {
            Description = "Smooth edges with 4x multisampling (--antialiasing false: without); off unless given.",
            DefaultValueFactory = _ => Engine.Raylib.WindowOptions.DefaultAntialiasing,
        };

        var root = new RootCommand("Tiny Trials: short mini-game levels, one finger (the mouse) to play.")
        {
            headless, seed, dataDir, exitAfter, replay, record, dump, screenshot, timeUrl, fill, adDuration, level, scene, dev, fullscreen, antialiasing,
        };
        // The rule needs two values at once, so it sits on the root command rather than on either
        // option.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
            {
                r.AddError("--screenshot: there is no picture to save with --headless; run in the window (under xvfb-run without a display).");
            }
        });
        root.SetAction(r => run(new DesktopOptions
        {
            Headless = r.GetValue(headless),
            Seed = r.GetValue(seed) ?? 0,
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
            Antialiasing = r.GetValue(antialiasing),
        }));
        return root;
    }
}
