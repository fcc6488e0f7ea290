using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>A badge panel's opening on the panel's clock, from zero until the clock passes its end.</summary>
internal sealed class PanelOpen(PopPanelEffect panel) : ReusableRoutine
{
    private bool begun;
    private Transform[] items = [];

    public override bool MoveNext()
    {
        if (!begun)
        {
            begun = true;
            panel.time = 0f;
            items = panel.OpeningItems;
        }
        if (!panel.Opening)
        {
            return false;
        }
        panel.OpenStep(items);
        return true;
    }

    protected override void Rewind() => begun = false;
}
