namespace TinyTrials.Engine.UI;

/// <summary>Raised when a button is tapped.</summary>
public sealed class ButtonClickedEvent : UIEvent
{
}
