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

    public static int Run(bool headless)
    {
        string data = Path.Combine(Path.GetTempPath(), "tinytrials-bench", Guid.NewGuid().ToString("N"));
        var watcher = new Thread(Watch) { IsBackground = true, Name = "start-up watcher" };
        watcher.Start();
        // a safety limit for a child its parent failed to end
        string[] args = ["--data-dir", data, "--exit-after-frames", "36000", .. headless ? new[] { "--headless" } : []];
        return Desktop.Program.Main(args);
    }

    private static void Watch()
    {
        // the managers live on the game's thread; reading their flags from here is only a look
        while (GameManager.instance is not { isLoadingScene: false } || LevelManager.instance is null)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(0.25));
        }
        Console.Out.WriteLine(Ready);
        Console.Out.Flush();
    }
}
