namespace TinyTrials.Engine.UI;

/// <summary>Hears a finger that went down here starting to move beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
