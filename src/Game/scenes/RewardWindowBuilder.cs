/*
 * Assembles the prize card under the wheel's root and returns the window component that runs it.
 * The component is created with the holder, the canvas group and the amount text, and the two
 * buttons call its methods. The window must therefore exist before the buttons, and its collect
 * button and that button's text are filled in afterwards.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Rewards;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The fortune wheel's prize card: the amount won, a video to double it, or the plain collect.</summary>
internal static class RewardWindowBuilder
{
    public static FortuneWheelRewardWindow Build(RectTransform wheelRoot, FortuneWheelCanvasHolder holder)
    {
        var root = Fill(wheelRoot, "Reward Window");
        Paint(root, HudPalette.Dim);
        // Handed to the window below, which can fade the dimmed backdrop and the card together
        // through it; the root itself is left active here.
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var card = Panel(root, "Card", Center, new Vector2(0f, 0f), new Vector2(860f, 820f), HudPalette.Panel, 0.8f);
        var ribbon = Panel(card, "Ribbon", Top, new Vector2(0f, 60f), new Vector2(600f, 140f), HudPalette.Gold, 0.9f);
        Label(ribbon, "Title", "YOU WON!", 84f, Color.White, Center, new Vector2(0f, 4f), new Vector2(560f, 110f));
        var rays = Centered(card, "Rays", Top, new Vector2(0f, -250f), new Vector2(420f));
        Paint(rays, HudPalette.Gold.WithAlpha(0.4f), HudSprites.Rays).RaycastTarget = false;
        Icon(card, "Coin", Icons.Coin, Top, new Vector2(-120f, -250f), 170f);
        var value = Label(card, "Value", "+0", 120f, HudPalette.Gold, Top, new Vector2(90f, -250f), new Vector2(380f, 150f));
        var window = root.GameObject.AddComponent(new FortuneWheelRewardWindow { fortuneWheelCanvasHolder = holder, group = group, valueText = value });
        Button(card, "Double", "DOUBLE IT", (HudPalette.Video, HudPalette.VideoDark), Bottom, new Vector2(0f, 220f), new Vector2(640f, 150f), window.OnDoubleYourWheelCoins, HudSprites.Play);
        window.collectButton = Button(card, "Collect", "0 is Enough", (HudPalette.PanelRim, HudPalette.Panel), Bottom, new Vector2(0f, 60f), new Vector2(520f, 120f), window.OnCollectRewardButton);
        // Takes the label that was made along with the collect button, so the window can change
        // its wording. The "!" only silences the null warning: if the button had no Text child,
        // null would be stored here.
        window.noVideoText = window.collectButton.GetComponentInChildren<Text>()!;
        return window;
    }
}
