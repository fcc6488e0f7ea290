using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.UI;

/// <summary>One cross-promotion entry: a clip, the game's name and its store links.</summary>
public sealed class PromoData
{
    public VideoClip? clip;
    public string andriodLink = "";
    public string iosLink = "";
    public string gameName = "";

    /// <summary>The game's app icon, asked for when the tile is first shown so nothing is painted at start-up.</summary>
    public Func<Sprite>? icon;
}
