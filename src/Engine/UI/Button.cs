namespace TinyTrials.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when tapped: pressed and released on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public ButtonClickedEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
