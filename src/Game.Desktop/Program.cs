/*
 * Parses the arguments, invokes the command line and returns its exit code.
 */
namespace TinyTrials.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Build(DesktopApp.Run).Parse(args).Invoke();
}
