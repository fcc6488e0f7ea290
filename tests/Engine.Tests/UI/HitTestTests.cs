/*
 * Checks which UI element a pointer finds at a screen point. The tests stack boxes or labels on
 * one or more canvases, convert a canvas point with Screen and ask RaycastUI for the topmost
 * element that catches it. They change visibility, groups, order or transforms in between, so the
 * answer must follow the state of the scene at the time of the call.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Two overlapping boxes, "back" then "front" on top of it, and what the pointer at their shared
    /// middle finds after each change to the front box or a group around it.
    /// </summary>
    [Theory]
    [InlineData("none", "front")]
    [InlineData("group lets through", "back")]
    [InlineData("group blocks but transparent", "front")]
    [InlineData("group not interactable", "front")]
    [InlineData("not a raycast target", "back")]
    [InlineData("object inactive", "back")]
    [InlineData("image disabled", "back")]
    [InlineData("folded to scale 0", "back")]
    [InlineData("front moved behind", "back")]
    [InlineData("nested group ignores a letting-through parent", "front")]
    public void PointerFindsTopMostElementThatCatchesIt(string change, string expected)
    {
        var ui = new UiFixture();
        var back = ui.Box("back", Vector2.Zero, new Vector2(400f));
        // The holder is created after "back", so it and its child lie on top until the sibling
        // order changes. Changing the holder shows what a parent does to the box inside it.
        var holder = RectTransform.Create("holder", ui.Canvas.Transform);
        var front = ui.Box("front", Vector2.Zero, new Vector2(200f), holder);
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        // "none" matches no case and leaves the scene as built. A new change needs its own case
        // here, or it would be tested as "none".
        switch (change)
        {
            case "group lets through": group.BlocksRaycasts = false; break;
            case "group blocks but transparent": group.Alpha = 0f; break;
            case "group not interactable": group.Interactable = false; break;
            case "not a raycast target": front.RaycastTarget = false; break;
            case "object inactive": front.GameObject.SetActive(false); break;
            case "image disabled": front.Enabled = false; break;
            case "folded to scale 0": holder.LocalScale = Vector3.Zero; break;
            case "front moved behind": holder.SetAsFirstSibling(); break;
            case "nested group ignores a letting-through parent":
                group.BlocksRaycasts = false;
                // The box gets its own group that ignores the parent's, so the blocking switched
                // off on the holder does not reach it.
                front.GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
                break;
        }

        // Slightly off centre, yet inside both boxes: they reach 100 and 200 units from the
        // middle.
        var hit = ui.Events.RaycastUI(ui.Screen(new Vector2(10f, -10f)));

        Assert.Equal(expected, hit?.Name);
        // The name gives a readable failure message, and this line makes sure it is the very same
        // object.
        Assert.Same(expected == "front" ? front : back, hit);
    }

    [Fact]
    public void HigherSortingOrderCanvasTakesThePointerWhateverTheEnablingOrder()
    {
        var ui = new UiFixture();
        var top = ui.NewCanvas("top", sortingOrder: 5);
        // Created last but with the lowest order, so a rule based on creation order would wrongly
        // pick it.
        var low = ui.NewCanvas("low", sortingOrder: -1);
        ui.Box("onDefault", Vector2.Zero, new Vector2(300f));
        ui.Box("onTop", Vector2.Zero, new Vector2(300f), top.Transform);
        ui.Box("onLow", Vector2.Zero, new Vector2(300f), low.Transform);
        Assert.Equal("onTop", ui.Events.RaycastUI(ui.Screen(Vector2.Zero))?.Name);

        top.Enabled = false;
        // With the top canvas disabled the next one down answers, although its element covers the
        // same point as the other two.
        Assert.Equal("onDefault", ui.Events.RaycastUI(ui.Screen(Vector2.Zero))?.Name);
    }

    [Fact]
    public void RotatedAndScaledElementIsHitWhereItIsDrawn()
    {
        var ui = new UiFixture();
        var bar = ui.Box("bar", Vector2.Zero, new Vector2(400f, 40f));
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        bar.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);

        // turned upright and stretched along its own x: 600 tall, 40 wide
        Assert.NotNull(ui.Events.RaycastUI(ui.Screen(new Vector2(0f, 290f))));
        Assert.Null(ui.Events.RaycastUI(ui.Screen(new Vector2(0f, 310f))));
        Assert.Null(ui.Events.RaycastUI(ui.Screen(new Vector2(100f, 0f))));
    }

    [Fact]
    public void LabelsLetThePointerThroughUnlessAskedNotTo()
    {
        var ui = new UiFixture();
        var rect = RectTransform.Create("label", ui.Canvas.Transform);
        var text = rect.GameObject.AddComponent(new Text { Value = "Catch The Olives" });
        // A new label does not catch the pointer until RaycastTarget is set, so text laid over a
        // button leaves the button reachable.
        Assert.Null(ui.Events.RaycastUI(ui.Screen(Vector2.Zero)));

        text.RaycastTarget = true;
        Assert.Same(text, ui.Events.RaycastUI(ui.Screen(Vector2.Zero)));
    }
}
