using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// One finger as the event system follows it; handlers receive it with every event. The same
/// object is reused for the life of the finger, so keep values, not the object.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData()
    {
    }

    /// <summary>The finger id; the mouse is 0.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>True between the begin and the end of a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object under the finger this frame: an interface element, a scene collider's object, or none.</summary>
    public GameObject? CurrentTarget { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True when the finger is over an interface element that catches the pointer.</summary>
    public bool IsOverUI { get; internal set; }

    /// <summary>Where a scene collider under the finger was hit, in world units; valid when the target is a scene object.</summary>
    public Vector3 WorldPosition { get; internal set; }
}
