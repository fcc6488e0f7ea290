/*
 * Builds the fortune wheel screen, connects each sector to the reward window and turns the win
 * panel's slider knob into a progress marker. The wheel is built first, then the reward window,
 * and only then are the prizes bound, because a binding needs both. Sectors, wheel items and
 * Prizes share one index, which links the amount drawn on a sector to the amount paid for it. The
 * screen is stored on the game manager and left hidden, with its reward window hidden inside it.
 */
using System.Globalization;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The fortune wheel over the win panel: eight coin sectors under a pointer at the top, a ring
/// of lanterns, pegs that tick past, the spin button and the reward window; and the marker on
/// the win panel's bar toward the next wheel.
/// </summary>
public static class FortuneWheelBuilder
{
    /// <summary>The coins of the sectors, sector 0 first (clockwise from the pointer).</summary>
    public static readonly int[] Prizes = [50, 100, 25, 200, 75, 150, 40, 300];

    /// <summary>
    /// Rim, sectors, pegs, lanterns, hint and spin button are placed from this radius, so changing
    /// it rescales or shifts them together. The hub, the pointer's size and the labels inside the
    /// sectors keep fixed sizes.
    /// </summary>
    private const float Radius = 390f;
    private const float WheelY = 130f;
    /// <summary>
    /// Used in rotation, so the number of sectors should be a multiple of four. With nine, the last
    /// sector would be red right beside the red sector 0.
    /// </summary>
    private static readonly Color[] SectorColors = [HudPalette.Red, HudPalette.Gold, HudPalette.Sky, HudPalette.Green];

    public static void Build(GameManager game, UIManager ui)
    {
        var root = HudBuilder.ScreenRoot(ui, ModalScreen.FortuneWheel, "Fortune Wheel");
        Paint(root, HudPalette.Dim);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var holder = root.GameObject.AddComponent(new FortuneWheelCanvasHolder { canvasGroup = group });
        Label(root, "Title", "FORTUNE WHEEL", 110f, HudPalette.Gold, Top, new Vector2(0f, -250f), new Vector2(980f, 150f));
        var wheel = BuildWheel(root);
        var window = RewardWindowBuilder.Build(root, holder);
        wheel.rewardWindow = window.GameObject;
        BindPrizes(wheel, window);
        BuildSpinButton(root, wheel);
        AttachSliderMarker(ui.fortuneWheelSlider);
        game.fortuneWheelHolder = root.GameObject;
        window.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
    }

    private static FortuneWheel BuildWheel(RectTransform root)
    {
        var rect = Centered(root, "Wheel", Center, new Vector2(0f, WheelY), new Vector2(Radius * 2f));
        // The curve starts at 0 with slope 2 and ends at 1 with slope 0, which works out to 2t -
        // t². It is steepest at the start and eases to a stop: at half the time it has already
        // reached 0.75.
        var wheel = rect.GameObject.AddComponent(new FortuneWheel
        {
            rotationSpeed = 300f,
            spinCurve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f)),
            rotationSource = rect.GameObject.AddComponent(new AudioSource { Clip = GameSounds.Tick, Volume = 0.6f }),
        });
        // Creation order is drawing order here: shadow, rim, rim face, lanterns, sectors with
        // their pegs, then hub and pointer on top.
        Paint(Centered(rect, "Shadow", Center, new Vector2(0f, -24f), new Vector2((Radius * 2f) + 170f)), HudPalette.Shadow, Icons.Glow).RaycastTarget = false;
        Paint(Centered(rect, "Rim", Center, Vector2.Zero, new Vector2((Radius * 2f) + 110f)), HudPalette.GoldDark, Icons.Circle).RaycastTarget = false;
        Paint(Centered(rect, "Rim Face", Center, Vector2.Zero, new Vector2((Radius * 2f) + 80f)), HudPalette.Ink, Icons.Circle).RaycastTarget = false;
        wheel.lanterns = BuildLanterns(rect);
        // Only this child is given to the wheel as its rotating part. Sectors and pegs hang under
        // it and turn, while rim, lanterns, hub and pointer are its siblings and stay still.
        var turning = Centered(rect, "Rotation Root", Center, Vector2.Zero, new Vector2(Radius * 2f));
        wheel.rotationRoot = turning;
        // The sectors fill the circle only while the number of prizes times SectorDegrees is 360,
        // as with 8 × 45. Adding a prize also means changing that angle and the sector sprite.
        for (int i = 0; i < Prizes.Length; i++)
        {
            wheel.items.Add(BuildSector(turning, i));
        }
        BuildPegs(turning);
        var hub = Centered(rect, "Hub", Center, Vector2.Zero, new Vector2(170f));
        Paint(hub, HudPalette.Gold, Icons.Circle).RaycastTarget = false;
        Icon(hub, "Star", Icons.Star, Center, Vector2.Zero, 110f);
        var pointer = Centered(rect, "Pointer", Top, new Vector2(0f, 30f), new Vector2(120f, 130f));
        Paint(pointer, Color.White, RewardSprites.Pointer).RaycastTarget = false;
        Paint(Fill(pointer, "Face", 14f), HudPalette.Red, RewardSprites.Pointer).RaycastTarget = false;
        return wheel;
    }

    /// <summary>Sector i spans the turns from i·45° to (i + 1)·45°, so it stands clockwise from the pointer.</summary>
    private static WheelItem BuildSector(RectTransform turning, int i)
    {
        var sector = Centered(turning, "Sector " + i, Center, Vector2.Zero, new Vector2(Radius * 2f));
        // Positive angles turn counterclockwise, so the minus sign lays the sectors out clockwise.
        // Sector 2 is turned by -90 degrees and begins at three o'clock.
        sector.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -i * RewardSprites.SectorDegrees * (MathF.PI / 180f));
        var color = SectorColors[i % SectorColors.Length];
        Paint(Fill(sector, "Face"), i % 2 == 0 ? color : Color.Lerp(color, Color.White, 0.35f), RewardSprites.Sector).RaycastTarget = false;
        // The middle of an unrotated sector, measured counterclockwise from the right: 90 - 22.5 =
        // 67.5 degrees. At 0.64 of the radius the coin and amount land near (96, 231), and the
        // sector's own rotation carries them to their place.
        float bisector = (90f - (RewardSprites.SectorDegrees / 2f)) * (MathF.PI / 180f);
        var item = Centered(sector, "Item", Center, new Vector2(MathF.Cos(bisector), MathF.Sin(bisector)) * Radius * 0.64f, new Vector2(150f, 190f));
        // Leans the content by half a sector so that its top points outward along the middle line.
        // It stands upright when that sector's middle is under the pointer.
        item.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -RewardSprites.SectorDegrees / 2f * (MathF.PI / 180f));
        Paint(Centered(item, "Glow", Center, Vector2.Zero, new Vector2(260f)), Color.White.WithAlpha(0.8f), Icons.Glow).RaycastTarget = false;
        var coin = Icon(item, "Coin", Icons.Coin, Center, new Vector2(0f, 40f), 96f);
        var amount = Label(item, "Amount", Prizes[i].ToString(CultureInfo.InvariantCulture), 56f, Color.White, Center, new Vector2(0f, -46f), new Vector2(150f, 70f));
        var fx = item.GameObject.AddComponent(new Animator { Controller = RewardAnimations.Highlight });
        return new WheelItem { id = "coins " + Prizes[i], image = coin, text = amount, appearFX = fx };
    }

    private static void BuildPegs(RectTransform turning)
    {
        for (int i = 0; i < Prizes.Length; i++)
        {
            // Pegs sit on the borders between sectors: peg 0 at 90 degrees, straight up, and peg 1
            // at 45 degrees.
            float a = (90f - (i * RewardSprites.SectorDegrees)) * (MathF.PI / 180f);
            Paint(Centered(turning, "Peg " + i, Center, new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius - 14f), new Vector2(30f)), Color.White, Icons.Circle).RaycastTarget = false;
        }
    }

    private static Animator BuildLanterns(RectTransform wheel)
    {
        var ring = Fill(wheel, "Lanterns");
        for (int i = 0; i < RewardAnimations.Lanterns; i++)
        {
            // The half step shifts the ring so that no bulb sits exactly at angle 0. Bulb centres
            // lie at 417, between the wheel's edge at 390 and the rim face's edge at 430.
            float a = (i + 0.5f) * MathF.Tau / RewardAnimations.Lanterns;
            Paint(Centered(ring, "Bulb " + i, Center, new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius + 27f), new Vector2(34f)), Color.White, Icons.Circle).RaycastTarget = false;
        }
        return ring.GameObject.AddComponent(new Animator { Controller = RewardAnimations.LanternRing });
    }

    private static void BindPrizes(FortuneWheel wheel, FortuneWheelRewardWindow window)
    {
        for (int i = 0; i < wheel.items.Count; i++)
        {
            // The copy is needed because the listener runs long after the loop. Capturing i itself
            // would leave every listener with its final value, 8, which is past the end of Prizes.
            int amount = Prizes[i];
            wheel.items[i].OnChoosen.AddListener(() => window.ShowValueReward(amount));
        }
    }

    private static void BuildSpinButton(RectTransform root, FortuneWheel wheel)
    {
        var hint = Rect(root, "Spin Hint", Center, new Vector2(0f, WheelY - Radius - 110f), new Vector2(700f, 80f));
        Label(hint, "Text", "One free spin!", 54f, Color.White, Center, Vector2.Zero, new Vector2(700f, 80f));
        // The hint has a canvas group of its own, so it can fade without taking the spin button
        // along.
        var hintGroup = hint.GameObject.AddComponent<CanvasGroup>();
        wheel.SpinButtoAlphaAnim = hint.GameObject.AddComponent(new CanvasGroubAlphaAnim { canvasGroup = hintGroup, timeAll = 0.4f });
        wheel.spinButton = Button(root, "Spin", "SPIN", (HudPalette.Green, HudPalette.GreenDark), Center, new Vector2(0f, WheelY - Radius - 250f), new Vector2(460f, 160f), wheel.Spin);
    }

    /// <summary>The win panel's bar: its knob becomes the marker that rides the value across the bar.</summary>
    private static void AttachSliderMarker(Slider bar)
    {
        // A slider without a handle has nothing to turn into a marker, so the bar is left as it
        // is.
        if (bar.HandleRect is not { } marker)
        {
            return;
        }
        // Detached first, because a slider positions its own handle and would overwrite what the
        // marker component sets.
        bar.HandleRect = null;
        // With both anchors at the centre, the marker's position is an offset from the middle of
        // the bar, which is what the symmetric range below expects. A bar 600 wide gives -300 to
        // 300.
        marker.SetAnchors(Center, Center);
        float half = ((RectTransform)bar.Transform).SizeDelta.X / 2f;
        var image = marker.GameObject.AddComponent(new FortuneWheelSliderImage { rectTransform = marker, moveRange = new Vector2(-half, half) });
        bar.OnValueChanged.AddListener(image.OnWheelSliderValueChanged);
        // The event fires only on a change, so this first call puts the marker in place for the
        // value the bar already has.
        image.OnWheelSliderValueChanged(bar.NormalizedValue);
    }
}
