using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Flow;

public sealed partial class GameManager
{
    // made once: the key's timer starts with every level
    private readonly RoutinePool<Sequence> keyTimers;

    public GameManager() => keyTimers = new RoutinePool<Sequence>(this, () => new Sequence().Wait(static () => Rng.Range(6f, 12f)).Call(ShowKey));

    /// <summary>After a fresh load: no heart yet, and most levels get a key some seconds in.</summary>
    public void OnLevelLoadingEnd()
    {
        // a timer of the level before would bring its key into this one
        StopKeyTimer();
        heartObject?.SetActive(false);
        if (LevelManager.Current is { isKeyFlying: true } && Rng.Value < 0.7f)
        {
            showKeyRotine = keyTimers.Start();
        }
    }

    /// <summary>Hides the pickups and the skip button; a key already flying to the HUD keeps flying.</summary>
    public void DisableFlyingObjects()
    {
        StopKeyTimer();
        if (keyObject?.GetComponent<IFlyingPickup>() is not { IsCollected: true })
        {
            keyObject?.SetActive(false);
        }
        heartObject?.SetActive(false);
        skipLevelButton?.SetActive(false);
    }

    public void DisableKey()
    {
        StopKeyTimer();
        keyObject?.SetActive(false);
    }

    public void ShowChests()
    {
        chestsActive = true;
        DisableFlyingObjects();
        HudSounds.Play("chest");
        LevelManager.Current?.PauseLevelPlaying();
        UIManager.Current?.ChestEnter();
        if (chestsHolder is null)
        {
            // without a chest room the keys are spent and play goes on
            Log.Warning("There is no chest room in this build; going on to the next level.");
            SelectingsChestsDone();
            return;
        }
        chestsHolder.SetActive(true);
    }

    public void SelectingsChestsDone()
    {
        chestsHolder?.SetActive(false);
        UIManager.Current?.ChestExit();
        chestsActive = false;
    }

    public void ShowFortuneWheel() => fortuneWheelHolder?.SetActive(true);

    /// <summary>The chest room's key video paid.</summary>
    public void OnChestKeysRewardCallBack() => chestsManager?.WatchVideoCallBack();

    /// <summary>The golden chest's video paid.</summary>
    public void OpenGoldChest() => chestsManager?.OpenGoldChest();

    private void StopKeyTimer()
    {
        if (showKeyRotine is not null)
        {
            StopCoroutine(showKeyRotine);
            showKeyRotine = null;
        }
    }

    private void ShowKey() => keyObject?.SetActive(true);
}
