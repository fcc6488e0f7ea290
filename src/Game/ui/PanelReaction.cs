using System.Numerics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>
/// A badge panel's answer to one event at a screen point: an animation on the panel's clock, an
/// optional hold, then the panel shrinks away and hides.
/// </summary>
internal abstract class PanelReaction : Sequence
{
    protected PanelReaction(PopPanelEffect panel, WaitForSeconds? hold)
    {
        var shrink = new PanelShrink(panel);
        Call(Begin);
        // Step does the frame and says whether there was one
        Until(() => !Step());
        if (hold is not null)
        {
            Wait(hold);
        }
        Run(shrink.Restart);
    }

    /// <summary>The screen point of the event, set before the start.</summary>
    public Vector2 At { get; set; }

    protected abstract void Begin();

    /// <summary>One frame of the animation; false, doing nothing, once it is over.</summary>
    protected abstract bool Step();
}
