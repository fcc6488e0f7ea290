/*
 * Splits delivery into a search and a call. FindHandler climbs the parents to choose one object,
 * and Execute calls the listening components on that object without climbing further; Bubble does
 * both in turn. Both steps share the same test of a component's state and interface, and each call
 * passes through a catch that reports the exception.
 */
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// Delivers an event to the first object, from the target up through its parents, that has a
/// component listening for it; every such component of that object hears it. Switched-off
/// components hear nothing, and a failing handler is logged without stopping the others.
/// </summary>
internal static class PointerEvents
{
    /// <summary>
    /// The target itself is tried first. An object whose listeners are all switched off is passed
    /// over, so its parent can receive the event instead. A null target gives null.
    /// </summary>
    public static GameObject? FindHandler(GameObject? target, UIEventKind kind)
    {
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            if (HasHandler(node.GameObject, kind))
            {
                return node.GameObject;
            }
        }
        return null;
    }

    /// <summary>Sends to the handler found from <paramref name="target"/> and returns it.</summary>
    public static GameObject? Bubble(GameObject? target, UIEventKind kind, PointerEventData data)
    {
        var handler = FindHandler(target, kind);
        Execute(handler, kind, data);
        return handler;
    }

    /// <summary>
    /// Accepts null or a dead object and does nothing, so Bubble can pass on an empty search result
    /// and callers can pass a handler found earlier.
    /// </summary>
    public static void Execute(GameObject? handler, UIEventKind kind, PointerEventData data)
    {
        if (handler is not { IsAlive: true })
        {
            return;
        }
        var components = handler.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // The state is read just before each call, so a component that an earlier handler
            // switched off is skipped.
            if (c.IsActiveAndEnabled && Handles(c, kind))
            {
                Call(c, kind, data);
            }
        }
    }

    private static bool HasHandler(GameObject go, UIEventKind kind)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The last arm takes the four mouse kinds, which share one interface. A new kind without its
    /// own arm would also be matched to that interface, yet do nothing in Dispatch until it gets a
    /// case there.
    /// </summary>
    private static bool Handles(Component c, UIEventKind kind) => kind switch
    {
        UIEventKind.Down => c is IPointerDownHandler,
        UIEventKind.Up => c is IPointerUpHandler,
        UIEventKind.Click => c is IPointerClickHandler,
        UIEventKind.BeginDrag => c is IBeginDragHandler,
        UIEventKind.Drag => c is IDragHandler,
        UIEventKind.EndDrag => c is IEndDragHandler,
        UIEventKind.Enter => c is IPointerEnterHandler,
        UIEventKind.Exit => c is IPointerExitHandler,
        _ => c is IMouseHandler,
    };

    private static void Call(Component c, UIEventKind kind, PointerEventData data)
    {
        try
        {
            Dispatch(c, kind, data);
        }
        catch (Exception ex)
        {
            // The label joins the type name and the kind, such as "Door Click" for a component
            // type named Door.
            Guard.Report(c.GetType().Name + " " + kind, ex);
        }
    }

    /// <summary>
    /// The casts rely on Handles having accepted the same component and kind; the two switches must
    /// therefore name the same interface for each kind, or the cast throws.
    /// </summary>
    private static void Dispatch(Component c, UIEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case UIEventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case UIEventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case UIEventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case UIEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case UIEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case UIEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            case UIEventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case UIEventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
            case UIEventKind.MouseDown: ((IMouseHandler)c).OnMouseDown(); break;
            case UIEventKind.MouseDrag: ((IMouseHandler)c).OnMouseDrag(); break;
            case UIEventKind.MouseUp: ((IMouseHandler)c).OnMouseUp(); break;
            case UIEventKind.MouseUpAsButton: ((IMouseHandler)c).OnMouseUpAsButton(); break;
        }
    }
}
