namespace TinyTrials.Engine.Platform;

/// <summary>Opens web links in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens the link when <see cref="WebLink.TryParse"/> accepts it; false (and a log line) otherwise.</summary>
    bool Open(string link);
}
