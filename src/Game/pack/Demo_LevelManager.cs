using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Pack;

/// <summary>
/// The demo scene's level controller: always playing, so the drag pieces follow the finger and
/// the hold bars have a value to move; no key flies over the demo, and the game's HUD is put
/// away while it is loaded, so the pages show the toolkit alone.
/// </summary>
public sealed class Demo_LevelManager : LevelManager
{
    public Demo_LevelManager() => isKeyFlying = false;

    /// <summary>The demo never pauses: the chest room and level arrows do not concern it.</summary>
    public override void PauseLevelPlaying()
    {
    }

    protected override void Start()
    {
        ShowHud(false);
        StartLevelPlaying();
    }

    protected override void OnDestroy() => ShowHud(true);

    // the HUD's canvas alone: the HUD keeps running under it, so nothing it owns is left half done
    private static void ShowHud(bool shown) => UIManager.Current?.GetComponent<Canvas>()?.Enabled = shown;
}
