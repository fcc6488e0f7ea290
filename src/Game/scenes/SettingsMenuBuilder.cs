/*
 * Completes the gear that TopBarBuilder made: it adds the SettingsButton component to the gear's
 * holder and hangs a column of three round buttons below it. The menu starts scaled to zero rather
 * than inactive. Build relies on setttingHolder, prizeShakeEffect and modalScreens being set.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The settings button's menu: sound, vibration and restart in a column that drops from the gear, over the daily button.</summary>
internal static class SettingsMenuBuilder
{
    private const float ButtonSize = 100f;
    /// <summary>
    /// Distance from one button's centre to the next, which leaves 18 between buttons of 100.
    /// </summary>
    private const float Step = 118f;

    public static void Build(UIManager ui)
    {
        var holder = ui.setttingHolder.Transform;
        // Taking the daily button's index pushes that button one place back: with the holder at 5
        // and the daily button at 6, they swap, and the open menu draws over it.
        holder.SetSiblingIndex(ui.prizeShakeEffect.Transform.GetSiblingIndex());
        // Found by the child names that TopBarBuilder.RoundIcon gives, so renaming "Settings" or
        // "Icon" there breaks this.
        var gear = holder.Find("Settings")!;
        var settings = ui.setttingHolder.AddComponent(new SettingsButton
        {
            settinsImage = gear.Find("Icon")!.GameObject.GetComponent<Image>()!,
            settingsOpen = RewardSprites.Cross,
            SettingsClose = Icons.Gear,
            volumeOn = Icons.SoundOn,
            volumeOff = Icons.SoundOff,
            vibrateOn = Icons.VibrationOn,
            vibrateOff = Icons.VibrationOff,
        });
        gear.GameObject.GetComponent<Button>()!.OnClick.AddListener(settings.OnSettingsButtonPressed);
        var menu = Rect(holder, "Menu", Bottom, new Vector2(0f, -14f), new Vector2(ButtonSize + 24f, (Step * 3f) + 16f));
        // With the pivot at the top edge, the menu scales downward from the gear instead of from
        // its middle.
        menu.Pivot = Top;
        Dress(menu, HudPalette.Ink.WithAlpha(0.92f), Pill(ButtonSize + 24f));
        settings.volumeImage = Switch(menu, 0, "Sound", Icons.SoundOn, settings.OnSoundButtonPressed);
        settings.vibrateImage = Switch(menu, 1, "Vibration", Icons.VibrationOn, settings.OnVibrateButtonPressed);
        // The returned image is dropped, because the component keeps only the sound and vibration
        // icons.
        Switch(menu, 2, "Restart", RewardSprites.Restart, settings.OnReloadButtonPressed);
        settings.buttonsHolder = menu;
        menu.LocalScale = Vector3.Zero;
        // Also passes CloseSettings, so ModalScreens has a way to close this menu.
        ui.modalScreens.Register(ModalScreen.Settings, () => settings.isOpen, cover: null, settings.CloseSettings);
    }

    private static Image Switch(RectTransform menu, int row, string name, Sprite icon, Action onPress)
    {
        // Centres fall at -70, -188 and -306, so the last button ends at -356 inside the menu's
        // height of 370.
        var rect = Centered(menu, name, Top, new Vector2(0f, -20f - (ButtonSize / 2f) - (row * Step)), new Vector2(ButtonSize));
        return RoundButton(rect, HudPalette.Panel, "Icon", icon, ButtonSize * 0.68f, onPress);
    }
}
