/*
 * Checks what EventSystem.IsPointerOverUI answers while fingers press, move and lift over a canvas
 * built by UiFixture. Each Down, Move, Up or Step call runs one frame, and the probe component
 * asks from inside its Update, so its list holds the answer as game code sees it in that same
 * frame. The other tests ask from outside, after the frame has run.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class PointerOverUITests
{
    private static readonly Vector2 OnButton = new(0f, 700f);
    /// <summary>
    /// The 160 unit button centred on y 700 spans y 620 to 780, so this point is well clear of it.
    /// </summary>
    private static readonly Vector2 OnScene = new(0f, -300f);

    /// <summary>Records, in its Update, whether touch 0 is over the interface: what a level controller asks.</summary>
    private sealed class LevelProbe : Component
    {
        public List<(TouchPhase Phase, bool Over)> Seen { get; } = [];

        protected internal override void Update()
        {
            if (TinyTrials.Engine.Input.Input.TouchCount > 0)
            {
                var touch = TinyTrials.Engine.Input.Input.GetTouch(0);
                Seen.Add((touch.Phase, EventSystem.IsPointerOverUI(touch.FingerId)));
            }
        }
    }

    [Fact]
    public void LevelUpdateSeesOverUIForEveryPhaseOfTheTouchAndFalseOnceItIsGone()
    {
        var ui = new UiFixture();
        ui.ButtonAt("settings", OnButton, new Vector2(160f));
        var probe = new GameObject("level").AddComponent<LevelProbe>();

        ui.Down(OnButton);
        ui.Move(OnScene);
        ui.Move(OnButton);
        ui.Step();
        ui.Up(OnButton);
        // A sixth frame without any touch: the probe adds nothing, which is why five entries are
        // expected for six frames.
        ui.Step();

        Assert.Equal(
            [(TouchPhase.Began, true), (TouchPhase.Moved, false), (TouchPhase.Moved, true), (TouchPhase.Stationary, true), (TouchPhase.Ended, true)],
            probe.Seen);
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void EachFingerIsAskedAboutByItsOwnId()
    {
        var ui = new UiFixture();
        ui.ButtonAt("settings", OnButton, new Vector2(160f));
        ui.Step(s =>
        {
            s.PointerDown(ui.Screen(OnScene), 0);
            s.PointerDown(ui.Screen(OnButton), 3);
        });

        // Finger 3 is on the button, yet the call without an id is false, so it does not mean "any
        // finger". Id 7 never went down and also gives false.
        Assert.False(EventSystem.IsPointerOverUI());
        Assert.False(EventSystem.IsPointerOverUI(0));
        Assert.True(EventSystem.IsPointerOverUI(3));
        Assert.False(EventSystem.IsPointerOverUI(7));
    }

    [Fact]
    public void GroupThatLetsThePointerThroughIsNotInTheWay()
    {
        var ui = new UiFixture();
        var fade = ui.Box("fade", Vector2.Zero, new Vector2(1080f, 1920f));
        var group = fade.GameObject.AddComponent<CanvasGroup>();

        ui.Down(OnScene);
        Assert.True(EventSystem.IsPointerOverUI());
        group.BlocksRaycasts = false;
        // The finger stays down in the same place, so the change from true to false comes from the
        // group alone.
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void NoEventSystemMeansNothingIsOverTheInterface()
    {
        TestRuntime.Create();
        Assert.False(EventSystem.IsPointerOverUI());
        Assert.Null(EventSystem.Current);
    }
}
