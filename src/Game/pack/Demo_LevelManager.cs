using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Pack;

/// <summary>
/// The demo scene's level controller: always playing, so the drag pieces follow the finger and
/// the hold bars have a value to move; no key flies over the demo.
/// </summary>
public sealed class Demo_LevelManager : LevelManager
{
    public Demo_LevelManager() => isKeyFlying = false;

    /// <summary>The demo never pauses: the chest room and level arrows do not concern it.</summary>
    public override void PauseLevelPlaying()
    {
    }

    protected override void Start() => StartLevelPlaying();
}
