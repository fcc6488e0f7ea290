/*
 * Plays the fixture level by turning good and bad actions into HUD calls. Start either begins play
 * at once or, with StartOnTouch, only puts up the start panel and leaves StartLevelPlaying to be
 * called later.
 */
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Fixtures;

/// <summary>The fixture's controller: the HUD calls as a three-life level makes them.</summary>
public sealed class Fixture_LevelManager : LevelManager
{
    public FixtureSettings settings = new();
    public int startCalls;
    public int goodActions;

    public override void StartLevelPlaying()
    {
        startCalls++;
        isPlaying = true;
        if (settings.Timer > 0f)
        {
            UIManager.Current?.StartTimer(settings.Timer);
        }
    }

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying)
        {
            return;
        }
        if (!good)
        {
            UIManager.Current?.DecreaseLive();
            return;
        }
        if (++goodActions >= settings.Target)
        {
            // Cleared before the panel is shown, so further actions return early and the win is
            // reported from here only once per play.
            isPlaying = false;
            UIManager.Current?.ShowWinPanel();
        }
    }

    protected override void Start()
    {
        if (settings.StartOnTouch)
        {
            UIManager.Current?.StartCounterTime("Fixture", true);
            return;
        }
        UIManager.Current?.StartCounterTime("Fixture");
        StartLevelPlaying();
    }
}
