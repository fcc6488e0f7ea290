using System.Diagnostics;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop;

/// <summary>
/// Hands a web link to the desktop's opener as its one argument, never through a shell, so no
/// character of the link can change what is run.
/// </summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string link)
    {
        if (!WebLink.TryAccept(link, out var uri))
        {
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Link could not be opened ({start.FileName}): {ex.Message}");
            return false;
        }
    }

    internal static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
