namespace TinyTrials.Engine.Platform;

/// <summary>Applies the same link rule as the desktop and keeps the links it would have opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string link)
    {
        if (!WebLink.TryAccept(link, out var uri))
        {
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        return true;
    }
}
