using System.Numerics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>
/// A badge panel's answer to one event at a screen point: an animation on the panel's clock, an
/// optional hold, then the panel shrinks away and hides.
/// </summary>
internal abstract class PanelReaction(PopPanelEffect panel, WaitForSeconds? hold) : ReusableRoutine
{
    private const int Starting = 0;
    private const int Animating = 1;
    private const int Holding = 2;
    private const int Shrinking = 3;

    private readonly PanelShrink shrink = new(panel);
    private int stage;

    /// <summary>The screen point of the event, set before the start.</summary>
    public Vector2 At { get; set; }

    public override bool MoveNext()
    {
        if (stage == Starting)
        {
            Begin();
            stage = Animating;
        }
        if (stage == Animating)
        {
            if (Step())
            {
                return true;
            }
            stage = Holding;
            if (hold is not null)
            {
                Current = hold;
                return true;
            }
        }
        if (stage == Holding)
        {
            Current = shrink.Restart();
            stage = Shrinking;
            return true;
        }
        return false;
    }

    protected override void Rewind() => stage = Starting;

    protected abstract void Begin();

    /// <summary>One frame of the animation; false, doing nothing, once it is over.</summary>
    protected abstract bool Step();
}
