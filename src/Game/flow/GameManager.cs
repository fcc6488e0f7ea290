using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Flow;

/// <summary>
/// The persistent controller of the level flow: progress in memory and its saving, which level
/// scene belongs to a level number, the loads around a level, and the chest room and wheel doors.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance { get => InstanceSlots.Read<GameManager>(); set => InstanceSlots.Write(value); }

    public PlayerPrefManager playerPrefManager = new();
    public int currentLevelIndex;
    public int currentScore;
    public int currentCoins;
    public bool isLoadingScene;
    public GameObject? chestsHolder;
    public Rewards.ChestsManager? chestsManager;
    public bool chestsActive;
    public GameObject? keyObject;
    public GameObject? heartObject;
    public GameObject? skipLevelButton;
    public bool levelSecondTime;
    public GameObject? fortuneWheelHolder;
    public bool testMode;
    public Scene? currentLevelSceneHolder;
    public int scenetoload;
    public Coroutine? showKeyRotine;

    /// <summary>The live game manager, or null once its scene is gone.</summary>
    public static GameManager? Current => instance is { IsAlive: true } live ? live : null;

    private static int SceneCount => SceneManager.SceneCountInBuildSettings;

    /// <summary>
    /// The build index of the level scene for a level number: the level scenes repeat in build
    /// order, level 1 on scene 1; a number that is a multiple of the level count plays the last one.
    /// </summary>
    public static int SceneForLevel(int level, int sceneCount)
    {
        int levelScenes = sceneCount - 1;
        int s = level % levelScenes;
        if (s == 0)
        {
            s = levelScenes;
        }
        return Math.Max(1, s);
    }

    /// <summary>The difficulty tier: 1 for levels below the scene count, then one more per round.</summary>
    public int GetDiffucltyLevel() => (int)MathF.Floor(((float)currentLevelIndex / SceneCount) + 1f);

    public void CallGarbageCollection() => GC.Collect();

    protected override void Awake()
    {
        if (Current is not null && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        Time.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        // a second manager is already on its way out
        if (instance != this)
        {
            return;
        }
        if (testMode)
        {
            LoadNextSceneTest();
            return;
        }
        ReadProgress();
        UIManager.Current?.SetMoneyValueTo(currentScore, currentCoins);
        if (HasLevelScenes())
        {
            StartCoroutine(LoadStartLevel(SceneForLevel(currentLevelIndex, SceneCount)));
        }
    }

    private void ReadProgress()
    {
        currentScore = playerPrefManager.GetMoney();
        currentCoins = playerPrefManager.GetCoins();
        var options = Runtime.Current.Services.TryGet<FlowOptions>();
        currentLevelIndex = options?.StartLevel ?? playerPrefManager.GetLevelIndex();
    }

    private static bool HasLevelScenes()
    {
        if (SceneCount >= 2)
        {
            return true;
        }
        Engine.Diagnostics.Log.Error("The build list holds no level scene; there is nothing to play.");
        return false;
    }
}
