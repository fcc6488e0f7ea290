namespace TinyTrials.Engine.UI;

/// <summary>Hears every move of a finger dragging from this element or scene object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
