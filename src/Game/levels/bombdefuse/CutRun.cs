using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>The cutter's run at a wire, made once: glide to it, close the blades, hold them, open them, and the cut counts.</summary>
internal sealed class CutRun(CutterObject cutter, WaitForSeconds bladesHeld) : ReusableRoutine
{
    private int stage;

    // each move is yielded as a routine inside this one, as the steps of the cut always were
    public override bool MoveNext()
    {
        Current = stage switch
        {
            0 => cutter.Approach(),
            1 => cutter.TurnBlades(true),
            2 => bladesHeld,
            3 => cutter.TurnBlades(false),
            _ => null,
        };
        if (stage++ < 4)
        {
            return true;
        }
        cutter.Cut();
        return false;
    }

    protected override void Rewind() => stage = 0;
}
