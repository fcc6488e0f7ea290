using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>What the event system remembers about one finger between frames.</summary>
internal sealed class PointerState
{
    public PointerEventData Data { get; } = new();

    /// <summary>The object that hears the release: the press handler, or the tap handler when there is none.</summary>
    public GameObject? Press { get; set; }

    /// <summary>The tap handler under the press; a tap needs the release over the same one.</summary>
    public GameObject? ClickTarget { get; set; }

    /// <summary>The object listening for pointer enter and exit that the finger is over.</summary>
    public GameObject? Hover { get; set; }

    /// <summary>The scene object whose collider took the press, for its mouse callbacks.</summary>
    public GameObject? MouseTarget { get; set; }

    /// <summary>Seen in this frame's touches.</summary>
    public bool Seen { get; set; }

    /// <summary>Released this frame; answered for until the next frame, then dropped.</summary>
    public bool Finished { get; set; }

    public void Reset(int pointerId)
    {
        Press = null;
        ClickTarget = null;
        Hover = null;
        MouseTarget = null;
        Seen = false;
        Finished = false;
        Data.PointerId = pointerId;
        Data.Dragging = false;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.CurrentTarget = null;
        Data.IsOverUI = false;
        Data.Delta = default;
    }
}
