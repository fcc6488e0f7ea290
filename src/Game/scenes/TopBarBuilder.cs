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
/// The top of the HUD: the coin and score pills on the left, the level row with its progress bar
/// and the countdown in the middle, settings and the daily gift on the right.
/// </summary>
internal static class TopBarBuilder
{
    private const float Margin = 36f;

    /// <summary>Builds the bar and returns the coin counter's icon, where the won coins fly to.</summary>
    public static RectTransform Build(Transform hud, UIManager ui)
    {
        (ui.coinsText, var coinIcon) = Counter(hud, "Coins", new Vector2(Margin, -Margin), new Vector2(264f, 100f), Icons.Coin, 56f);
        (ui.scoreText, _) = Counter(hud, "Score", new Vector2(Margin, -Margin - 118f), new Vector2(220f, 76f), Icons.Star, 40f);
        BuildLevelRow(hud, ui);
        ui.timerPanel = BuildTimer(hud, out ui.timerInnerImage);
        ui.setttingHolder = Rect(hud, "Settings Holder", TopRight, new Vector2(-Margin, -Margin), new Vector2(104f)).GameObject;
        // The settings menu finds this button by the name "Settings" and its image by "Icon";
        // renaming either here breaks that lookup.
        RoundIcon(ui.setttingHolder.Transform, "Settings", Icons.Gear);
        ui.prizeShakeEffect = BuildDailyButton(hud, ui);
        return coinIcon;
    }

    /// <summary>A pill with an icon and a number.</summary>
    private static (Text Value, RectTransform Icon) Counter(Transform hud, string name, Vector2 position, Vector2 size, Sprite icon, float fontSize)
    {
        var pill = Panel(hud, name, TopLeft, position, size, HudPalette.Ink.WithAlpha(0.82f), Pill(size.Y));
        var image = Icon(pill, "Icon", icon, Left, new Vector2(8f, 0f), size.Y * 0.86f);
        // The width left for the number is the pill's width less its height, which covers the
        // icon, and 30 of padding: 264 - 100 - 30 = 134 for coins, 220 - 76 - 30 = 114 for score.
        var text = Label(pill, "Value", "0", fontSize, Color.White, Right, new Vector2(-26f, 2f), new Vector2(size.X - size.Y - 30f, size.Y * 0.8f));
        text.Alignment = TextAnchor.MiddleRight;
        return (text, image.RectTransform);
    }

    /// <summary>The current level and the next at the ends of the progress bar; the bar shows only for levels that use it.</summary>
    private static void BuildLevelRow(Transform hud, UIManager ui)
    {
        var row = Rect(hud, "Level Row", Top, new Vector2(0f, -Margin - 4f), new Vector2(400f, 92f));
        // Same 260 by 34 size as the progress bar and created before it, so the bar draws on top.
        Paint(Fill(Rect(row, "Track", Center, Vector2.Zero, new Vector2(260f, 34f)), "Track Fill"), HudPalette.Track, Icons.Panel, Pill(34f)).RaycastTarget = false;
        ui.slider = Bar(row, "Progress", Center, Vector2.Zero, new Vector2(260f, 34f), HudPalette.Green);
        ui.levelNumberText = LevelDisc(row, "Level Number", Left, HudPalette.Gold);
        ui.levelNumberTextNext = LevelDisc(row, "Next Level Number", Right, HudPalette.Soft);
    }

    /// <summary>
    /// Layers are created back to front: shadow, rim, face, number. The face is inset by 7, which
    /// leaves a ring of the dark rim showing around it. The returned text starts at "1" until the
    /// manager's owner changes it.
    /// </summary>
    private static Text LevelDisc(Transform row, string name, Vector2 anchor, Color color)
    {
        var disc = Rect(row, name, anchor, Vector2.Zero, new Vector2(92f));
        var shadow = Paint(Rect(disc, "Shadow", Center, new Vector2(0f, -8f), new Vector2(108f)), HudPalette.Shadow, Icons.Glow);
        shadow.RaycastTarget = false;
        Paint(Fill(disc, "Rim"), HudPalette.Ink, Icons.Circle).RaycastTarget = false;
        Paint(Fill(disc, "Face", 7f), color, Icons.Circle).RaycastTarget = false;
        return Label(disc, "Number", "1", 46f, Color.White, Center, new Vector2(0f, 2f), new Vector2(84f, 64f));
    }

    private static Slider BuildTimer(Transform hud, out Image inner)
    {
        var bar = Bar(hud, "Timer", Top, new Vector2(20f, -166f), new Vector2(400f, 40f), Color.White);
        // Relies on the bar having a fill rectangle with an image on it. The image is handed out
        // beside the slider so that the manager holds both.
        inner = bar.FillRect!.GameObject.GetComponent<Image>()!;
        // A child of the bar, set off past its left end, so it shakes, hides and shows together
        // with the timer.
        Icon(bar.Transform, "Clock", Icons.Clock, Left, new Vector2(-50f, 0f), 68f);
        bar.GameObject.AddComponent(new UIShaker { duration = 0.5f, delay = 0.4f, fromAngle = 6f, toAngle = -6f });
        bar.GameObject.SetActive(false);
        return bar;
    }

    private static UIShaker BuildDailyButton(Transform hud, UIManager ui)
    {
        var holder = Rect(hud, "Daily Reward", TopRight, new Vector2(-Margin, -Margin - 130f), new Vector2(104f));
        RoundIcon(holder, "Gift", Icons.Gift).OnClick.AddListener(ui.OnDailyRewardButtonPressed);
        // shown once the daily rewards are in the scene
        holder.GameObject.SetActive(false);
        return holder.GameObject.AddComponent(new UIShaker { duration = 0.6f, delay = 1.2f, fromAngle = 12f, toAngle = -12f });
    }

    /// <summary>A round HUD button with an icon, filling <paramref name="parent"/>.</summary>
    internal static Button RoundIcon(Transform parent, string name, Sprite icon)
    {
        var rect = Fill(parent, name);
        var button = rect.GameObject.AddComponent<Button>();
        Paint(Rect(rect, "Shadow", Center, new Vector2(0f, -10f), new Vector2(124f)), HudPalette.Shadow, Icons.Glow).RaycastTarget = false;
        button.TargetGraphic = Paint(Fill(rect, "Face"), HudPalette.Panel, Icons.Circle);
        Icon(rect, "Icon", icon, Center, Vector2.Zero, 70f);
        return button;
    }
}
