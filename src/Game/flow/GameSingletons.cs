using TinyTrials.Game.Ads;
using TinyTrials.Game.Audio;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Flow;

/// <summary>
/// The game's class-wide managers. A process that boots the game more than once (tests,
/// benchmarks) forgets those of the run before, or the new managers would stand aside for them.
/// </summary>
public static class GameSingletons
{
    public static void Forget()
    {
        GameManager.instance = null;
        UIManager.instance = null;
        LevelManager.instance = null;
        GameAnalyticsManager.instance = null;
        AudioManagerMain.instance = null;
        MyObjectPool.instance = null;
        CameraShake.instance = null;
        TextEffect.instance = null;
        EmojiParticles_Manager.instance = null;
        AdmobManager.instance = null;
        DailyRewardsManagerScript.instance = null;
    }
}
