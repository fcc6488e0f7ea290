/*
 * Builds the win panel's object tree under the HUD and hands its pieces to the two objects that
 * run it, the UIManager and a WinPanel added to the panel's root. Build creates the title first,
 * then a body holding the dim, the card and the flying coins, so the title can show without the
 * body. The card's sections are placed by fixed offsets from its top or bottom edge, and siblings
 * made later draw over earlier ones, so the order of the calls matters. Root and body are left
 * inactive.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The win panel: the title that greets the win high over the level, which stays in full view with
/// its own celebration and praise; then, dimmed behind it, the card with the level, the coins won,
/// the fortune wheel's progress, a promoted game and the two ways on.
/// </summary>
internal static class WinPanelBuilder
{
    /// <summary>
    /// Sets both the length of the array handed to WinPanel and the number of coin objects made, so
    /// the two cannot differ.
    /// </summary>
    private const int FlyingCoins = 10;

    // a compact band in the top fifth, under the counters: the levels celebrate below it
    private const float TitleY = 680f;
    /// <summary>
    /// Offset of the card's centre from the screen's centre; with a height of 1370 the card's top
    /// edge lies at -40 + 685 = 645.
    /// </summary>
    private const float CardY = -40f;
    /// <summary>
    /// Measured down from the card's top edge, unlike CardY; the reward row and the coins' starting
    /// point both derive from it.
    /// </summary>
    private const float RewardY = -520f;
    private static readonly Vector2 CardSize = new(900f, 1370f);

    /// <summary>
    /// Fills in both ui and the new WinPanel, and leaves everything hidden. Showing the card takes
    /// two activations, the root and then the body; the root alone brings up just the title.
    /// </summary>
    public static void Build(Transform hud, UIManager ui, RectTransform coinCounter)
    {
        var root = Fill(hud, "Win Panel");
        ui.animatedText = BuildTitle(root);
        // Comes after the title, so the dim and the card draw over it: the card's top at 645
        // reaches into the title's band, 565 to 795.
        var body = Fill(root, "Body");
        // the dimming comes with the card, so the moment of the win is seen undimmed
        Paint(body, HudPalette.Dim);
        ui.levelCompleteCanvas = body.GameObject.AddComponent<CanvasGroup>();
        var card = Panel(body, "Card", Center, new Vector2(0f, CardY), CardSize, HudPalette.Panel, 0.8f);
        // Added before the promotion and the Next button, which both bind their clicks to its
        // methods.
        var panel = root.GameObject.AddComponent<WinPanel>();
        panel.levelText = BuildRibbon(card);
        BuildTrophy(card);
        BuildReward(card);
        ui.fortuneWheelSlider = BuildWheelProgress(card);
        BuildPromotion(card, panel);
        // The two buttons are 390 wide with centres at -205 and 205, so they span -400 to -10 and
        // 10 to 400: a gap of 20 between them and 50 to each card edge.
        ui.doubleCoinsButton = Button(card, "Double Coins", "CLAIM 60", (HudPalette.Video, HudPalette.VideoDark), Bottom, new Vector2(-205f, 48f), new Vector2(390f, 136f), ui.OnShowVideoToDoubleCoins, HudSprites.Play).GameObject;
        ui.nextLevelButton = Button(card, "Next Level", "NEXT", (HudPalette.Green, HudPalette.GreenDark), Bottom, new Vector2(205f, 48f), new Vector2(390f, 136f), panel.OnNextLevelButton).GameObject;
        panel.nextLevelButton = ui.nextLevelButton;
        panel.doubleCoinsButton = ui.doubleCoinsButton;
        panel.coinPlace = coinCounter;
        panel.coinsHolder = BuildCoins(body, out panel.coinMoveEffects);
        panel.crossPromoData = PromotionContent.Create();
        ui.winPanelParent = root.GameObject;
        body.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
    }

    private static GameObject BuildTitle(RectTransform root)
    {
        var title = Centered(root, "Title", Center, new Vector2(0f, TitleY), new Vector2(1000f, 230f));
        // The rays are an object of their own beside the banner and words, so their spin does not
        // turn the text.
        Paint(Centered(title, "Rays", Center, Vector2.Zero, new Vector2(520f)), HudPalette.Gold.WithAlpha(0.55f), HudSprites.Rays)
            .GameObject.AddComponent<UIRotateConstant>().speed = 25f;
        Paint(Centered(title, "Banner", Center, new Vector2(0f, -6f), HudSprites.BannerSize), Color.White, HudSprites.Banner).RaycastTarget = false;
        Label(title, "Level", "LEVEL", 76f, Color.White, Center, new Vector2(0f, 62f), new Vector2(1000f, 90f));
        Label(title, "Text", "COMPLETE!", 120f, HudPalette.Gold, Center, new Vector2(0f, -34f), new Vector2(1000f, 136f));
        title.GameObject.AddComponent<WinTitlePop>();
        return title.GameObject;
    }

    private static Text BuildRibbon(RectTransform card)
    {
        // Hung by its top edge 64 above the card's, so 64 of its 150 units stand clear of the card
        // and 86 lie on it.
        var ribbon = Panel(card, "Ribbon", Top, new Vector2(0f, 64f), new Vector2(640f, 150f), HudPalette.Gold, 0.9f);
        return Label(ribbon, "Level", "Level 1", 84f, Color.White, Center, new Vector2(0f, 4f), new Vector2(600f, 120f));
    }

    private static void BuildTrophy(RectTransform card)
    {
        // Rays and star share a centre 300 below the card's top. The rays reach down to -580,
        // behind the reward row (-465 to -575), which is why the row is built after them.
        var rays = Centered(card, "Rays", Top, new Vector2(0f, -300f), new Vector2(560f));
        Paint(rays, HudPalette.Gold.WithAlpha(0.45f), HudSprites.Rays).RaycastTarget = false;
        rays.GameObject.AddComponent<UIRotateConstant>().speed = 20f;
        var star = Centered(card, "Star", Top, new Vector2(0f, -300f), new Vector2(270f));
        Paint(star, HudPalette.Gold, Icons.Star).RaycastTarget = false;
        star.GameObject.AddComponent(new UIPulsingEffect { duration = 1f, delay = 0.3f, scaleMultiplier = 1.08f, startAutomaticly = true });
        star.GameObject.AddComponent<WinStarAward>();
    }

    private static void BuildReward(RectTransform card)
    {
        var row = Centered(card, "Reward", Top, new Vector2(0f, RewardY), new Vector2(360f, 110f));
        Icon(row, "Coin", Icons.Coin, Left, Vector2.Zero, 104f);
        Label(row, "Amount", "+20", 84f, HudPalette.Gold, Right, new Vector2(-10f, 4f), new Vector2(230f, 100f));
    }

    /// <summary>The bar toward the next fortune wheel, its marker riding the value and the wheel waiting at the end.</summary>
    private static Slider BuildWheelProgress(RectTransform card)
    {
        Label(card, "Wheel Caption", "FORTUNE WHEEL", 36f, HudPalette.Soft, Top, new Vector2(-20f, -604f), new Vector2(560f, 50f));
        var bar = Bar(card, "Wheel Progress", Top, new Vector2(-30f, -670f), new Vector2(600f, 40f), HudPalette.Gold);
        var area = Fill(bar.Transform, "Handle Area");
        var marker = Centered(area, "Marker", Center, Vector2.Zero, new Vector2(64f));
        Paint(marker, Color.White, Icons.Circle).RaycastTarget = false;
        Icon(marker, "Dot", Icons.Star, Center, Vector2.Zero, 44f, HudPalette.GoldDark);
        bar.HandleRect = marker;
        // Set again once the marker is the slider's handle: for a handle stretched over the bar's
        // height of 40, a further 24 gives 64, matching its width and keeping it round.
        marker.SizeDelta = new Vector2(64f, 24f);
        // Its right edge is 94 past the bar's end and it is 96 wide, so it overlaps the bar by 2.
        Icon(bar.Transform, "Wheel", HudSprites.Wheel, Right, new Vector2(94f, 0f), 96f);
        return bar;
    }

    /// <summary>The promoted game's clip and name; the frame is its button.</summary>
    private static void BuildPromotion(RectTransform card, WinPanel panel)
    {
        var frame = Centered(card, "Promotion", Top, new Vector2(0f, -930f), new Vector2(600f, 400f));
        Paint(frame, Color.Clear);
        var button = frame.GameObject.AddComponent<Button>();
        // With no lip, Dress returns a face that catches the pointer, so the button gets its press
        // there.
        button.TargetGraphic = Dress(frame, HudPalette.Ink, 0.7f);
        button.OnClick.AddListener(panel.OnCrossPromoButtonPressed);
        BuildPoster(frame, panel);
        // Takes the same 560 × 315 rectangle as the poster and is made after it, so the clip
        // covers the poster.
        var screen = Paint(Rect(frame, "Screen", Top, new Vector2(0f, -18f), new Vector2(560f, 315f)), Color.White);
        screen.RaycastTarget = false;
        panel.promoScreen = screen;
        panel.promoName = Label(frame, "Name", "", 40f, Color.White, Bottom, new Vector2(0f, 6f), new Vector2(540f, 58f));
        panel.promoFrame = frame.GameObject;
    }

    /// <summary>The promoted game's tile under its clip: a ground in its colours and its app icon (or its initial).</summary>
    private static void BuildPoster(RectTransform frame, WinPanel panel)
    {
        var poster = Rect(frame, "Poster", Top, new Vector2(0f, -18f), new Vector2(560f, 315f));
        panel.promoPoster = Dress(poster, Color.White, 0.6f);
        // Dress leaves a lipless face catching the pointer; it is turned off here so presses reach
        // the frame's button.
        panel.promoPoster.RaycastTarget = false;
        var icon = Centered(poster, "Icon", Center, Vector2.Zero, new Vector2(210f));
        panel.promoIcon = Dress(icon, Color.White, 0.5f);
        panel.promoIcon.RaycastTarget = false;
        Paint(Centered(icon, "Gloss", Top, new Vector2(0f, -40f), new Vector2(170f, 60f)), Color.White.WithAlpha(0.18f), Icons.Circle).RaycastTarget = false;
        panel.promoInitial = Label(icon, "Initial", "", 150f, Color.White, Center, new Vector2(0f, 4f), new Vector2(200f, 190f));
        panel.promoInitial.RaycastTarget = false;
        panel.promoArt = Icon(icon, "Art", Icons.Circle, Center, Vector2.Zero, 190f);
        // Art and initial share the icon's centre. The art starts disabled, leaving the initial
        // visible; once enabled it draws over the letter.
        panel.promoArt.Enabled = false;
        // says what the tile is: another game to try, not a prize of this one
        var tag = Rect(poster, "Tag", TopLeft, new Vector2(92f, -34f), new Vector2(160f, 46f));
        Dress(tag, HudPalette.Red, Pill(46f)).RaycastTarget = false;
        Label(tag, "Tag Text", "NEW GAME", 26f, Color.White, Center, Vector2.Zero, new Vector2(148f, 40f));
    }

    /// <summary>The coins that fly from the reward row to the counter.</summary>
    private static GameObject BuildCoins(RectTransform body, out CoinMoveEffect[] coins)
    {
        // Turns the reward row's offset from the card's top into one from the body's centre: -40 +
        // 685 - 520 = 125, the row's own height on screen. The holder has no size, as it just
        // marks the point the coins start from.
        var holder = Centered(body, "Flying Coins", Center, new Vector2(0f, CardY + (CardSize.Y / 2f) + RewardY), Vector2.Zero);
        coins = new CoinMoveEffect[FlyingCoins];
        for (int i = 0; i < FlyingCoins; i++)
        {
            var coin = Icon(holder, "Coin " + (i + 1), Icons.Coin, Center, Vector2.Zero, 86f);
            coins[i] = coin.GameObject.AddComponent<CoinMoveEffect>();
            // Each coin is inactive as well as the holder, so activating the holder alone shows
            // none and the coins can be released one at a time.
            coin.GameObject.SetActive(false);
        }
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
