/*
 * Proves that a settled interface runs without allocating managed memory. One scene combines a
 * button, a slider, a radially filled ring with a looping animation, and a draw list; a scripted
 * finger taps and drags through it. Fifty rounds warm everything up, then fifty identical rounds
 * are measured. The click count and slider value show that the input really did its work, so that
 * zero bytes means something.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public sealed class AllocationTests
{
    [Fact]
    public void SteadyFramesOfTouchesButtonsSlidersAnimatorsAndDrawListsAllocateNothing()
    {
        var ui = new UiFixture(540, 960);
        var button = ui.ButtonAt("next", new Vector2(0f, -400f), new Vector2(300f, 120f));
        button.GameObject.AddComponent(new CanvasGroup { Alpha = 0.8f });
        var slider = ui.Box("bar", new Vector2(0f, 200f), new Vector2(600f, 60f)).GameObject.AddComponent<Slider>();
        var ring = ui.Box("ring", Vector2.Zero, new Vector2(200f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        var controller = new AnimatorController("pulse");
        // Looping keeps scale and colour changing during the measured rounds; a single half-second
        // run would be over within the warm-up.
        controller.AddState("Pulse", new AnimationClip("pulse") { Loop = true }
            .Add(Vector3Track.Tween("", TransformProperty.LocalScale, Vector3.One, new Vector3(1.2f), 0.5f))
            .Add(new ColorTrack("", Gradient.FromTo(Color.White, Color.Red), 0.5f)));
        ring.GameObject.AddComponent(new Animator { Controller = controller });
        // The list and the vertex buffer live outside Round so that their grown capacity is
        // reused.
        var list = new UIDrawList();
        var vertices = new List<UIVertex>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Runtime.InputSource = new TapAndDrag(ui.Screen(new Vector2(0f, -400f)), ui.Screen(new Vector2(-200f, 200f)), ui.Screen(new Vector2(250f, 210f)));

        void Round(int i)
        {
            for (int frame = 0; frame < TapAndDrag.Frames; frame++)
            {
                ui.Step();
            }
            // The fill steps through 0 to 0.9. Both passes use the same values of i, so the
            // measured one meets no fill that the warm-up has not built.
            ring.FillAmount = (i % 10) / 10f;
            ring.BuildGeometry(vertices);
            list.Build(ui.Runtime);
        }

        // a whole pass first: it grows the lists and pools and pays the runtime's first uses of every path
        for (int i = 0; i < 50; i++)
        {
            Round(i);
        }
        // The delegate is created before During is entered, so its own allocation is not counted.
        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                Round(i);
            }
        });

        // One tap a round over 50 + 50 rounds, as the listener counts the warm-up too.
        Assert.Equal(100, clicks);
        Assert.True(slider.Value > 0.5f);
        Assert.Equal(0, allocated);
    }

    /// <summary>Over and over: a tap on the button, then a drag along the slider.</summary>
    private sealed class TapAndDrag(Vector2 button, Vector2 from, Vector2 to) : IInputSource
    {
        public const int Frames = 5;

        public void Poll(InputState state, int frame)
        {
            switch (frame % Frames)
            {
                case 0: state.PointerDown(button); break;
                case 1: state.PointerUp(button); break;
                case 2: state.PointerDown(from); break;
                // The drag point varies between rounds: frames 3, 8 and 13 give 0.5, 0.7 and 0.6
                // of the way.
                case 3: state.PointerMove(Vector2.Lerp(from, to, 0.5f + (0.1f * (frame % 3)))); break;
                default: state.PointerUp(to); break;
            }
        }
    }
}
