using System.Collections;
using System.Globalization;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

/// <summary>
/// The win panel: the level's title, a cross-promotion clip, and the next button that sends the
/// coins flying to the counter before the game goes on.
/// </summary>
public sealed class WinPanel : Component
{
    private const float CoinScatter = 150f;

    public Animator? animator;
    public Text levelText = null!;
    public CrossPromoData crossPromoData = new();
    public IVideoPlayer? videoPlayer;
    public Text promoName = null!;
    public GameObject nextLevelButton = null!;
    public GameObject doubleCoinsButton = null!;
    public GameObject coinsHolder = null!;
    public RectTransform coinPlace = null!;
    public CoinMoveEffect[] coinMoveEffects = [];
    public string androidLink = "";
    public string iosLink = "";

    /// <summary>The frame around the clip, hidden when there is nothing to promote.</summary>
    public GameObject? promoFrame;

    /// <summary>The image that shows the video player's picture.</summary>
    public Image? promoScreen;

    /// <summary>The game's own tile under the clip, in its colours with its initial, seen until a picture plays over it.</summary>
    public Image? promoPoster;
    public Image? promoIcon;
    public Text? promoInitial;

    /// <summary>The game's app icon on the tile, in place of its initial when it has one.</summary>
    public Image? promoArt;

    /// <summary>
    /// The waits are built once and yielded again for each coin. With 10 coins the panel spends 10
    /// × 0.05 s on the gaps and 1.75 s on the last flight, 2.25 s in all.
    /// </summary>
    private readonly WaitForSeconds coinGapWait = new(0.05f);
    private readonly WaitForSeconds coinFlightWait = new(1.75f);

    /// <summary>
    /// Both buttons are hidden before the coroutine starts, so a second press cannot start another
    /// coin flight and load the level twice.
    /// </summary>
    public void OnNextLevelButton()
    {
        nextLevelButton.SetActive(false);
        doubleCoinsButton.SetActive(false);
        StartCoroutine(ActiveCoins());
    }

    /// <summary>Opens the promoted game's page; the opener takes only web links.</summary>
    public void OnCrossPromoButtonPressed() => Runtime.Current.Services.TryGet<ILinkOpener>()?.Open(androidLink);

    /// <summary>
    /// A player assigned beforehand is kept; the service is asked only when there is none, and
    /// without either the panel works with no clip.
    /// </summary>
    protected override void Awake() => videoPlayer ??= Runtime.Current.Services.TryGet<IVideoPlayer>();

    protected override void OnEnable()
    {
        int level = GameManager.Current?.currentLevelIndex ?? 0;
        levelText.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
        animator?.Play("LevelComplete");
        ChoosePromotion();
    }

    protected override void OnDisable() => videoPlayer?.Stop();

    /// <summary>
    /// Unscaled time keeps the clip running whatever the game's time scale is.
    /// </summary>
    protected override void Update() => videoPlayer?.Advance(Time.UnscaledDeltaTime);

    private void ChoosePromotion()
    {
        var entries = crossPromoData.promoDatas;
        promoFrame?.SetActive(entries.Length > 0);
        if (entries.Length == 0)
        {
            return;
        }
        var entry = entries[Rng.Range(0, entries.Length)];
        promoName.Value = entry.gameName;
        androidLink = entry.andriodLink;
        iosLink = entry.iosLink;
        PaintPoster(entry);
        if (videoPlayer is not null)
        {
            videoPlayer.Clip = entry.clip;
            videoPlayer.Play();
            if (promoScreen is not null)
            {
                promoScreen.Sprite = videoPlayer.Screen;
            }
        }
    }

    private void PaintPoster(PromoData entry)
    {
        if (entry.clip is { } clip)
        {
            promoPoster?.Color = clip.Background;
            promoIcon?.Color = clip.Accent;
            promoInitial?.Color = clip.Background;
        }
        if (promoInitial is not null && entry.gameName.Length > 0)
        {
            promoInitial.Value = entry.icon is null ? entry.gameName[..1] : "";
        }
        PaintArt(entry);
    }

    private void PaintArt(PromoData entry)
    {
        if (promoArt is null)
        {
            return;
        }
        promoArt.Enabled = entry.icon is not null;
        promoArt.Sprite = entry.icon?.Invoke();
        if (entry.icon is not null)
        {
            // the app icon's own colours on a white tile
            promoIcon?.Color = Color.White;
        }
    }

    private IEnumerator ActiveCoins()
    {
        Runtime.Current.Services.TryGet<IVibrator>()?.Vibrate(100);
        coinsHolder.SetActive(true);
        var target = coinPlace.Position;
        foreach (var coin in coinMoveEffects)
        {
            // Each coin gets its own random offset within 150 units as well as the shared target,
            // which is read once before the loop.
            coin.MoveTo(Rng.InsideUnitCircle * CoinScatter, new System.Numerics.Vector2(target.X, target.Y));
            yield return coinGapWait;
        }
        yield return coinFlightWait;
        UIManager.Current?.OnLoadNextLevel();
    }
}
