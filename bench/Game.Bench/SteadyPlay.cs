using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Bench;

/// <summary>
/// Tells the frames of steady play from the rest: a level loaded and going on, past the warm-up
/// that follows its start. A level that ends is played again, and the frames that led up to its
/// end (the last hit, the fanfare) turn out not to have been steady play, so they are handed back.
/// </summary>
internal sealed class SteadyPlay(int warmupFrames)
{
    /// <summary>Frames before the end shows that belong to the ending rather than to play.</summary>
    public const int EndingFrames = 150;

    private int inPlayFor;
    private int countedThisPlay;
    private bool ending;

    public int Replays { get; private set; }

    /// <summary>After the last look: a level is on and going on, frozen by nothing; only then does the benchmark's finger play.</summary>
    public bool InPlay { get; private set; }

    public void Restart()
    {
        inPlayFor = 0;
        countedThisPlay = 0;
        ending = false;
    }

    /// <summary>
    /// Looks at the game after a frame: whether that frame was steady play, and in
    /// <paramref name="handBack"/> how many frames counted before it belonged to an ending.
    /// </summary>
    public bool Observe(out int handBack)
    {
        handBack = 0;
        InPlay = false;
        var game = GameManager.Current;
        var hud = UIManager.Current;
        if (game is not { isLoadingScene: false } || LevelManager.Current is null || hud is null)
        {
            inPlayFor = 0;
            return false;
        }
        if (hud.winPanelParent.ActiveSelf || hud.losePanel.ActiveSelf)
        {
            handBack = ending ? 0 : Math.Min(EndingFrames, countedThisPlay);
            game.ReloadCurrentLevel();
            Replays++;
            Restart();
            return false;
        }
        if (hud.levelLosed && !ending)
        {
            ending = true;
            handBack = Math.Min(EndingFrames, countedThisPlay);
        }
        // a video or a room over the level freezes it; that is not play either
        InPlay = !ending && Time.TimeScale > 0f;
        inPlayFor = InPlay ? inPlayFor + 1 : 0;
        bool counts = inPlayFor > warmupFrames;
        countedThisPlay += counts ? 1 : 0;
        return counts;
    }
}
