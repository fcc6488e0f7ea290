using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.UI;

/// <summary>One cross-promotion entry: a clip, the game's name and its store links.</summary>
public sealed class PromoData
{
    public VideoClip? clip;
    public string andriodLink = "";
    public string iosLink = "";
    public string gameName = "";
}
