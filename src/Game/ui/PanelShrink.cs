using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>A badge panel shrinking back along its curve as its clock runs down, then hiding.</summary>
internal sealed class PanelShrink : Sequence
{
    public PanelShrink(PopPanelEffect panel)
    {
        Call(() => panel.time = panel.waitTime);
        While(() => panel.time > 0f, panel.ShrinkStep);
        Call(() => panel.GameObject.SetActive(false));
    }
}
