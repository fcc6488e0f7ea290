/*
 * Builds the pause menu as two nested objects: an active root that carries the PauseMenu
 * component, and an inactive child screen that holds the card. The sliders and buttons call that
 * component, and ModalScreens asks it whether the menu is open. The pause button is a separate HUD
 * child placed beside the gear. Build needs modalScreens and setttingHolder to be set already.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The pause button beside the gear and the menu it opens over the frozen game: resume, two volumes, quit.</summary>
internal static class PauseMenuBuilder
{
    /// <summary>
    /// VolumeRow derives its width from this as well, so a change here also resizes the sliders.
    /// </summary>
    private static readonly Vector2 CardSize = new(860f, 1000f);

    public static void Build(Transform hud, UIManager ui)
    {
        var root = Fill(hud, "Pause Menu");
        // Added before the controls, since they bind to its methods, and on the root, which stays
        // active while the screen below it is hidden.
        var pause = root.GameObject.AddComponent(new PauseMenu { screens = ui.modalScreens });
        var screen = Fill(root, "Pause Screen");
        Paint(screen, HudPalette.Dim);
        var card = Panel(screen, "Card", Center, new Vector2(0f, -20f), CardSize, HudPalette.Panel, 0.8f);
        var ribbon = Panel(card, "Ribbon", Top, new Vector2(0f, 64f), new Vector2(560f, 150f), HudPalette.Gold, 0.9f);
        Label(ribbon, "Title", "PAUSED", 84f, Color.White, Center, new Vector2(0f, 4f), new Vector2(520f, 120f));
        pause.musicSlider = VolumeRow(card, "Music", HudSprites.Music, -210f, pause.OnMusicVolumeChanged);
        pause.effectsSlider = VolumeRow(card, "Effects", Icons.SoundOn, -420f, pause.OnEffectsVolumeChanged);
        Button(card, "Resume", "RESUME", (HudPalette.Green, HudPalette.GreenDark), Bottom, new Vector2(0f, 230f), new Vector2(600f, 150f), pause.OnResumeButtonPressed);
        Button(card, "Quit", "QUIT GAME", (HudPalette.Red, HudPalette.RedDark), Bottom, new Vector2(0f, 60f), new Vector2(440f, 116f), pause.OnQuitButtonPressed);
        pause.menu = screen.GameObject;
        screen.GameObject.SetActive(false);
        // IsOpen is read through a delegate at each query, so the registration follows the current
        // state.
        ui.modalScreens.Register(ModalScreen.PauseMenu, () => pause.IsOpen, cover: null);
        BuildButton(hud, ui, pause);
    }

    /// <summary>A caption over a wide track with a knob, the icon before it; the whole row takes the finger.</summary>
    private static Slider VolumeRow(RectTransform card, string name, Sprite icon, float y, Action<float> onChange)
    {
        var row = Rect(card, name + " Volume", Top, new Vector2(0f, y), new Vector2(CardSize.X - 100f, 170f));
        Icon(row, "Icon", icon, BottomLeft, new Vector2(0f, 10f), 96f, HudPalette.Soft);
        var caption = Label(row, "Caption", name.ToUpperInvariant(), 48f, HudPalette.Soft, TopLeft, new Vector2(126f, 0f), new Vector2(400f, 70f));
        caption.Alignment = TextAnchor.MiddleLeft;
        // The row is 860 - 100 = 760 wide, so the bar is 570 long. Starting at 150 it ends at 720,
        // leaving 40 on the right for the knob and the wider touch area, which is 650 wide and
        // reaches from 110 to 760, clear of the 96 wide icon.
        float length = row.SizeDelta.X - 190f;
        var slider = Bar(row, "Slider", BottomLeft, new Vector2(150f, 38f), new Vector2(length, 44f), HudPalette.Gold);
        // a clear face round the track, so a finger that misses the thin bar still takes it
        Paint(Rect(slider.Transform, "Touch Area", Center, Vector2.Zero, new Vector2(length + 80f, 120f)), Color.Clear);
        var area = Fill(slider.Transform, "Handle Area");
        var knob = Centered(area, "Knob", Center, Vector2.Zero, new Vector2(88f));
        // The knob's layers let touches pass to the slider's own touch area.
        Paint(Rect(knob, "Shadow", Center, new Vector2(0f, -8f), new Vector2(108f)), HudPalette.Shadow, Icons.Glow).RaycastTarget = false;
        Paint(Fill(knob, "Rim"), HudPalette.GoldDark, Icons.Circle).RaycastTarget = false;
        Paint(Fill(knob, "Face", 8f), Color.White, Icons.Circle).RaycastTarget = false;
        slider.HandleRect = knob;
        // Set after HandleRect on purpose: the height fits a knob stretched over the bar, where 44
        // is added to the bar's 44 to give 88, the same as the width.
        knob.SizeDelta = new Vector2(88f, 44f);
        slider.Interactable = true;
        // Set before the listener is added, so this starting value is not reported to onChange as
        // a change by the player.
        slider.Value = 1f;
        slider.OnValueChanged.AddListener(onChange);
        return slider;
    }

    private static void BuildButton(Transform hud, UIManager ui, PauseMenu pause)
    {
        // The gear's holder is 104 wide with a margin of 36, so -164 leaves a gap of 24 between
        // the two buttons.
        var holder = Rect(hud, "Pause Button", TopRight, new Vector2(-164f, -36f), new Vector2(104f));
        // Moves the button from the top of the stack down to the gear's place, under the panels
        // and overlays built since.
        holder.SetSiblingIndex(ui.setttingHolder.Transform.GetSiblingIndex());
        TopBarBuilder.RoundIcon(holder, "Pause", HudSprites.Pause).OnClick.AddListener(pause.Pause);
        // Registered as chrome so that it steps aside under a screen like the rest of the bar.
        ui.modalScreens.AddChrome(holder.GameObject);
    }
}
