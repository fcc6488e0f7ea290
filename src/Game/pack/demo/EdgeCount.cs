using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>Counts the coins that reached the screen's bottom edge.</summary>
internal sealed class EdgeCount : Component
{
    public Text? text;
    public int caught;

    public void Add(int coins = 1)
    {
        caught += coins;
        text?.Value = "Coins through the bottom edge: " + caught;
    }
}
