using TinyTrials.Engine.Core;
using TinyTrials.Game.Flow;

namespace TinyTrials.Bench;

/// <summary>
/// The child side of the start-up figure: the real program, started as a player starts it on a
/// fresh install, with a watcher that prints <see cref="Ready"/> as soon as the first level is in
/// play. The parent times that line from the moment it started the process.
/// </summary>
internal static class StartupProbe
{
    public const string Ready = "ready";

    private static volatile Runtime? game;

    public static int Run(bool headless)
    {
        string data = Path.Combine(Path.GetTempPath(), "tinytrials-bench", Guid.NewGuid().ToString("N"));
        Runtime.Created += made => game = made;
        var watcher = new Thread(Watch) { IsBackground = true, Name = "start-up watcher" };
        watcher.Start();
        // a safety limit for a child its parent failed to end
        string[] args = ["--data-dir", data, "--exit-after-frames", "36000", .. headless ? new[] { "--headless" } : []];
        return Desktop.Program.Main(args);
    }

    private static void Watch()
    {
        Runtime? runtime;
        while ((runtime = game) is null)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(0.25));
        }
        // the managers live on the game's thread and its runtime; reading their flags from here is only a look
        runtime.MakeCurrent();
        while (GameManager.instance is not { isLoadingScene: false } || LevelManager.instance is null)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(0.25));
        }
        Console.Out.WriteLine(Ready);
        Console.Out.Flush();
    }
}
