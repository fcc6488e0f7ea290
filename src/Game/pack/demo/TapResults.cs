using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>Taps both tap bars at once, floats the dial's score and says what each one made of the tap.</summary>
internal sealed class TapResults : Component
{
    private static readonly string[] Lines =
    [
        "Bar: miss    Dial: miss",
        "Bar: HIT    Dial: miss",
        "Bar: miss    Dial: HIT",
        "Bar: HIT    Dial: HIT",
    ];

    public TabBar? flatBar;
    public TabBar3D? dial;
    public Text? status;
    public int dialScore = 7;

    public void Tap()
    {
        bool bar = flatBar?.OnPointerClicked() ?? false;
        bool pin = dial?.OnPointerClicked() ?? false;
        dial?.ActivateTextEffect(dialScore);
        status?.Value = Lines[(bar ? 1 : 0) + (pin ? 2 : 0)];
    }
}
