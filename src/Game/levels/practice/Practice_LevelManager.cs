/*
 * Keeps the practice level's score. Start prepares the HUD and begins play, then each
 * PracticeBalloon reports its tap through OnLevelAction: a bomb costs a life, while a balloon
 * counts towards targetPops, which ends play and leads to the win panel after a short wait.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Practice;

/// <summary>
/// The practice level: pop the balloons before the time runs out; each bomb popped costs a life.
/// It plays at once, so the first tap on a balloon already counts.
/// </summary>
public sealed class Practice_LevelManager : LevelManager
{
    public int targetPops = 5;
    public float timeLimit = 20f;
    public string instruction = "Pop the balloons, not the bombs!";
    public int popped;

    private readonly WaitForSeconds winWait = new(0.6f);

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        UIManager.Current?.StartTimer(timeLimit);
    }

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void LevelCompleted() => UIManager.Current?.ShowWinPanel();

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying)
        {
            return;
        }
        LevelFeedback.Vibrate(good ? 30 : 120);
        if (!good)
        {
            UIManager.Current?.DecreaseLive();
            return;
        }
        popped++;
        // The cast avoids integer division: 2 of 5 pops gives 0.4, not 0.
        UIManager.Current?.UpdateSliderVale(popped / (float)targetPops);
        if (popped >= targetPops)
        {
            // Play stops before the wait, so further taps are ignored and the win cannot be
            // started twice.
            isPlaying = false;
            StartCoroutine(CompleteAfterLastPop());
        }
    }

    protected override void Start()
    {
        // Without a HUD the method returns before StartLevelPlaying, so play is not started here.
        if (UIManager.Current is not { } hud)
        {
            return;
        }
        hud.EnableSlider();
        hud.StartCounterTime(instruction);
        StartLevelPlaying();
    }

    private IEnumerator CompleteAfterLastPop()
    {
        yield return winWait;
        LevelCompleted();
    }
}
