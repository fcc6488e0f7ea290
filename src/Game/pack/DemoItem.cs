using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>One page of the demo: the button that shows it and the object it shows.</summary>
public sealed class DemoItem
{
    public Button? ItemButton { get; init; }

    public GameObject? Item { get; init; }
}
