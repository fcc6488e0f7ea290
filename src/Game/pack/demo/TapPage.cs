/*
 * Builds the tap bars' page: a flat bar on the interface, a 3D dial in the scene and one pad that
 * taps both. Build makes the bar, dial and status text first because TapResults needs all three;
 * each tap then goes from the TouchArea to TapResults.Tap, which asks both bars for a hit and
 * writes the outcome into the status. The Again button restarts both bars.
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
/// The flat and 3D tap bars on one tap pad: a tap over green freezes a pointer, a miss closes its
/// bar and opens it again (the flat bar with its zones shuffled); the dial floats its score.
/// </summary>
internal static class TapPage
{
    /// <summary>
    /// The two greens sit in the middle, at indexes 3 and 4, with yellow and then red outwards on
    /// both sides.
    /// </summary>
    private static readonly string[] DialTags = ["red", "yellow", "yellow", "green", "green", "yellow", "yellow", "red"];

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Tap", "Tap bars", "Tap when the pointers are over green. A hit freezes a pointer; a miss closes its bar and opens it again, the flat one shuffled.");
        var bar = FlatBar(canvas);
        var dial = Dial(root.Transform);
        var status = DemoKit.Note(canvas, "", new Vector2(0f, 190f), 900f);
        // The button's own click does nothing on purpose: the tap is taken by the TouchArea added
        // below, so one press is counted once.
        var area = Button(canvas, "Tap Area", "TAP", DemoKit.Green, Center, new Vector2(0f, -470f), new Vector2(620f, 170f), () => { });
        var results = area.GameObject.AddComponent(new TapResults { flatBar = bar, dial = dial, status = status, dialScore = 7 });
        area.GameObject.AddComponent<TouchArea>().onTap.AddListener(results.Tap);
        DemoKit.SmallButton(canvas, "Again", DemoKit.Gold, new Vector2(0f, -650f), () =>
        {
            Restart(bar.GameObject);
            Restart(dial.GameObject);
        }, 300f);
        return root;
    }

    /// <summary>
    /// Going inactive and active again makes the components run their disable and enable steps, so
    /// the bar starts over without being rebuilt.
    /// </summary>
    private static void Restart(GameObject go)
    {
        go.SetActive(false);
        go.SetActive(true);
    }

    private static TabBar FlatBar(RectTransform canvas)
    {
        var parent = Centered(canvas, "Tap Bar", Center, new Vector2(0f, 320f), new Vector2(760f, 96f));
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        Color[] colors = [HudPalette.Red, HudPalette.Gold, HudPalette.Green, HudPalette.Gold, HudPalette.Red];
        var pads = new RectTransform[colors.Length];
        for (int i = 0; i < pads.Length; i++)
        {
            // Five pads 148 wide, 152 apart, centred on the bar: x runs -304, -152, 0, 152, 304,
            // leaving gaps of 4.
            pads[i] = Centered(parent, "Pad " + i, Center, new Vector2(-304f + (152f * i), 0f), new Vector2(148f, 96f));
            Paint(pads[i], colors[i], Icons.Panel, Pill(96f)).RaycastTarget = false;
        }
        var pointer = Centered(parent, "Pointer", Center, new Vector2(-300f, 0f), new Vector2(30f, 150f));
        Paint(pointer, Color.White, Icons.Panel, Pill(30f)).RaycastTarget = false;
        // greenImage has to be the pad painted green, index 2 in colors; reordering the colours
        // means changing this index too.
        return parent.GameObject.AddComponent(new TabBar
        {
            pointer = pointer,
            greenImage = pads[2],
            canvasGroup = group,
            parentRect = parent,
            randomPads = true,
            pads = pads,
        });
    }

    private static TabBar3D Dial(Transform page)
    {
        var (root, _, pin, indicator) = DemoMeter.Build(page, "Dial", DialTags);
        // beside the dial rather than on it, so the text stays while a miss shrinks the dial
        var score = new GameObject("Score Text");
        score.Transform.SetParent(page, worldPositionStays: false);
        // Adding to the dial's local position works because both positions are measured from the
        // page. The text sits 1.6 above the dial's radius.
        score.Transform.LocalPosition = root.Transform.LocalPosition + new Vector3(0f, DemoMeter.Radius + 1.6f, -1f);
        var text = score.AddComponent(new TextMesh { FontSize = 60, CharacterSize = 0.2f, Color = HudPalette.Gold });
        score.SetActive(false);
        return root.AddComponent(new TabBar3D { scoreEffect = text, movingPin = pin, meter3DIndicator = indicator, pinRotRange = 20f, moveDuration = 1f });
    }
}
