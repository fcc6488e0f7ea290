using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// A place on the interface or a scene collider whose press, release and tap a scene wires to the
/// gauges: the press and release to a hold bar, the tap to a tap bar.
/// </summary>
public sealed class TouchArea : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent onPress = new();
    public UIEvent onRelease = new();
    public UIEvent onTap = new();

    public void OnPointerDown(PointerEventData eventData) => onPress.Invoke();

    public void OnPointerUp(PointerEventData eventData) => onRelease.Invoke();

    public void OnPointerClick(PointerEventData eventData) => onTap.Invoke();
}
