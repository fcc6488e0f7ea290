/*
 * Checks what UIDrawList collects from the canvases: which graphics, in what order, with what
 * alpha and matrix. One test builds a hierarchy of nested groups and compares the whole list, so a
 * missing, extra or misplaced entry fails it. The other holds a button down and maps local points
 * through the item matrices to find where they land on screen.
 */
using System.Numerics;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void GraphicsComeInDrawingOrderWithTheirGroupsAlphaMultiplied()
    {
        var ui = new UiFixture();
        // Created before the other elements but with a higher sorting order, so its "flash" must
        // come last in the list.
        var overlay = ui.NewCanvas("overlay", sortingOrder: 2);
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(500f));
        panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = RectTransform.Create("inner", panel.Transform);
        inner.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        ui.Box("icon", Vector2.Zero, new Vector2(50f), inner);
        var fresh = RectTransform.Create("fresh", inner);
        // Ignoring the parent groups restarts the product at this group's own 0.8; otherwise the
        // badge would get 0.5 * 0.5 * 0.8 = 0.2.
        fresh.GameObject.AddComponent(new CanvasGroup { Alpha = 0.8f, IgnoreParentGroups = true });
        ui.Box("badge", Vector2.Zero, new Vector2(50f), fresh);
        ui.Box("hidden", Vector2.Zero, new Vector2(50f)).GameObject.SetActive(false);
        ui.Box("flash", Vector2.Zero, new Vector2(50f), overlay.Transform);
        ui.Box("last", Vector2.Zero, new Vector2(50f));
        // This object has a plain transform instead of a RectTransform, and its image is expected
        // to be left out of the list.
        var plain = new Engine.Core.GameObject("plain");
        plain.Transform.SetParent(ui.Canvas.Transform);
        plain.AddComponent<Image>();

        var list = new UIDrawList();
        list.Build(ui.Runtime);

        Assert.Equal(
            [("panel", 0.5f), ("icon", 0.25f), ("badge", 0.8f), ("last", 1f), ("flash", 1f)],
            list.Items.Select(i => (i.Graphic.Name, i.Alpha)));
    }

    [Fact]
    public void PressedButtonIsDrawnSmallerAboutItsPivotWithItsChildren()
    {
        var ui = new UiFixture();
        var button = ui.ButtonAt("next", new Vector2(100f, 0f), new Vector2(200f));
        var label = RectTransform.Create("label", button.Transform);
        label.AnchoredPosition = new Vector2(50f, 0f);
        label.GameObject.AddComponent(new Text { Value = "Next" });
        ui.Down(new Vector2(100f, 0f));
        for (int i = 0; i < 10; i++)
        {
            ui.Step();
        }

        var list = new UIDrawList();
        list.Build(ui.Runtime);

        var centre = ui.Screen(new Vector2(100f, 0f));
        var drawn = list.Items.Single(i => i.Graphic.Name == "label");
        var labelPivot = Vector3.Transform(Vector3.Zero, drawn.Matrix);
        // The label starts 50 units right of the button's pivot. Shrinking about that pivot
        // multiplies the offset, so the label moves towards the button's centre.
        Assert.Equal(centre.X + (50f * button.PressedScale), labelPivot.X, 3);
        var buttonItem = list.Items.Single(i => i.Graphic.Name == "next");
        Assert.Equal(centre.X, Vector3.Transform(Vector3.Zero, buttonItem.Matrix).X, 3);
        // Local x 100 is the right edge of the 200-wide button. It moves in by the pressed scale
        // while the pivot, checked above, stays where it was.
        Assert.Equal(centre.X + (100f * button.PressedScale), Vector3.Transform(new Vector3(100f, 0f, 0f), buttonItem.Matrix).X, 3);
    }
}
