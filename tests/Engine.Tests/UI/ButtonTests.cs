/*
 * Drives buttons with scripted finger actions and checks clicks, the pressed look and listener
 * handling. Tests build a UiFixture, place buttons at the shared points A and B, and press, move
 * or lift in canvas coordinates. Clicks are counted by listeners on OnClick, while the scale and
 * tint are read after ten further frames, when they have settled.
 */
using System.Numerics;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class ButtonTests
{
    private static readonly Vector2 A = new(-200f, 0f);
    private static readonly Vector2 B = new(200f, 0f);
    /// <summary>
    /// The buttons are 200 units wide and high and centred on A or B, so this point lies well above
    /// both.
    /// </summary>
    private static readonly Vector2 Empty = new(0f, 600f);

    /// <summary>Finger paths over buttons at A and B; a tap needs the press and the release on the same button.</summary>
    [Theory]
    [InlineData("down A, up A", 1, 0)]
    [InlineData("down A, up B", 0, 0)]
    [InlineData("down B, up A", 0, 0)]
    [InlineData("down A, move B, move A, up A", 1, 0)]
    [InlineData("down A, move Empty, up Empty", 0, 0)]
    [InlineData("down Empty, move A, up A", 0, 0)]
    [InlineData("down A, cancel", 0, 0)]
    [InlineData("down B, up B, down B, up B", 0, 2)]
    public void ClickNeedsPressAndReleaseOnTheSameButton(string path, int clicksA, int clicksB)
    {
        var ui = new UiFixture();
        var a = ui.ButtonAt("a", A, new Vector2(200f));
        var b = ui.ButtonAt("b", B, new Vector2(200f));
        int countA = 0, countB = 0;
        a.OnClick.AddListener(() => countA++);
        b.OnClick.AddListener(() => countB++);

        // A step is a verb and a target, such as "down A". Any target other than A or B means
        // Empty, and any verb other than down, move or up means cancel, which uses no point.
        foreach (var step in path.Split(", "))
        {
            var parts = step.Split(' ');
            var at = parts.Length > 1 ? parts[1] switch { "A" => A, "B" => B, _ => Empty } : Vector2.Zero;
            switch (parts[0])
            {
                case "down": ui.Down(at); break;
                case "move": ui.Move(at); break;
                case "up": ui.Up(at); break;
                default: ui.Cancel(); break;
            }
        }
        // A frame with no new action, so a late or repeated click would still be counted.
        ui.Step();

        Assert.Equal((clicksA, clicksB), (countA, countB));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ButtonThatCannotBeUsedTakesThePressButDoesNotClick(bool buttonOff, bool groupOff)
    {
        var ui = new UiFixture();
        var button = ui.ButtonAt("a", A, new Vector2(200f));
        button.Interactable = !buttonOff;
        // The group sits on the canvas, so its setting has to reach the button from further up the
        // hierarchy.
        ui.Canvas.GameObject.AddComponent(new CanvasGroup { Interactable = !groupOff });
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(A);
        Assert.False(button.IsPressed);
        // The unusable button still counts as lying under the pointer, although it does not become
        // pressed.
        Assert.True(ui.Events.IsPointerOverGameObject(0));
        ui.Up(A);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void HeldButtonShowsItsPressedStateUntilTheFingerLeavesOrLifts()
    {
        var ui = new UiFixture();
        var button = ui.ButtonAt("a", A, new Vector2(200f));
        ui.Down(A);
        // Ten frames give the scale time to arrive. It is compared to 4 decimals while held, but
        // must be exactly 1 after release.
        for (int i = 0; i < 10; i++)
        {
            ui.Step();
        }
        var image = (Image)button.TargetGraphic!;
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, button.VisualScale, 4);
        Assert.Equal(button.PressedColor, image.StateTint);

        ui.Move(Empty);
        Assert.False(button.IsPressed);
        // Coming back with the finger still down presses the button again without a second Down.
        ui.Move(A);
        Assert.True(button.IsPressed);
        ui.Up(A);
        for (int i = 0; i < 10; i++)
        {
            ui.Step();
        }
        Assert.False(button.IsPressed);
        Assert.Equal(1f, button.VisualScale);
        Assert.Equal(button.NormalColor, image.StateTint);
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheOthersStillRun()
    {
        var ui = new UiFixture();
        var button = ui.ButtonAt("a", A, new Vector2(200f));
        int later = 0;
        // The failing listener is added first, so the later count can only rise if raising goes on
        // past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => later++);
        using var log = new CaptureLogSink();

        ui.Tap(A);

        Assert.Equal(1, later);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("boom"));
    }

    [Fact]
    public void ListenerRemovedWhileRaisingStillHearsThatClickOnly()
    {
        var ui = new UiFixture();
        var button = ui.ButtonAt("a", A, new Vector2(200f));
        int heard = 0;
        // Declared before it is assigned because the lambda needs its own delegate to remove
        // itself.
        Action? once = null;
        once = () =>
        {
            heard++;
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(once);

        ui.Tap(A);
        ui.Step();
        ui.Tap(A);

        Assert.Equal(1, heard);
        // Separates a real removal from a listener that is merely skipped.
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}
