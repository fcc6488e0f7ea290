using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>A badge panel shrinking back along its curve as its clock runs down, then hiding.</summary>
internal sealed class PanelShrink(PopPanelEffect panel) : ReusableRoutine
{
    private bool begun;

    public override bool MoveNext()
    {
        if (!begun)
        {
            begun = true;
            panel.time = panel.waitTime;
        }
        if (panel.time > 0f)
        {
            panel.ShrinkStep();
            return true;
        }
        panel.GameObject.SetActive(false);
        return false;
    }

    protected override void Rewind() => begun = false;
}
