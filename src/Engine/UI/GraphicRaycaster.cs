using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// Finds the top-most interface graphic under a screen point: canvases from the top of the
/// drawing order down, and within a canvas the reverse of drawing order, so what is seen on top
/// takes the pointer. Groups that let the pointer through hide their whole subtree from it.
/// </summary>
internal sealed class GraphicRaycaster
{
    private readonly List<Canvas> canvases = [];

    public Graphic? Raycast(Runtime runtime, Vector2 screenPoint)
    {
        CanvasRegistry.Of(runtime).GetShownInDrawOrder(canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Walk(canvases[i].Transform, GroupState.None, screenPoint) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private static Graphic? Walk(Transform node, GroupState state, Vector2 point)
    {
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                state = state.Under(group);
            }
        }
        var children = node.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].GameObject.ActiveSelf && Walk(children[i], state, point) is { } hit)
            {
                return hit;
            }
        }
        return state.BlocksRaycasts ? OwnHit(components, point) : null;
    }

    private static Graphic? OwnHit(IReadOnlyList<Component> components, Vector2 point)
    {
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, Destroyed: false, RaycastTarget: true } graphic
                && graphic.Transform is RectTransform rect && rect.ContainsScreenPoint(point))
            {
                return graphic;
            }
        }
        return null;
    }
}
