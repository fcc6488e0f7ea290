namespace TinyTrials.Engine.UI;

/// <summary>Hears the end of a drag that began here.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
