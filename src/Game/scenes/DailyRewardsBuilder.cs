/*
 * Builds the daily rewards window under the UI manager and a separate object that holds its
 * manager component. The manager is created after the card and before the day cells, texts and
 * buttons, because each of these is stored in one of its fields or calls one of its methods. Day
 * values and cells are paired by index. The window and the manager are then stored on the UI
 * manager, and the window is hidden.
 */
using System.Globalization;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The daily rewards manager and its window: six day cells, the countdown to the next reward, claim and close.</summary>
public static class DailyRewardsBuilder
{
    /// <summary>Coins of days 1 to 6.</summary>
    public static readonly int[] DayValues = [100, 150, 200, 250, 300, 500];

    /// <summary>
    /// Shared by the cell rectangles and the grid spacing in DayCell, so a change of size moves the
    /// grid with it.
    /// </summary>
    private static readonly Vector2 CellSize = new(250f, 300f);

    public static void Build(UIManager ui)
    {
        var root = HudBuilder.ScreenRoot(ui, ModalScreen.DailyRewards, "Daily Rewards");
        Paint(root, HudPalette.Dim);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // The fade and the manager's windowsCG use this same canvas group, so both act on the
        // alpha of the whole window.
        root.GameObject.AddComponent(new CanvasGroubAlphaAnim { canvasGroup = group, timeAll = 0.3f });
        var card = Panel(root, "Card", Center, new Vector2(0f, -20f), new Vector2(920f, 1100f), HudPalette.Panel, 0.8f);
        var ribbon = Panel(card, "Ribbon", Top, new Vector2(0f, 64f), new Vector2(700f, 150f), HudPalette.Gold, 0.9f);
        Label(ribbon, "Title", "DAILY REWARDS", 78f, Color.White, Center, new Vector2(0f, 4f), new Vector2(660f, 120f));
        // The manager lives on its own object outside the window, so hiding the window does not
        // deactivate the manager.
        var manager = new GameObject("DailyRewards").AddComponent(new DailyRewardsManagerScript { rewardPanelHolder = root.GameObject, windowsCG = group });
        for (int i = 0; i < DayValues.Length; i++)
        {
            // Days must be added in ascending order, since the position in this list is the only
            // thing that says which day an entry is.
            manager.days.Add(new RewardDay { value = DayValues[i], script = DayCell(card, i) });
        }
        // the claim button covers the countdown while a reward is ready
        manager.nextCaption = Label(card, "Next Caption", "Next reward in", 42f, HudPalette.Soft, Bottom, new Vector2(0f, 150f), new Vector2(880f, 60f));
        manager.timerText = Label(card, "Timer", "…", 64f, Color.White, Bottom, new Vector2(0f, 60f), new Vector2(600f, 90f));
        // Created after the timer and at the same anchor and offset, so it draws on top of it.
        // Creating it earlier would let the countdown show over the button.
        manager.claimButton = Button(card, "Claim", "CLAIM", (HudPalette.Green, HudPalette.GreenDark), Bottom, new Vector2(0f, 60f), new Vector2(520f, 150f), manager.ClaimRewardButton);
        manager.collectParticles = Coins(card);
        CloseButton(card, manager);
        ui.DailyRewardWindow = root.GameObject;
        ui.dailyRewards = manager;
        ui.prizeShakeEffect.GameObject.SetActive(true);
        root.GameObject.SetActive(false);
    }

    /// <summary>A day: its number, its coins (dim until it is the day to claim) and a check once claimed.</summary>
    private static DailyReward_Day DayCell(RectTransform card, int index)
    {
        // Three columns and as many rows as needed. The remainder gives column -1, 0 or 1 at a
        // pitch of 280, and the quotient gives the row at a pitch of 330. Index 4 lands at (0,
        // -630) and index 5 at (280, -630). A seventh value would open a third row at -960,
        // running into the texts and button at the bottom of the 1100 high card.
        var at = new Vector2(((index % 3) - 1) * (CellSize.X + 30f), -300f - ((index / 3) * (CellSize.Y + 30f)));
        var cell = Centered(card, "Day " + (index + 1), Top, at, CellSize);
        Dress(cell, HudPalette.Ink, 0.6f);
        Label(cell, "Day", "Day " + (index + 1).ToString(CultureInfo.InvariantCulture), 44f, HudPalette.Soft, Top, new Vector2(0f, -16f), new Vector2(220f, 60f));
        // The chest icon goes to whichever day is last in DayValues, not to a fixed day number.
        var coins = Icon(cell, "Day Coins", index == DayValues.Length - 1 ? Icons.Chest : Icons.Coin, Center, new Vector2(0f, 20f), 100f);
        Label(coins.RectTransform, "Amount", "+" + DayValues[index].ToString(CultureInfo.InvariantCulture), 44f, HudPalette.Gold, Bottom, new Vector2(0f, -62f), new Vector2(170f, 56f));
        // Added last so that it covers the cell's other content, and hidden until the day counts
        // as claimed.
        var claimed = Fill(cell, "Claimed");
        Paint(claimed, HudPalette.Green.WithAlpha(0.3f), Icons.Panel, 0.6f).RaycastTarget = false;
        Icon(claimed, "Check", RewardSprites.Check, Center, new Vector2(0f, -10f), 150f, HudPalette.Green);
        claimed.GameObject.SetActive(false);
        return cell.GameObject.AddComponent(new DailyReward_Day { UnCollectedImage = coins, collectedState = claimed.GameObject });
    }

    private static ParticleSystem Coins(RectTransform card)
    {
        // The height 135 is the claim button's offset of 60 plus half its height of 150, so the
        // coins fly out of the button's middle.
        var spot = Centered(card, "Claim Coins", Bottom, new Vector2(0f, 135f), new Vector2(10f));
        spot.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        // Speeds and sizes are in canvas units, hence hundreds where the 3D effects use single
        // digits. Unscaled time keeps the burst moving while the game's time scale is zero.
        return spot.GameObject.AddComponent(new ParticleSystem
        {
            Loop = false,
            PlayOnAwake = false,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 30)],
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(500f, 900f),
            StartSize = new FloatRange(24f, 40f),
            ConeAngle = 60f,
            StartColor = HudPalette.Gold,
            EndTint = Color.White.WithAlpha(0f),
            UseUnscaledTime = true,
        });
    }

    /// <summary>A full-size button under the card, where a player who has just claimed looks for the way on.</summary>
    private static void CloseButton(RectTransform card, DailyRewardsManagerScript manager) =>
        Button(card, "Close", "CLOSE", (HudPalette.Sky, HudPalette.SkyDark), Bottom, new Vector2(0f, -200f), new Vector2(520f, 140f), manager.OnCloseButtonPressed);
}
