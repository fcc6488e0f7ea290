namespace TinyTrials.Desktop;

/// <summary>The game cannot start: one line for the player and the exit code that goes with it.</summary>
internal sealed class StartFailure(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
