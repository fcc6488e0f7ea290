using System.Collections;
using System.Globalization;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.UI;

/// <summary>
/// The persistent HUD: counters, level numbers and progress, the start panel and countdown, the
/// win and lose panels, keys and lives. Levels and reward screens reach it through <see cref="instance"/>.
/// </summary>
public sealed partial class UIManager : Component
{
    public static UIManager? instance { get => InstanceSlots.Read<UIManager>(); set => InstanceSlots.Write(value); }

    public Text scoreText = null!;
    public Text coinsText = null!;
    public float scoreAnimateDuration = 0.2f;
    public Text levelNumberText = null!;
    public Text levelNumberTextNext = null!;
    public KeysUIEffects keysPanel = null!;
    public Image[] keysImages = [];
    /// <summary>
    /// Counted when a key is tapped, before it reaches its slot, and capped at the length of
    /// keysImages.
    /// </summary>
    public int currentKeyCount;
    /// <summary>
    /// Set when GetKeyPos counts the third key and cleared when ShowKeysSection spends them;
    /// OnLoadNextLevel reads it to choose the way out.
    /// </summary>
    public bool keys3Collected;
    public HeartUIEffect livesPanel = null!;
    public Image[] livessprites = [];
    public GameObject loadingPanel = null!;
    public GameObject winPanelParent = null!;
    public GameObject animatedText = null!;
    public CanvasGroup levelCompleteCanvas = null!;
    public GameObject doubleCoinsButton = null!;
    public GameObject nextLevelButton = null!;
    public Image loadingFade = null!;
    public Slider fortuneWheelSlider = null!;
    /// <summary>
    /// Wins needed to bring up the fortune wheel. It is used as a divisor, so it must stay above
    /// zero; at 5 each win moves the slider by 0.2.
    /// </summary>
    public int levelToShowWheel = 5;
    public int fortuneCollectedPrize;
    public int currentLevelscompleted;
    public GameObject? DailyRewardWindow;
    public UIShaker prizeShakeEffect = null!;
    public CanvasGroup infoCanvasGroup = null!;
    public Text infoText = null!;
    public GameObject startPanel = null!;
    public Slider timerPanel = null!;
    public Image timerInnerImage = null!;
    public bool reachedQuarter;
    public Slider slider = null!;
    public GameObject losePanel = null!;
    public GameObject setttingHolder = null!;
    public RectTransform noAdText = null!;
    public GameObject flashEffect = null!;
    public Canvas visualEffects = null!;
    public bool levelLosed;
    /// <summary>
    /// Also the index of the next heart to give back: with 1 life left, AddLive restores
    /// livessprites[1]. RestoreLives sets it to three.
    /// </summary>
    public int currentLivesCount;
    public int currentScore;
    public int currentCoins;
    /// <summary>
    /// StartTimer and the end of a start panel set this; stopping the timer, winning, losing and
    /// resetting the HUD clear it.
    /// </summary>
    public bool allowTimerToStart;
    public bool pausetimer;
    /// <summary>
    /// Limits the flying heart to one offer until ResetUICanvas clears it for the next level.
    /// </summary>
    public bool flyingHeartShown;

    /// <summary>The rewarded video service, once the ad manager is in the scene.</summary>
    public IRewardedVideos? rewardedVideos;

    /// <summary>The daily rewards, once their manager is in the scene.</summary>
    public IDailyRewards? dailyRewards;

    /// <summary>The notice that a save failed.</summary>
    public SaveFailedNotice? saveFailedNotice;

    /// <summary>The level arrows, shown only in developer mode.</summary>
    public GameObject? levelArrows;

    /// <summary>Keeps one screen over the game at a time and the HUD's own parts out of its way.</summary>
    public ModalScreens modalScreens = null!;

    // made once: lives are lost, start panels shown and timers started during play
    private readonly RoutinePool<HeartLoss> heartLosses;
    private readonly RoutinePool<StartPanelWait> startPanelWaits;
    private readonly RoutinePool<LevelCountdown> countdowns;

    /// <summary>
    /// The pools need this instance, which field initializers cannot refer to, so they are built
    /// here. heartLossWait is already set by then, because initializers run before the constructor
    /// body, and the HeartLoss routines share it.
    /// </summary>
    public UIManager()
    {
        heartLosses = new RoutinePool<HeartLoss>(this, () => new HeartLoss(this, heartLossWait));
        startPanelWaits = new RoutinePool<StartPanelWait>(this, () => new StartPanelWait(this));
        countdowns = new RoutinePool<LevelCountdown>(this, () => new LevelCountdown(this));
    }

    /// <summary>The live HUD, or null once its scene is gone.</summary>
    public static UIManager? Current => instance is { IsAlive: true } live ? live : null;

    /// <summary>
    /// Replaces both totals without animation, unlike the methods that add to them.
    /// </summary>
    public void SetMoneyValueTo(int score, int coins)
    {
        currentScore = score;
        scoreText.Value = Digits(score);
        currentCoins = coins;
        coinsText.Value = Digits(coins);
    }

    public void AddCoinsAmount(int amount)
    {
        currentCoins = CoinBalance.Add(currentCoins, amount);
        coinsText.Value = Digits(currentCoins);
    }

    /// <summary>
    /// sliderV is the slider's new absolute value, while scoreV is added to the score.
    /// </summary>
    public void IncreaseScoreAndSlider(int scoreV, float sliderV)
    {
        slider.Value = sliderV;
        IncreaseScoreValue(scoreV);
    }

    public void IncreaseScoreValue(int value)
    {
        currentScore = CoinBalance.Add(currentScore, value);
        scoreText.Value = Digits(currentScore);
        StartCoroutine(AnimateScoreText());
    }

    public void EnableSlider() => slider.GameObject.SetActive(true);

    public void UpdateSliderVale(float value) => slider.Value = value;

    public void ShowDailyRewardReady() => prizeShakeEffect.startAutomaticly = true;

    /// <summary>
    /// Stops the shake and also clears the flag that ShowDailyRewardReady sets.
    /// </summary>
    public void DailyRewardNotReady()
    {
        prizeShakeEffect.PauseEffect();
        prizeShakeEffect.startAutomaticly = false;
    }

    /// <summary>
    /// Opens the window whether or not a reward is ready, unlike OpenDailyRewardIfReady, which
    /// tests RewardReady first.
    /// </summary>
    public void OnDailyRewardButtonPressed()
    {
        HudSounds.Play("button");
        DailyRewardWindow?.SetActive(true);
        LiveDailyRewards()?.PrepareRewardeMenu();
    }

    public void ShowSettingsButton() => setttingHolder.SetActive(true);

    public void HideSettingsButton() => setttingHolder.SetActive(false);

    public void ActivateFlashEffects() => flashEffect.SetActive(true);

    protected override void Awake()
    {
        // Current is null when the earlier HUD is dead, so a new one may then take its place. The
        // return keeps a duplicate from overwriting instance.
        if (Current is not null && instance != this)
        {
            Log.Warning("Destroyed UI Manager");
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>
    /// A missing FlowOptions service fails the pattern just as Dev being false does, so the arrows
    /// are then hidden.
    /// </summary>
    protected override void Start() =>
        levelArrows?.SetActive(Runtime.Current.Services.TryGet<Flow.FlowOptions>() is { Dev: true });

    /// <summary>Counter text; the few values the HUD shows change seldom, so the string is built only then.</summary>
    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns a destroyed manager into null, so callers need only a null check.
    /// </summary>
    private IDailyRewards? LiveDailyRewards() => dailyRewards is { IsAlive: true } live ? live : null;

    /// <summary>
    /// Grows the score to 1.2 while turning it green, then reverses both; each phase lasts
    /// scoreAnimateDuration. With 0.2 seconds, t = 0.1 in the first phase gives k = 0.5 and a scale
    /// of 1.1. A duration of zero skips the inner loop, so nothing is divided by it.
    /// </summary>
    private IEnumerator AnimateScoreText()
    {
        var rect = scoreText.Transform;
        for (int phase = 0; phase < 2; phase++)
        {
            var (from, to) = phase == 0 ? (1f, 1.2f) : (1.2f, 1f);
            var (fromColor, toColor) = phase == 0 ? (Color.White, Color.Green) : (Color.Green, Color.White);
            float t = 0f;
            while (t < scoreAnimateDuration)
            {
                float k = t / scoreAnimateDuration;
                rect.LocalScale = Vector3.One * (from + ((to - from) * k));
                scoreText.Color = Color.Lerp(fromColor, toColor, k);
                t += Time.DeltaTime;
                yield return null;
            }
        }
        // k stays below one in the loop, so the exact resting size and colour are set here.
        rect.LocalScale = Vector3.One;
        scoreText.Color = Color.White;
    }
}
