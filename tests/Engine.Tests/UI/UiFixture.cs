using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

/// <summary>A runtime with one canvas at the reference size and a finger the test moves frame by frame.</summary>
internal sealed class UiFixture
{
    private readonly Queue<Action<InputState>> pending = new();

    public UiFixture(int width = 1080, int height = 1920)
    {
        Runtime = TestRuntime.Create();
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        Runtime.InputSource = new DelegateSource(this);
        Canvas = NewCanvas("Canvas");
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    public EventSystem Events => EventSystem.Install(Runtime);

    public Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var rect = RectTransform.Create(name);
        return rect.GameObject.AddComponent(new Canvas { SortingOrder = sortingOrder });
    }

    /// <summary>An element with an image, centred at <paramref name="center"/> in canvas units from the canvas centre.</summary>
    public Image Box(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? Canvas.Transform);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect.GameObject.AddComponent<Image>();
    }

    public Button ButtonAt(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var image = Box(name, center, size, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>The screen pixel of a point given in canvas units from the canvas centre.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight) * 0.5f + (canvasPoint * Canvas.ScaleFactor);

    public void Down(Vector2 canvasPoint, int finger = 0) => Step(s => s.PointerDown(Screen(canvasPoint), finger));

    public void Move(Vector2 canvasPoint, int finger = 0) => Step(s => s.PointerMove(Screen(canvasPoint), finger));

    public void Up(Vector2 canvasPoint, int finger = 0) => Step(s => s.PointerUp(Screen(canvasPoint), finger));

    public void Cancel(int finger = 0) => Step(s => s.PointerCancel(finger));

    public void Tap(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        Up(canvasPoint);
    }

    /// <summary>Runs one frame in which the input does what <paramref name="input"/> says.</summary>
    public void Step(Action<InputState>? input = null)
    {
        if (input is not null)
        {
            pending.Enqueue(input);
        }
        Runtime.Frame(TestRuntime.Dt);
    }

    private sealed class DelegateSource(UiFixture fixture) : IInputSource
    {
        public void Poll(InputState state, int frame)
        {
            while (fixture.pending.TryDequeue(out var action))
            {
                action(state);
            }
        }
    }
}
