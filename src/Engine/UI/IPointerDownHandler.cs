namespace TinyTrials.Engine.UI;

/// <summary>Hears a finger going down on this element or scene object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
