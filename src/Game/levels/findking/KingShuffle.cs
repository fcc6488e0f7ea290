using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The king shown and hidden, then the swaps, then the cards can be picked: made once and played
/// at the start and after every wrong card. Each swap is a there-and-back of its own, run inside.
/// </summary>
internal sealed class KingShuffle : Sequence
{
    private int loop;

    public KingShuffle(FindKing_LevelManager level)
    {
        var swap = new TwoLegRoutine(() => level.chuffleTime, level.PlaceSwap);
        Call(() =>
        {
            loop = 0;
            level.canPress = false;
        });
        // the reveal is timed from when the player can see the table, not from behind the load's fade
        Until(static () => UIManager.Current?.LevelInView ?? true);
        Yield(() => level.FirstWait);
        Call(() => level.cardObjects[0].ShowCard());
        Yield(() => level.FirstWait);
        Call(() => level.cardObjects[0].HideCard());
        Yield(() => level.FirstWait);
        Mark();
        StopIf(() => loop >= level.numberOfLoops, () => level.canPress = true);
        Call(level.BeginSwap);
        Run(swap.Restart);
        Call(() =>
        {
            level.EndSwap();
            loop++;
        });
        Yield(() => level.ShuffleWait);
        Again();
    }
}
