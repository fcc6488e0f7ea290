/*
 * Build creates a flat bar on the canvas, a 3D meter in the scene and a value readout, then ties
 * both bars to one touch area. A press first stops the idle sweeps and then reports a pointer
 * click to each bar; a release reports the release to each. The "Sweep again" button calls
 * StartHoldBar on both, so the two bars receive the same calls in the same order. The readout gets
 * no reference to either bar.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>
/// The flat and 3D hold bars on one touch area: holding it stops their idle sweeps and pushes both
/// needles; the level's value rises while they stay green and falls while they are out.
/// </summary>
internal static class HoldPage
{
    /// <summary>
    /// One tag per segment, in the order DemoMeter.Build receives them. None is green here; the
    /// green material is handed to the meter separately in Meter.
    /// </summary>
    private static readonly string[] MeterTags = ["red", "yellow", "yellow", "yellow", "yellow", "yellow", "yellow", "yellow", "red"];

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Hold", "Hold bars", "Hold the pad to push the needles, let go to let them slide back. Keep them green!");
        var bar = FlatBar(canvas);
        var meter = Meter(root.Transform);
        Readout(canvas);
        // The button's own click handler is empty because a hold needs a separate press and
        // release, which the TouchArea on the same object supplies.
        var area = Button(canvas, "Hold Area", "HOLD", DemoKit.Green, Center, new Vector2(0f, -470f), new Vector2(620f, 170f), () => { });
        var touch = area.GameObject.AddComponent<TouchArea>();
        // Stopping comes before the click so that the idle sweep is off by the time the press is
        // reported. Keep the two bars in step when adding calls here.
        touch.onPress.AddListener(() =>
        {
            bar.StopMovingBar();
            meter.StopMovingBar();
            bar.OnPointerClicked();
            meter.OnPointerClicked();
        });
        touch.onRelease.AddListener(() =>
        {
            bar.OnPointerRelease();
            meter.OnPointerRelease();
        });
        DemoKit.SmallButton(canvas, "Sweep again", DemoKit.Gold, new Vector2(0f, -650f), () =>
        {
            bar.StartHoldBar();
            meter.StartHoldBar();
        }, 380f);
        return root;
    }

    /// <summary>
    /// The track, zone and needle are siblings added in drawing order, so the needle ends up over
    /// the green zone and the zone over the track. All have raycasts off, so they take no touches.
    /// </summary>
    private static HoldBar FlatBar(RectTransform canvas)
    {
        var parent = Centered(canvas, "Hold Bar", Center, new Vector2(0f, 320f), new Vector2(760f, 96f));
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        Paint(Fill(parent, "Track"), HudPalette.Red, Icons.Panel, Pill(96f)).RaycastTarget = false;
        var green = Centered(parent, "Green Zone", Center, Vector2.Zero, new Vector2(250f, 96f));
        Paint(green, HudPalette.Green, Icons.Panel, Pill(96f)).RaycastTarget = false;
        var pointer = Centered(parent, "Needle", Center, Vector2.Zero, new Vector2(30f, 150f));
        Paint(pointer, Color.White, Icons.Panel, Pill(30f)).RaycastTarget = false;
        // The needle may travel 350 units to either side; with half its width of 30 added it
        // reaches 365, inside the track's half width of 380. The initializer fills every field
        // before AddComponent receives the bar.
        return parent.GameObject.AddComponent(new HoldBar
        {
            pointer = pointer,
            pointerxRange = new Vector2(-350f, 350f),
            speed = 260f,
            greenImage = green,
            canvasGroup = group,
            parentRect = parent,
            isStarted = true,
        });
    }

    /// <summary>
    /// The segments and needle come from DemoMeter.Build, and the fourth result is not needed here.
    /// PrePareBar is called only once the component is attached and holds its renderers and
    /// materials.
    /// </summary>
    private static HoldBar3D Meter(Transform page)
    {
        var (root, segments, needle, _) = DemoMeter.Build(page, "Meter", MeterTags);
        var meter = root.AddComponent(new HoldBar3D
        {
            pointer = needle,
            renderers = segments,
            greenMat = DemoMeter.Green,
            redMat = DemoMeter.Red,
            yellowMAt = DemoMeter.Yellow,
            speed = 14f,
            isStarted = true,
        });
        meter.PrePareBar(2);
        return meter;
    }

    private static void Readout(RectTransform canvas)
    {
        var box = Panel(canvas, "Readout", Center, new Vector2(0f, 170f), new Vector2(620f, 120f), HudPalette.Panel, Pill(120f));
        var track = Rect(box, "Value Track", Bottom, new Vector2(0f, 18f), new Vector2(540f, 22f));
        Paint(track, HudPalette.Track, Icons.Panel, Pill(22f)).RaycastTarget = false;
        var fill = Paint(Fill(track, "Value Fill"), HudPalette.Gold, Icons.Panel, Pill(22f));
        fill.RaycastTarget = false;
        // A horizontal fill shows part of the picture by a fraction, so the value can change
        // without resizing the 540-unit track. The label starts empty and is handed over together
        // with the fill.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var label = Label(box, "Value", "", 40f, Color.White, Top, new Vector2(0f, -14f), new Vector2(580f, 60f));
        label.RaycastTarget = false;
        box.GameObject.AddComponent(new DifficultyReadout { label = label, fill = fill });
    }
}
