/*
 * Measures the cost of a synthetic interface in two settings. Run first steps a headless game
 * holding only Screen, with DragSweep as its input, then times draw list builds over that same
 * runtime, and last calls RunWindow, which starts a second game with its own Screen and lets
 * TimedLayer time the canvas drawing. Screen builds the interface from code, mostly through
 * Element, so both settings measure the same content. Rows go to the caller's BenchReport.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Raylib;
using TinyTrials.Engine.Raylib.UI;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;

namespace TinyTrials.Bench;

/// <summary>
/// A busy interface: a dozen buttons with icons and outlined labels, bars, a countdown ring and a
/// pulsing badge, with a finger dragging across it. Headless: the frame with the pointer events
/// and the draw list; in a window: the canvas drawing alone.
/// </summary>
public static class InterfaceBench
{
    public static void Run(BenchReport report)
    {
        var runtime = new Runtime([new Screen()], 1);
        runtime.InputSource = new DragSweep();
        var host = new FrameHost(runtime);
        report.Add(Sampler.Measure("interface frame with a dragging finger (headless)", 300, 3000, () => host.Step()));
        var list = new UIDrawList();
        // No frame is stepped between builds, so each one works from the interface as the last
        // headless frame left it; one list is reused, which keeps its creation out of the figure.
        report.Add(Sampler.Measure("interface draw list build", 300, 3000, () => list.Build(runtime)));
        RunWindow(report);
    }

    private static void RunWindow(BenchReport report)
    {
        // Without a display the reason goes to the error output and no window row is added; the
        // headless rows are already in the report by then.
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("interface window: skipped, " + DisplayProbe.NoDisplayMessage);
            return;
        }
        var host = new FrameHost(new Runtime([new Screen()], 1));
        // 1321 is one more than the 120 and 1200 handed to TimedLayer below; change them together,
        // or the window may close before the layer has its samples.
        var window = new WindowApp(host, new WindowOptions { ExitAfterFrames = 1321, UnlimitedFrameRate = true });
        host.Runtime.InputSource = window.Input;
        // Assigned inside the factory given to AddLayer, so it stays null, and no row is added, if
        // the layer is never created.
        TimedLayer? timed = null;
        window.AddLayer(_ => timed = new TimedLayer(new CanvasRenderer(), 120, 1200));
        window.Run();
        if (timed is not null)
        {
            report.Add(timed.Result("interface canvas draw (window)"));
        }
    }

    private sealed class Screen : SceneBuilder
    {
        public override string Name => "interface bench";

        public override void Build(Scene scene)
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = RectTransform.Create("HUD");
            canvas.GameObject.AddComponent<Canvas>();
            for (int i = 0; i < 12; i++)
            {
                // Integer division puts each pair of buttons on one row, 180 apart: 0 and 1 at y
                // 700, 10 and 11 at -200, above the bars at -420 and -510.
                ButtonAt(canvas, new Vector2(i % 2 == 0 ? -260f : 260f, 700f - (i / 2 * 180f)), "Button " + i);
            }
            for (int i = 0; i < 2; i++)
            {
                var bar = Element(canvas, "Bar", new Vector2(0f, -420f - (i * 90f)), new Vector2(800f, 50f), Icons.Panel);
                var fill = RectTransform.Create("Fill", bar.Transform);
                fill.Stretch(6f);
                fill.GameObject.AddComponent(new Image { Sprite = Icons.Panel, Type = ImageType.Sliced, Color = Color.Yellow });
                bar.GameObject.AddComponent<Slider>().FillRect = fill;
            }
            var ring = Element(canvas, "Ring", new Vector2(-300f, -750f), new Vector2(220f), Icons.Ring);
            // Overrides the type Element picked from the sprite's border, since a radial fill
            // needs Filled.
            ring.Type = ImageType.Filled;
            ring.FillMethod = FillMethod.Radial360;
            ring.FillAmount = 0.7f;
            var badge = Element(canvas, "Badge", new Vector2(300f, -750f), new Vector2(200f), Icons.Coin);
            var pulse = new AnimatorController("pulse");
            // The looping swell from 1 to 1.15 keeps the badge changing from frame to frame
            // without any touch.
            pulse.AddState("Pulse", new AnimationClip("pulse") { Loop = true }
                .Add(Vector3Track.Tween("", TransformProperty.LocalScale, Vector3.One, new Vector3(1.15f), 0.6f)));
            badge.GameObject.AddComponent(new Animator { Controller = pulse });
        }

        private static void ButtonAt(RectTransform canvas, Vector2 at, string label)
        {
            var face = Element(canvas, label, at, new Vector2(460f, 140f), Icons.Panel);
            face.GameObject.AddComponent<Button>();
            // Not a raycast target, so a finger on the icon reaches the button's face behind it.
            Element(face.RectTransform, "Icon", new Vector2(-170f, 0f), new Vector2(100f), Icons.Star).RaycastTarget = false;
            var text = RectTransform.Create("Label", face.Transform);
            text.SizeDelta = new Vector2(300f, 110f);
            text.AnchoredPosition = new Vector2(50f, 0f);
            text.GameObject.AddComponent(new Text
            {
                Value = label,
                FontSize = 52f,
                FontStyle = FontStyle.Bold,
                OutlineColor = Color.Black.WithAlpha(0.6f),
                ShadowColor = Color.Black.WithAlpha(0.3f),
                BestFit = true,
            });
        }

        private static Image Element(RectTransform parent, string name, Vector2 at, Vector2 size, Sprite sprite)
        {
            var rect = RectTransform.Create(name, parent);
            rect.SizeDelta = size;
            rect.AnchoredPosition = at;
            // Only the left border is tested: a sprite that has one is sliced, so resizing does
            // not distort its edges.
            return rect.GameObject.AddComponent(new Image { Sprite = sprite, Type = sprite.Border.Left > 0 ? ImageType.Sliced : ImageType.Simple, PreserveAspect = true });
        }
    }
}
