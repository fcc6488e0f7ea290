namespace TinyTrials.Engine.UI;

/// <summary>Hears a finger arriving over this element or scene object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
