namespace TinyTrials.Engine.UI;

/// <summary>Hears a tap: a finger that went down and came up on this same element or scene object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
