/*
 * Puts a level tag before a message; a level without its own case gets [info].
 */
namespace TinyTrials.Engine.Diagnostics;

internal static class LogFormat
{
    public static string Line(LogLevel level, string message) => level switch
    {
        LogLevel.Error => "[error] " + message,
        LogLevel.Warning => "[warn] " + message,
        _ => "[info] " + message,
    };
}
