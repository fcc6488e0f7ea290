using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// The graphics of every shown canvas in drawing order (bottom first), rebuilt by whoever draws.
/// A list is reused from frame to frame, so building allocates nothing once it has grown.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UIDrawItem> items = [];

    public IReadOnlyList<UIDrawItem> Items => items;

    public void Build(Runtime runtime)
    {
        items.Clear();
        CanvasRegistry.Of(runtime).GetShownInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            canvas.UpdateLayout();
            Walk(canvas.Transform, canvas, GroupState.None, Matrix4x4.Identity);
        }
    }

    private void Walk(Transform node, Canvas canvas, GroupState state, Matrix4x4 visual)
    {
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    state = state.Under(group);
                    break;
                case Selectable { VisualScale: not 1f } selectable:
                    visual = PressScale(node, selectable.VisualScale) * visual;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            // a graphic needs a rectangle to be drawn in; one put on a plain object is left out
            if (components[i] is Graphic { Enabled: true, Destroyed: false, Transform: RectTransform } graphic)
            {
                items.Add(new UIDrawItem(graphic, canvas, state.Alpha, graphic.Transform.LocalToWorldMatrix * visual));
            }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                Walk(children[i], canvas, state, visual);
            }
        }
    }

    /// <summary>A world-space scale about the element's pivot.</summary>
    private static Matrix4x4 PressScale(Transform node, float scale)
    {
        var toWorld = node.LocalToWorldMatrix;
        return Matrix4x4.Invert(toWorld, out var toLocal)
            ? toLocal * Matrix4x4.CreateScale(scale, scale, 1f) * toWorld
            : Matrix4x4.Identity;
    }
}
