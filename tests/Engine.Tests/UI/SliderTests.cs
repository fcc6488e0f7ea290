/*
 * Checks that a slider keeps its value in range, reports changes, and shows the value through its
 * fill and handle rectangles. Build puts a 600 unit wide slider in the middle of a UiFixture
 * canvas and hands back its parts. Most tests set the value in code and read the anchors, while
 * the last one drives it with a finger, one frame per call.
 */
using System.Numerics;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class SliderTests
{
    private static (UiFixture Ui, Slider Slider, RectTransform Fill, RectTransform Handle) Build(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var ui = new UiFixture();
        var background = ui.Box("slider", Vector2.Zero, new Vector2(600f, 60f));
        var fill = RectTransform.Create("fill", background.Transform);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>();
        var handle = RectTransform.Create("handle", background.Transform);
        handle.SizeDelta = new Vector2(60f, 0f);
        var slider = background.GameObject.AddComponent(new Slider { Direction = direction });
        // Fill and handle are children of the slider's own rectangle, so their anchors are shares
        // of its size and can be compared with the value directly.
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (ui, slider, fill, handle);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(SliderDirection.BottomToTop, 0.25f, 0f, 0f, 1f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0.25f, 0f, 0.75f, 1f, 1f)]
    public void FillSpansTheValueShareInItsDirection(SliderDirection direction, float value, float minX, float minY, float maxX, float maxY)
    {
        // At 0.25, left to right fills x from 0 to 0.25, while right to left fills from 0.75 to 1.
        // The other axis always spans 0 to 1.
        var (_, slider, fill, _) = Build(direction);
        slider.Value = value;
        Assert.Equal(new Vector2(minX, minY), fill.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), fill.AnchorMax);
    }

    [Fact]
    public void ValueStaysInRangeAndEachChangeIsReportedOnce()
    {
        var (_, slider, fill, handle) = Build();
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 3f;
        slider.Value = -1f;
        slider.SetValueWithoutNotify(0.2f);

        // Five assignments give three reports: the repeated 0.5 is no change, 3 is clamped to 1,
        // -1 is clamped to 0, and the silent setter moves the rectangles without a report.
        Assert.Equal([0.5f, 1f, 0f], reported);
        Assert.Equal(0.2f, slider.Value);
        Assert.Equal(new Vector2(0.2f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(0.2f, 0f), handle.AnchorMin);

        slider.MinValue = 1f;
        slider.MaxValue = 5f;
        slider.WholeNumbers = true;
        // 2.6 rounds to 3, and (3 - 1) / (5 - 1) gives the normalized 0.5.
        slider.Value = 2.6f;
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.5f, slider.NormalizedValue);
    }

    [Fact]
    public void FilledImageFollowsTheValueByItsFillAmount()
    {
        var (_, slider, fill, _) = Build();
        var image = fill.GameObject.GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        slider.FillRect = fill;
        slider.Value = 0.4f;
        Assert.Equal(0.4f, image.FillAmount);
        // A filled image shows the value by FillAmount, so its anchors stay at full size instead
        // of shrinking to 0.4.
        Assert.Equal(Vector2.One, fill.AnchorMax);
    }

    [Fact]
    public void DraggingSetsTheValueUnderTheFingerOnlyWhileInteractable()
    {
        var (ui, slider, _, _) = Build();
        // The slider spans x -300 to 300, so -150 gives (-150 + 300) / 600 = 0.25. The later 900
        // lies past the end and is clamped to 1.
        ui.Down(new Vector2(-150f, 0f));
        Assert.Equal(0.25f, slider.Value, 3);
        ui.Move(new Vector2(150f, 10f));
        ui.Move(new Vector2(900f, 10f));
        Assert.Equal(1f, slider.Value, 3);
        ui.Up(new Vector2(900f, 10f));

        slider.Interactable = false;
        ui.Down(new Vector2(0f, 0f));
        // An accepted press at the centre would have set 0.5, so the unchanged 1 shows it was
        // ignored.
        Assert.Equal(1f, slider.Value, 3);
    }
}
