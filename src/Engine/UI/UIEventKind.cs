namespace TinyTrials.Engine.UI;

/// <summary>The events the event system sends to interface elements and scene objects.</summary>
internal enum UIEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Enter,
    Exit,
    MouseDown,
    MouseDrag,
    MouseUp,
    MouseUpAsButton,
}
