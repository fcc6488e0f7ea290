using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The king shown and hidden, then the swaps, then the cards can be picked: made once and played
/// at the start and after every wrong card. Each swap is a there-and-back of its own, run inside.
/// </summary>
internal sealed class KingShuffle : ReusableRoutine
{
    private readonly FindKing_LevelManager level;
    private readonly TwoLegRoutine swap;
    private Stage stage;
    private int loop;

    public KingShuffle(FindKing_LevelManager level)
    {
        this.level = level;
        swap = new TwoLegRoutine(() => level.chuffleTime, level.PlaceSwap);
    }

    private enum Stage
    {
        Start,
        Show,
        Hide,
        Swap,
        Swapped,
    }

    public override bool MoveNext()
    {
        switch (stage)
        {
            case Stage.Start:
                level.canPress = false;
                return Wait(Stage.Show, level.FirstWait);
            case Stage.Show:
                level.cardObjects[0].ShowCard();
                return Wait(Stage.Hide, level.FirstWait);
            case Stage.Hide:
                level.cardObjects[0].HideCard();
                return Wait(Stage.Swap, level.FirstWait);
            case Stage.Swapped:
                level.EndSwap();
                loop++;
                return Wait(Stage.Swap, level.ShuffleWait);
        }
        if (loop >= level.numberOfLoops)
        {
            Current = null;
            level.canPress = true;
            return false;
        }
        level.BeginSwap();
        stage = Stage.Swapped;
        Current = swap.Restart();
        return true;
    }

    protected override void Rewind()
    {
        stage = Stage.Start;
        loop = 0;
    }

    private bool Wait(Stage next, WaitForSeconds? wait)
    {
        stage = next;
        Current = wait;
        return true;
    }
}
