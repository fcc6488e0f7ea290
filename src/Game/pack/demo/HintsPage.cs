/*
 * Build lays out the page from the back to the front: two lettered markers in the 3D scene, the
 * swipe hint on the canvas, then a grid of buttons that drive the hint. The gesture buttons call
 * the one hint object made here, while the praise and emoji buttons go through shared instances
 * looked up at the moment of the press. The hint has to exist before Buttons runs, because the
 * handlers are bound to it there.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>The gesture hint and the feedback popups, each started by its own button.</summary>
internal static class HintsPage
{
    /// <summary>
    /// World points converted from canvas positions; the markers and the "A to B" and "Flash on B"
    /// gestures share them, so the hand lands on the markers wherever these move.
    /// </summary>
    private static readonly Vector3 Left = DemoKit.World(new Vector2(-300f, 120f));
    private static readonly Vector3 Right = DemoKit.World(new Vector2(300f, 330f));

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Hints", "Hints and popups", "The hand shows a gesture; good and bad moments get words and emoji.");
        DemoKit.Shape(PrimitiveType.Sphere, "Marker A", HudPalette.Sky, root.Transform, Left, new Vector3(0.8f));
        DemoKit.Shape(PrimitiveType.Sphere, "Marker B", HudPalette.Gold, root.Transform, Right, new Vector3(0.8f));
        DemoKit.Note(canvas, "A", new Vector2(-300f, 40f), 80f);
        DemoKit.Note(canvas, "B", new Vector2(300f, 250f), 80f);
        var hint = SwipeHintBuilder.Build(canvas);
        Buttons(canvas, hint);
        // the hand is drawn over the buttons
        hint.Transform.SetAsLastSibling();
        return root;
    }

    /// <summary>
    /// The hint's handlers are bound once, but the effect instances are read on each press, so a
    /// press does nothing while an instance is null.
    /// </summary>
    private static void Buttons(RectTransform canvas, SwipeHintImage hint)
    {
        (string Label, (Color, Color) Colors, Action Call)[] buttons =
        [
            ("Swipe up", DemoKit.Green, hint.SwipeUp),
            ("Swipe down", DemoKit.Green, hint.SwipeDown),
            ("Swipe left", DemoKit.Green, hint.SwipeLeft),
            ("Swipe right", DemoKit.Green, hint.SwipeRight),
            ("A to B", DemoKit.Green, () => hint.SwipeFromTo(Left, Right)),
            ("Flash", DemoKit.Gold, hint.FlashHand),
            ("Flash on B", DemoKit.Gold, () => hint.ChangeHandPos(Right, 3)),
            ("Stop hand", DemoKit.Red, hint.StopHand),
            ("Praise", DemoKit.Orange, () => TextEffect.instance?.Play()),
            ("Good emoji", DemoKit.Orange, () => EmojiParticles_Manager.instance?.PlayRandomGoodParticles()),
            ("Bad emoji", DemoKit.Orange, () => EmojiParticles_Manager.instance?.PlayRandomBadParticles()),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Two columns, with integer division giving the row: button 3 lands at x 250, y -170 -
            // 125 = -295, and button 10 at x -250, y -795.
            var at = new Vector2(i % 2 == 0 ? -250f : 250f, -170f - (125f * (i / 2)));
            DemoKit.SmallButton(canvas, buttons[i].Label, buttons[i].Colors, at, buttons[i].Call, 420f);
        }
    }
}
