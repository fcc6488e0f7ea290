using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>A badge panel's opening on the panel's clock, from zero until the clock passes its end.</summary>
internal sealed class PanelOpen : Sequence
{
    private Transform[] items = [];

    public PanelOpen(PopPanelEffect panel)
    {
        Call(() =>
        {
            panel.time = 0f;
            items = panel.OpeningItems;
        });
        While(() => panel.Opening, () => panel.OpenStep(items));
    }
}
