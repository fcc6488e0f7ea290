namespace TinyTrials.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // first of all, so a signal at any moment of the start still ends the game as a quit does
        using var quit = new QuitSignals();
        var parsed = CommandLine.Build(options => DesktopApp.Run(options, quit.Token)).Parse(args);
        if (parsed.Errors.Count == 0)
        {
            return parsed.Invoke();
        }
        foreach (var error in parsed.Errors)
        {
            Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
        }
        return ExitCodes.Usage;
    }
}
