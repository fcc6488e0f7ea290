namespace TinyTrials.Engine.UI;

/// <summary>Hears a finger leaving this element or scene object, or being lifted from it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
