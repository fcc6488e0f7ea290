namespace TinyTrials.Engine.UI;

/// <summary>Hears the release of a finger that went down on this element or scene object, wherever it is lifted.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
